namespace FloppyFray.Simulation.Framework;

/// <summary>A point or direction in the plane; y is up and angles run counter-clockwise, in radians.</summary>
public struct FixedVector2(FixedPoint x, FixedPoint y) : IEquatable<FixedVector2>
{
    public FixedPoint x = x;
    public FixedPoint y = y;

    public static FixedVector2 Zero => default;
    public static FixedVector2 One => new(1, 1);
    public static FixedVector2 Up => new(0, 1);
    public static FixedVector2 Down => new(0, -1);
    public static FixedVector2 Left => new(-1, 0);
    public static FixedVector2 Right => new(1, 0);

    public readonly FixedPoint SqrMagnitude => Dot(this, this);

    /// <summary>Taken from the unshifted squares, so that short vectors keep their precision.</summary>
    public readonly FixedPoint Magnitude => FixedPoint.FromRaw(IntegerMath.Hypot(x.RawValue, y.RawValue));

    /// <summary>The unit vector in the same direction, or zero for zero.</summary>
    public readonly FixedVector2 Normalized
    {
        get
        {
            var largest = Math.Max(Math.Abs(x.RawValue), Math.Abs(y.RawValue));
            if (largest == 0)
                return Zero;

            // A short vector is lengthened first: its own length has too few digits to divide by.
            var scaled = largest < FixedPoint.RawOne ? this * (1 << 14) : this;
            return scaled / scaled.Magnitude;
        }
    }

    /// <summary>This vector turned a quarter counter-clockwise.</summary>
    public readonly FixedVector2 Perpendicular => new(-y, x);

    /// <summary>The angle from the positive x axis, within ±π.</summary>
    public readonly FixedPoint Angle => FixedMath.Atan2(y, x);

    public static FixedVector2 FromAngle(FixedPoint radians)
    {
        var (cosine, sine) = FixedMath.CosineAndSine(radians);
        return new(cosine, sine);
    }

    public static FixedPoint Dot(FixedVector2 a, FixedVector2 b) => a.x * b.x + a.y * b.y;
    public static FixedPoint Cross(FixedVector2 a, FixedVector2 b) => a.x * b.y - a.y * b.x;
    public static FixedPoint Distance(FixedVector2 a, FixedVector2 b) => (a - b).Magnitude;
    public static FixedVector2 Scale(FixedVector2 a, FixedVector2 b) => new(a.x * b.x, a.y * b.y);

    public static FixedVector2 Min(FixedVector2 a, FixedVector2 b) =>
        new(FixedMath.Min(a.x, b.x), FixedMath.Min(a.y, b.y));

    public static FixedVector2 Max(FixedVector2 a, FixedVector2 b) =>
        new(FixedMath.Max(a.x, b.x), FixedMath.Max(a.y, b.y));

    public static FixedVector2 MoveTowards(FixedVector2 from, FixedVector2 to, FixedPoint maxDistance) =>
        from + ClampMagnitude(to - from, maxDistance);

    public static FixedVector2 ClampMagnitude(FixedVector2 vector, FixedPoint maxLength) =>
        vector.Magnitude <= maxLength ? vector : vector.Normalized * maxLength;

    public static FixedVector2 Rotate(FixedVector2 vector, FixedPoint radians) => vector.Rotated(FromAngle(radians));

    /// <summary>The turn that takes one direction to another, within ±π; 0 when either is zero.</summary>
    public static FixedPoint SignedAngle(FixedVector2 from, FixedVector2 to) =>
        from == Zero || to == Zero ? 0 : FixedMath.DeltaAngle(from.Angle, to.Angle);

    /// <summary>This vector under the rotation that takes <see cref="Right"/> to the given unit vector.</summary>
    public readonly FixedVector2 Rotated(FixedVector2 right) =>
        new(x * right.x - y * right.y, x * right.y + y * right.x);

    /// <summary>The inverse of <see cref="Rotated"/>.</summary>
    public readonly FixedVector2 Unrotated(FixedVector2 right) =>
        new(x * right.x + y * right.y, y * right.x - x * right.y);

    public static FixedVector2 operator +(FixedVector2 a, FixedVector2 b) => new(a.x + b.x, a.y + b.y);
    public static FixedVector2 operator -(FixedVector2 a, FixedVector2 b) => new(a.x - b.x, a.y - b.y);
    public static FixedVector2 operator -(FixedVector2 a) => new(-a.x, -a.y);
    public static FixedVector2 operator *(FixedVector2 a, FixedPoint b) => new(a.x * b, a.y * b);
    public static FixedVector2 operator *(FixedPoint a, FixedVector2 b) => b * a;
    public static FixedVector2 operator *(FixedVector2 a, int b) => new(a.x * b, a.y * b);
    public static FixedVector2 operator /(FixedVector2 a, FixedPoint b) => new(a.x / b, a.y / b);
    public static FixedVector2 operator /(FixedVector2 a, int b) => new(a.x / b, a.y / b);
    public static bool operator ==(FixedVector2 a, FixedVector2 b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(FixedVector2 a, FixedVector2 b) => !(a == b);

    public readonly bool Equals(FixedVector2 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FixedVector2 other && this == other;
    public override readonly int GetHashCode() => unchecked(x.GetHashCode() * 31 + y.GetHashCode());
    public override readonly string ToString() => $"({x}, {y})";
}
