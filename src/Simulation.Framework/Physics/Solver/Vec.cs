using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>The solver's vector. A unit one also stands for the rotation that takes the x axis to it.</summary>
internal readonly struct Vec
{
    public readonly long x;
    public readonly long y;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vec(Real x, Real y) => (this.x, this.y) = (x.Raw, y.Raw);

    private Vec(long x, long y)
    {
        this.x = x;
        this.y = y;
    }

    public Real X => new(x);
    public Real Y => new(y);
    public Real Length => new(IntegerMath.Hypot(x, y));

    /// <summary>The larger of the two magnitudes: a cheap stand-in for the length.</summary>
    /// <remarks>
    /// Inlined, so that the rare branch of <see cref="Limited"/> holds no call: a method that calls out must keep its
    /// values in registers that survive the call, and saves and restores those on every entry, taken branch or not.
    /// </remarks>
    public Real Reach
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Real.Max(Real.Abs(X), Real.Abs(Y));
    }

    /// <summary>
    /// Turned a quarter counter-clockwise; times an angular velocity, the velocity of this arm's end.
    /// </summary>
    public Vec Perpendicular
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => new(-y, x);
    }

    public static Vec FromAngle(FixedPoint radians) =>
        radians == 0 ? new(Real.One, Real.Zero) : (Vec)FixedVector2.FromAngle(radians);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Real Dot(Vec a, Vec b) => new(Real.Products(a.x, b.x, a.y, b.y) >> Real.Bits);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Real Cross(Vec a, Vec b) => new(Real.Products(a.x, b.y, -a.y, b.x) >> Real.Bits);

    public static Vec Min(Vec a, Vec b) => new(Real.Min(a.X, b.X), Real.Min(a.Y, b.Y));
    public static Vec Max(Vec a, Vec b) => new(Real.Max(a.X, b.X), Real.Max(a.Y, b.Y));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vec Rotated(Vec by) =>
        new(Real.Products(x, by.x, -y, by.y) >> Real.Bits, Real.Products(x, by.y, y, by.x) >> Real.Bits);

    /// <summary>Shortened, if need be, until neither component exceeds the limit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vec Limited(Real limit) =>
        (ulong)(x + limit.Raw) <= (ulong)limit.Raw * 2 && (ulong)(y + limit.Raw) <= (ulong)limit.Raw * 2
            ? this
            : this * (limit / Reach);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static explicit operator Vec(FixedVector2 a) => new((Real)a.x, (Real)a.y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static explicit operator FixedVector2(Vec a) => new((FixedPoint)a.X, (FixedPoint)a.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec operator +(Vec a, Vec b) => new(a.x + b.x, a.y + b.y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec operator -(Vec a, Vec b) => new(a.x - b.x, a.y - b.y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec operator -(Vec a) => new(-a.x, -a.y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec operator *(Vec a, Real b) =>
        new(Real.Product(a.x, b.Raw) >> Real.Bits, Real.Product(a.y, b.Raw) >> Real.Bits);

    public static Vec operator /(Vec a, Real b) => new(a.X / b, a.Y / b);
    public static Vec operator /(Vec a, int b) => new(a.x / b, a.y / b);
}
