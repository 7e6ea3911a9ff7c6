/*
 * Compares and hashes triples by handing x and y to FixedVector2 through XY and adding z, so a
 * change to equality there carries over here.
 */
namespace FloppyFray.Simulation.Framework;

/// <summary>A triple of numbers, for the few values that the plane cannot hold.</summary>
public struct FixedVector3(FixedPoint x, FixedPoint y, FixedPoint z) : IEquatable<FixedVector3>
{
    public FixedPoint x = x;
    public FixedPoint y = y;
    public FixedPoint z = z;

    public readonly FixedVector2 XY => new(x, y);

    public static bool operator ==(FixedVector3 a, FixedVector3 b) => a.XY == b.XY && a.z == b.z;
    public static bool operator !=(FixedVector3 a, FixedVector3 b) => !(a == b);

    public readonly bool Equals(FixedVector3 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is FixedVector3 other && this == other;
    /// <summary>
    /// Built from the same parts as ==, so equal triples hash alike; unchecked lets the product
    /// wrap rather than throw.
    /// </summary>
    public override readonly int GetHashCode() => unchecked(XY.GetHashCode() * 31 + z.GetHashCode());
    public override readonly string ToString() => $"({x}, {y}, {z})";
}
