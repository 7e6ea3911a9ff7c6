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
    public readonly Real turnA;

    public readonly Real turnB;

    /// <summary>
    /// The row along a direction (x, y) at a point that lies arm A from A's centre and arm B from B's, all raw. The
    /// lever is the arm crossed with the direction, and K the bodies' inverse masses plus each turn times its lever;
    /// K comes back as well, since a pair of points needs it again for their matrix.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ContactRow(long x, long y, Vec armA, Vec armB, in SolverBody a, in SolverBody b, out long response)
    {
        var (rawLeverA, rawLeverB) = (Real.Products(armA.x, y, -armA.y, x), Real.Products(armB.x, y, -armB.y, x));
        (rawLeverA, rawLeverB) = (rawLeverA >> Real.Bits, rawLeverB >> Real.Bits);
        var rawTurnA = Real.Scaled(rawLeverA, a.inverseInertia.Raw);
        var rawTurnB = Real.Scaled(rawLeverB, b.inverseInertia.Raw);
        response = a.inverseMass.Raw + Real.Scaled(rawTurnA, rawLeverA)
            + b.inverseMass.Raw + Real.Scaled(rawTurnB, rawLeverB);
        (leverA, leverB) = (new Real(rawLeverA), new Real(rawLeverB));
        (turnA, turnB) = (new Real(rawTurnA), new Real(rawTurnB));
        mass = new Real(response).Inverse;
    }

    /// <summary>The speed that this row gains from a unit impulse on a parallel one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
    /// be pushed has a zero direction over its mass and a zero turn, so it gains nothing here, and where A is known
    /// to be such a body its products are left out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Apply<TFirst>(in DirectionPerMass along, long impulse, ref Motion a, ref Motion b)
        where TFirst : struct, IFirstBody
    {
        if (TFirst.Moves)
        {
            a.x -= Real.Scaled(along.a.x, impulse);
            a.y -= Real.Scaled(along.a.y, impulse);
            a.spin -= Real.Scaled(turnA.Raw, impulse);
        }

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
    public ContactRow across;
    public ContactRow along;
    public Real startRoom;

    /// <summary>
    /// The gap as the last relaxing pass found it. Only moving the bodies changes it, and the bodies move only between
    /// a substep's two passes, so the next correcting pass finds it still true and need not work it out again.
    /// </summary>
    public Real room;

    public Real normalImpulse;
    public Real tangentImpulse;

    /// <summary>
    /// Sets the point up in place, with both rows at its position, and gives K across the surfaces. The speed with
    /// which the bodies meet here is taken before any impulse, for the bounce.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public long Prepare(
        in ManifoldPoint point, in PointMemory memory, Vec normal, in SolverBody a, in SolverBody b, out Real approach)
    {
        var (armA, armB) = (point.Position - a.center, point.Position - b.center);
        across = new ContactRow(normal.x, normal.y, armA, armB, a, b, out var response);
        along = new ContactRow(-normal.y, normal.x, armA, armB, a, b, out _);
        startRoom = point.Separation + SolverSettings.Slop;
        room = startRoom;
        var meeting = Real.Products(b.velocity.x - a.velocity.x, normal.x, b.velocity.y - a.velocity.y, normal.y);
        approach = new Real(-((meeting >> Real.Bits) + Real.Scaled(across.leverB.Raw, b.spin.Raw)
            - Real.Scaled(across.leverA.Raw, a.spin.Raw)));
        (normalImpulse, tangentImpulse) = (memory.NormalImpulse, memory.TangentImpulse);
        return response;
    }

    /// <summary>
    /// The gap now, in raw units, given how far the centres have parted along the normal and each body has turned.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly long Room(long parted, long aTurned, long bTurned) =>
        startRoom.Raw + parted + Real.Scaled(across.leverB.Raw, bTurned) - Real.Scaled(across.leverA.Raw, aTurned);
}

/// <summary>What a point keeps for the bounce and for the next step, which no pass reads.</summary>
internal readonly struct PointStart(Real approach, int feature)
{
    /// <summary>The speed with which the bodies met here before any impulse.</summary>
    public readonly Real approach = approach;

    /// <summary>The corners that make the point, by which the next step knows it again.</summary>
    public readonly int feature = feature;
}
