using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>How the bodies answer to an impulse in one direction at one point.</summary>
internal readonly struct ContactRow
{
    public readonly Real leverA;
    public readonly Real leverB;
    public readonly Real mass;

    public ContactRow(Vec direction, Vec position, in SolverBody a, in SolverBody b)
    {
        leverA = Vec.Cross(position - a.center, direction);
        leverB = Vec.Cross(position - b.center, direction);
        mass = Response(this, a, b).Inverse;
    }

    /// <summary>The speed that this row gains from a unit impulse on a parallel one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Real Response(in ContactRow other, in SolverBody a, in SolverBody b) =>
        a.inverseMass + a.inverseInertia * leverA * other.leverA
        + b.inverseMass + b.inverseInertia * leverB * other.leverB;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Real Speed(Vec direction, in SolverBody a, in SolverBody b) =>
        Vec.Dot(b.velocity - a.velocity, direction) + leverB * b.spin - leverA * a.spin;

    /// <summary>
    /// Pushes B along the direction and A against it. What cannot be pushed is left alone: writing the floor's
    /// unchanged velocity back would make every contact with the floor wait for the one before it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Apply(Vec direction, Real impulse, ref SolverBody a, ref SolverBody b, Movers movers)
    {
        var push = direction * impulse;
        if ((movers & Movers.A) != 0)
            a.Push(-push, -(leverA * impulse));
        if ((movers & Movers.B) != 0)
            b.Push(push, leverB * impulse);
    }
}

/// <summary>Which of a contact's two bodies an impulse can move: those with an inverse mass or inertia.</summary>
[Flags]
internal enum Movers : byte
{
    None = 0,
    A = 1,
    B = 2,
}

/// <summary>Tells the bodies that an impulse moves from those that it leaves as they are.</summary>
internal static class MoversOf
{
    public static Movers Bodies(in SolverBody a, in SolverBody b) =>
        (Moves(a) ? Movers.A : Movers.None) | (Moves(b) ? Movers.B : Movers.None);

    private static bool Moves(in SolverBody body) => body.inverseMass > Real.Zero || body.inverseInertia > Real.Zero;
}

/// <summary>One point of a contact: a row across the surfaces and one along them, for friction.</summary>
internal struct ContactPoint
{
    public readonly ContactRow across;
    public readonly ContactRow along;
    public readonly Real startRoom;
    public readonly Real approach;
    public Real normalImpulse;
    public Real tangentImpulse;
    private readonly int feature;

    public ContactPoint(in ManifoldPoint point, in PointMemory memory, Vec normal, in SolverBody a, in SolverBody b)
    {
        across = new ContactRow(normal, point.Position, a, b);
        along = new ContactRow(normal.Perpendicular, point.Position, a, b);
        startRoom = point.Separation + SolverSettings.Slop;
        approach = -across.Speed(normal, a, b);
        (feature, normalImpulse, tangentImpulse) = (point.Feature, memory.NormalImpulse, memory.TangentImpulse);
    }

    public readonly PointMemory Memory => new(feature, normalImpulse, tangentImpulse);

    /// <summary>The gap now, given how far the centres have parted along the normal.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Real Room(Real parted, in SolverBody a, in SolverBody b) =>
        startRoom + parted + across.leverB * b.turned - across.leverA * a.turned;
}
