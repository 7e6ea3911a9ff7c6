using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// How the bodies answer to an impulse in one direction at one point. An impulse P along the unit direction d at a
/// point that lies r from B's centre changes B's velocity by d P ÷ m and its spin by (r × d) P ÷ I, and A's by the
/// opposite with its own r. The lever r × d and its share of the inverse inertia are worked out once for the step.
/// </summary>
internal readonly struct ContactRow
{
    public readonly Real leverA;
    public readonly Real leverB;

    /// <summary>1 ÷ K, with K the speed along the direction that a unit impulse makes.</summary>
    public readonly Real mass;

    /// <summary>The spin that a unit impulse gives each body: its lever over its inertia.</summary>
    private readonly Real turnA;

    private readonly Real turnB;

    public ContactRow(Vec direction, Vec position, in SolverBody a, in SolverBody b)
    {
        leverA = Vec.Cross(position - a.center, direction);
        leverB = Vec.Cross(position - b.center, direction);
        (turnA, turnB) = (leverA * a.inverseInertia, leverB * b.inverseInertia);
        mass = Response(this, a, b).Inverse;
    }

    /// <summary>The speed that this row gains from a unit impulse on a parallel one.</summary>
    public Real Response(in ContactRow other, in SolverBody a, in SolverBody b) =>
        a.inverseMass + turnA * other.leverA + b.inverseMass + turnB * other.leverB;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Real Speed(Vec direction, in SolverBody a, in SolverBody b) =>
        Vec.Dot(b.velocity - a.velocity, direction) + leverB * b.spin - leverA * a.spin;

    /// <summary>The same speed from copies of the bodies' motion, in raw units.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public long Speed(long x, long y, in Motion a, in Motion b) =>
        (Real.Products(b.x - a.x, x, b.y - a.y, y) >> Real.Bits)
        + Real.Scaled(leverB.Raw, b.spin) - Real.Scaled(leverA.Raw, a.spin);

    /// <summary>
    /// Pushes B along the direction and A against it by a raw impulse, in copies of their motion. A body that cannot
    /// be pushed has a zero direction over its mass and a zero turn, so it gains nothing here.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Apply(in DirectionPerMass along, long impulse, ref Motion a, ref Motion b)
    {
        a.x -= Real.Scaled(along.a.x, impulse);
        a.y -= Real.Scaled(along.a.y, impulse);
        a.spin -= Real.Scaled(turnA.Raw, impulse);
        b.x += Real.Scaled(along.b.x, impulse);
        b.y += Real.Scaled(along.b.y, impulse);
        b.spin += Real.Scaled(turnB.Raw, impulse);
    }

    /// <summary>
    /// Pushes B along the direction and A against it. What cannot be pushed is left alone: writing the floor's
    /// unchanged velocity back would make every contact with the floor wait for the one before it.
    /// </summary>
    /// <param name="along">The direction over each body's mass.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Apply(in DirectionPerMass along, Real impulse, ref SolverBody a, ref SolverBody b)
    {
        if (along.movesA)
        {
            a.velocity -= along.a * impulse;
            a.spin -= turnA * impulse;
        }

        if (along.movesB)
        {
            b.velocity += along.b * impulse;
            b.spin += turnB * impulse;
        }
    }
}

/// <summary>
/// A direction divided by the mass of each body: what a unit impulse along it does to their velocities. A body moves
/// where it has an inverse mass or inertia.
/// </summary>
internal readonly struct DirectionPerMass(Vec direction, in SolverBody a, in SolverBody b)
{
    public readonly Vec a = direction * a.inverseMass;
    public readonly Vec b = direction * b.inverseMass;
    public readonly bool movesA = a.inverseMass > Real.Zero || a.inverseInertia > Real.Zero;
    public readonly bool movesB = b.inverseMass > Real.Zero || b.inverseInertia > Real.Zero;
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

    /// <summary>
    /// The gap now, in raw units, given how far the centres have parted along the normal and each body has turned.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly long Room(long parted, long aTurned, long bTurned) =>
        startRoom.Raw + parted + Real.Scaled(across.leverB.Raw, bTurned) - Real.Scaled(across.leverA.Raw, aTurned);
}
