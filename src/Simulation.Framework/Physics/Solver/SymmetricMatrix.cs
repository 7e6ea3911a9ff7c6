using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>A symmetric 2×2 matrix, such as the mass that an impulse meets between two anchors.</summary>
internal readonly struct SymmetricMatrix(Real xx, Real xy, Real yy)
{
    public Real XX => xx;
    public Real XY => xy;
    public Real YY => yy;

    /// <summary>K, the change in the anchors' relative velocity for each unit of impulse between them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static SymmetricMatrix Response(in SolverBody a, Vec armA, in SolverBody b, Vec armB)
    {
        var linear = a.inverseMass + b.inverseMass;
        var (spinA, spinB) = (armA * a.inverseInertia, armB * b.inverseInertia);
        return new(
            linear + spinA.Y * armA.Y + spinB.Y * armB.Y,
            -(spinA.X * armA.Y + spinB.X * armB.Y),
            linear + spinA.X * armA.X + spinB.X * armB.X);
    }

    /// <summary>I + scale × this.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public SymmetricMatrix ScaledPlusIdentity(Real scale) =>
        new(Real.One + xx * scale, xy * scale, Real.One + yy * scale);

    /// <summary>By elimination, since the determinant of a light body's matrix would overflow.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public SymmetricMatrix Inverted()
    {
        var first = xx.Inverse;
        var ratio = xy * first;
        var second = (yy - ratio * xy).Inverse;
        var mixed = ratio * second;
        return new(first + ratio * mixed, -mixed, second);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vec Times(Vec v) => new(Vec.Dot(new(xx, xy), v), Vec.Dot(new(xy, yy), v));
}
