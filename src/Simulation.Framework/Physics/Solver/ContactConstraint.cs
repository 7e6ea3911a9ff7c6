using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using static FloppyFray.Simulation.Framework.SolverSettings;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Keeps two solid colliders out of each other, with friction. The normal and the arms stay as the step found them,
/// and each point's gap follows from how far the bodies have moved and turned since.
/// </summary>
internal struct ContactConstraint
{
    public int bodyA;
    public int bodyB;

    private int count;

    // Whether the first body stands still through the step, as the ground does.
    private bool stillA;

    // Two points are solved together, unless they are so close that they act as one.
    private bool isPair;
    private Real coupling;
    private SymmetricMatrix pairMass;

    private Vec normal;
    private Real friction;
    private DirectionPerMass normalPerMass;
    private DirectionPerMass tangentPerMass;
    private Points points;

    // Only setting up, bouncing and remembering read what follows. It comes after what every pass reads, so that a
    // pass over the contacts brings fewer cache lines in.

    /// <summary>Where the pair stands among the frame's remembered contacts.</summary>
    public int slot;

    private Real restitution;
    private Starts starts;

    /// <summary>
    /// Sets the contact up where it lies in the solver's list, since building it aside and copying it in would move
    /// its half a kilobyte twice. Every field is written, because the list hands out what an earlier step left.
    /// </summary>
    public void Prepare(
        in Manifold manifold, in ContactMemory last, int slot, in Proxy first, in Proxy second, Span<SolverBody> bodies)
    {
        (bodyA, bodyB, this.slot) = (first.body, second.body, slot);
        (count, normal) = (manifold.count, manifold.normal);
        ref readonly var a = ref bodies[bodyA];
        ref readonly var b = ref bodies[bodyB];
        friction = Real.Min(first.material.FrictionAt(normal), second.material.FrictionAt(normal));
        restitution = (Real)FixedMath.Max(first.material.restitution, second.material.restitution);
        normalPerMass = new DirectionPerMass(normal, a, b);
        stillA = !normalPerMass.movesA && (a.velocity.x | a.velocity.y | a.spin.Raw) == 0;
        tangentPerMass = new DirectionPerMass(normal.Perpendicular, a, b);
        var firstResponse = PreparePoint(0, manifold, last, a, b);
        if (count < 2)
        {
            (coupling, isPair, pairMass) = (Real.Zero, false, default);
            return;
        }

        var secondResponse = PreparePoint(1, manifold, last, a, b);
        var (one, other) = (points[0].across, points[1].across);
        coupling = one.Response(other, a, b);
        isPair = coupling * one.mass * (coupling * other.mass) < Real.Ratio(99, 100);

        // Two points that act as one make a matrix without an inverse, whose elimination would overflow. Each point's
        // own response is the one that its row's mass was taken from.
        pairMass = isPair
            ? new SymmetricMatrix(new Real(firstResponse), coupling, new Real(secondResponse)).Inverted()
            : default;
    }

    public readonly void WarmStart(ref SolverBody a, ref SolverBody b)
    {
        if (normalPerMass.movesA)
            WarmStart<MovingFirst>(ref a, ref b);
        else
            WarmStart<HeldFirst>(ref a, ref b);
    }

    private readonly void WarmStart<TFirst>(ref SolverBody a, ref SolverBody b)
        where TFirst : struct, IFirstBody
    {
        var (motionA, motionB) = (new Motion(a), new Motion(b));
        for (var i = 0; i < count; i++)
        {
            // More than a third of the points are open and bear nothing, and repeating nothing pushes nothing.
            ref readonly var point = ref points[i];
            if ((point.normalImpulse.Raw | point.tangentImpulse.Raw) == 0)
                continue;

            point.across.Apply<TFirst>(normalPerMass, point.normalImpulse.Raw, ref motionA, ref motionB);
            point.along.Apply<TFirst>(tangentPerMass, point.tangentImpulse.Raw, ref motionA, ref motionB);
        }

        motionA.StoreIn(ref a, TFirst.Moves);
        motionB.StoreIn(ref b, normalPerMass.movesB);
    }

    /// <summary>
    /// Whether the contact has two points that act as one, which are solved apart: the vector lanes take a lone
    /// point, or two solved together.
    /// </summary>
    public readonly bool IsApart => !isPair && count > 1;

    /// <summary>Whether the contact has two points solved together.</summary>
    public readonly bool IsPair => isPair;

    /// <summary>Whether its first body gains anything from an impulse.</summary>
    public readonly bool MovesA => normalPerMass.movesA;

    /// <summary>Whether its second body does.</summary>
    public readonly bool MovesB => normalPerMass.movesB;

    /// <summary>
    /// Writes what the step's set-up left for four contacts into the lanes of a batch, one whole vector for each value.
    /// A lone point takes its mass as the first entry of the pair's matrix, and a batch of lone points has no other
    /// entries and no second point. A lane that holds no contact is given a contact that was never set up, whose
    /// values are all zeros.
    /// </summary>
    /// <returns>Non-zero in the high half of a lane where one of its values does not fit in 32 bits as a signed
    /// number.</returns>
    public static Vector256<long> Fill(
        ref ContactBatch batch, bool pairs, in ContactConstraint c0, in ContactConstraint c1, in ContactConstraint c2,
        in ContactConstraint c3)
    {
        var wide = Vector256<long>.Zero;
        batch.normalX = Lanes(c0.normal.x, c1.normal.x, c2.normal.x, c3.normal.x, ref wide);
        batch.normalY = Lanes(c0.normal.y, c1.normal.y, c2.normal.y, c3.normal.y, ref wide);
        (batch.acrossAX, batch.acrossAY, batch.acrossBX, batch.acrossBY) =
            PerMass(c0.normalPerMass, c1.normalPerMass, c2.normalPerMass, c3.normalPerMass, ref wide);
        (batch.alongAX, batch.alongAY, batch.alongBX, batch.alongBY) =
            PerMass(c0.tangentPerMass, c1.tangentPerMass, c2.tangentPerMass, c3.tangentPerMass, ref wide);
        batch.friction = Lanes(c0.friction.Raw, c1.friction.Raw, c2.friction.Raw, c3.friction.Raw, ref wide);
        if (pairs)
        {
            batch.massXX = Lanes(c0.pairMass.XX.Raw, c1.pairMass.XX.Raw, c2.pairMass.XX.Raw, c3.pairMass.XX.Raw,
                ref wide);
            batch.massXY = Lanes(c0.pairMass.XY.Raw, c1.pairMass.XY.Raw, c2.pairMass.XY.Raw, c3.pairMass.XY.Raw,
                ref wide);
            batch.massYY = Lanes(c0.pairMass.YY.Raw, c1.pairMass.YY.Raw, c2.pairMass.YY.Raw, c3.pairMass.YY.Raw,
                ref wide);
            batch.firstShare = Lanes(c0.Share(0), c1.Share(0), c2.Share(0), c3.Share(0), ref wide);
            batch.secondShare = Lanes(c0.Share(1), c1.Share(1), c2.Share(1), c3.Share(1), ref wide);
            FillPoint(ref batch.second, c0.points[1], c1.points[1], c2.points[1], c3.points[1], ref wide);
        }
        else
        {
            batch.massXX = Lanes(c0.points[0].across.mass.Raw, c1.points[0].across.mass.Raw,
                c2.points[0].across.mass.Raw, c3.points[0].across.mass.Raw, ref wide);
        }

        FillPoint(ref batch.first, c0.points[0], c1.points[0], c2.points[0], c3.points[0], ref wide);
        return wide;
    }

    /// <summary>The coupling times a point's mass, as <see cref="WithoutPull"/> works it out.</summary>
    private readonly long Share(int index) => (coupling * points[index].across.mass).Raw;

    /// <summary>Takes back from a lane what solving changed: each point's impulses and room.</summary>
    public void TakeFrom(ref ContactBatch batch, int lane)
    {
        TakePoint(ref batch.first, lane, ref points[0]);
        if (count > 1)
            TakePoint(ref batch.second, lane, ref points[1]);
    }

    /// <summary>Gives a lane what solving changes, after the contact was solved on its own.</summary>
    public readonly void GiveTo(ref ContactBatch batch, int lane)
    {
        GivePoint(ref batch.first, lane, points[0]);
        if (count > 1)
            GivePoint(ref batch.second, lane, points[1]);
    }

    /// <summary>Four contacts' values as the lanes of one vector, noting in a guard any that is too wide for the lanes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<long> Lanes(long v0, long v1, long v2, long v3, ref Vector256<long> wide)
    {
        var values = Vector256.Create(v0, v1, v2, v3);
        wide |= LaneMath.Wide(values);
        return values;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<long>, Vector256<long>, Vector256<long>, Vector256<long>) PerMass(
        in DirectionPerMass d0, in DirectionPerMass d1, in DirectionPerMass d2, in DirectionPerMass d3,
        ref Vector256<long> wide) =>
        (Lanes(d0.a.x, d1.a.x, d2.a.x, d3.a.x, ref wide), Lanes(d0.a.y, d1.a.y, d2.a.y, d3.a.y, ref wide),
            Lanes(d0.b.x, d1.b.x, d2.b.x, d3.b.x, ref wide), Lanes(d0.b.y, d1.b.y, d2.b.y, d3.b.y, ref wide));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void FillPoint(
        ref PointLanes lanes, in ContactPoint p0, in ContactPoint p1, in ContactPoint p2, in ContactPoint p3,
        ref Vector256<long> wide)
    {
        (lanes.leverA, lanes.leverB, lanes.turnA, lanes.turnB) =
            Row(p0.across, p1.across, p2.across, p3.across, ref wide);
        (lanes.alongLeverA, lanes.alongLeverB, lanes.alongTurnA, lanes.alongTurnB) =
            Row(p0.along, p1.along, p2.along, p3.along, ref wide);
        lanes.alongMass = Lanes(p0.along.mass.Raw, p1.along.mass.Raw, p2.along.mass.Raw, p3.along.mass.Raw, ref wide);
        lanes.startRoom = Lanes(p0.startRoom.Raw, p1.startRoom.Raw, p2.startRoom.Raw, p3.startRoom.Raw, ref wide);
        lanes.room = Lanes(p0.room.Raw, p1.room.Raw, p2.room.Raw, p3.room.Raw, ref wide);
        lanes.normalImpulse = Lanes(p0.normalImpulse.Raw, p1.normalImpulse.Raw, p2.normalImpulse.Raw,
            p3.normalImpulse.Raw, ref wide);
        lanes.tangentImpulse = Lanes(p0.tangentImpulse.Raw, p1.tangentImpulse.Raw, p2.tangentImpulse.Raw,
            p3.tangentImpulse.Raw, ref wide);
    }

    /// <summary>A row's levers and turns, without its mass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<long>, Vector256<long>, Vector256<long>, Vector256<long>) Row(
        in ContactRow r0, in ContactRow r1, in ContactRow r2, in ContactRow r3, ref Vector256<long> wide) =>
        (Lanes(r0.leverA.Raw, r1.leverA.Raw, r2.leverA.Raw, r3.leverA.Raw, ref wide),
            Lanes(r0.leverB.Raw, r1.leverB.Raw, r2.leverB.Raw, r3.leverB.Raw, ref wide),
            Lanes(r0.turnA.Raw, r1.turnA.Raw, r2.turnA.Raw, r3.turnA.Raw, ref wide),
            Lanes(r0.turnB.Raw, r1.turnB.Raw, r2.turnB.Raw, r3.turnB.Raw, ref wide));

    private static void GivePoint(ref PointLanes lanes, int lane, in ContactPoint point)
    {
        ContactBatch.Lane(ref lanes.room, lane) = point.room.Raw;
        ContactBatch.Lane(ref lanes.normalImpulse, lane) = point.normalImpulse.Raw;
        ContactBatch.Lane(ref lanes.tangentImpulse, lane) = point.tangentImpulse.Raw;
    }

    private static void TakePoint(ref PointLanes lanes, int lane, ref ContactPoint point)
    {
        point.room = new Real(ContactBatch.Lane(ref lanes.room, lane));
        point.normalImpulse = new Real(ContactBatch.Lane(ref lanes.normalImpulse, lane));
        point.tangentImpulse = new Real(ContactBatch.Lane(ref lanes.tangentImpulse, lane));
    }

    /// <summary>Gives back a share of the speed with which the bodies met.</summary>
    public readonly void Bounce(ref SolverBody a, ref SolverBody b)
    {
        if (restitution <= Real.Zero)
            return;

        if (isPair)
        {
            ApplyPair(WithoutPull(pairMass.Times(new Vec(Rebound(0, a, b), Rebound(1, a, b)))), ref a, ref b);
            return;
        }

        for (var i = 0; i < count; i++)
            points[i].across.Apply(normalPerMass, Rebound(i, a, b) * points[i].across.mass, ref a, ref b);
    }

    public readonly void Remember(ref ContactMemory memory) =>
        (memory.first, memory.second) = (Memory(0), count > 1 ? Memory(1) : default);

    /// <summary>
    /// One pass over the contact, across the surfaces and then along them. This is the solver's hottest code, so it
    /// works on raw values in locals, where wrapped ones would leave more small temporaries than the compiler keeps
    /// in registers; for the same reason the two ways of solving across the surfaces are methods of their own.
    /// </summary>
    /// <typeparam name="TPass">Whether to push the bodies apart, or only to take out the speed that this left.
    /// </typeparam>
    public void Solve<TPass>(ref SolverBody a, ref SolverBody b)
        where TPass : struct, ISolverPass
    {
        // A third of the contacts are with the ground, whose products would all be zero.
        if (isPair)
        {
            if (normalPerMass.movesA)
                SolvePair<TPass, MovingFirst>(ref a, ref b);
            else if (stillA)
                SolvePair<TPass, StillFirst>(ref a, ref b);
            else
                SolvePair<TPass, HeldFirst>(ref a, ref b);
        }
        else if (normalPerMass.movesA)
        {
            SolveApart<TPass, MovingFirst>(ref a, ref b);
        }
        else if (stillA)
        {
            SolveApart<TPass, StillFirst>(ref a, ref b);
        }
        else
        {
            SolveApart<TPass, HeldFirst>(ref a, ref b);
        }
    }

    /// <summary>Each point on its own: a lone point, or two so close that they act as one.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void SolveApart<TPass, TFirst>(ref SolverBody a, ref SolverBody b)
        where TPass : struct, ISolverPass
        where TFirst : struct, IFirstBody
    {
        var (motionA, motionB) = (TFirst.Still ? default : new Motion(a), new Motion(b));
        var travel = Travelled<TPass, TFirst>(a, b);
        Stop<TPass, TFirst>(ref points[0], travel, ref motionA, ref motionB);
        if (count > 1)
            Stop<TPass, TFirst>(ref points[1], travel, ref motionA, ref motionB);
        Rub<TFirst>(ref points[0], ref motionA, ref motionB);
        if (count > 1)
            Rub<TFirst>(ref points[1], ref motionA, ref motionB);
        motionA.StoreIn(ref a, TFirst.Moves);
        motionB.StoreIn(ref b, normalPerMass.movesB);
    }

    /// <summary>Both points at once: solving one after the other would set a body spinning that lands flat.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void SolvePair<TPass, TFirst>(ref SolverBody a, ref SolverBody b)
        where TPass : struct, ISolverPass
        where TFirst : struct, IFirstBody
    {
        var (motionA, motionB) = (TFirst.Still ? default : new Motion(a), new Motion(b));
        var travel = Travelled<TPass, TFirst>(a, b);
        ref var first = ref points[0];
        ref var second = ref points[1];
        var firstWanted = first.across.Speed(normal.x, normal.y, motionA, motionB)
            + Bias<TPass>(Room<TPass>(ref first, travel));
        var secondWanted = second.across.Speed(normal.x, normal.y, motionA, motionB)
            + Bias<TPass>(Room<TPass>(ref second, travel));
        var change = GatherPair<TPass>(new Vec(new Real(firstWanted), new Real(secondWanted)));
        first.across.Apply<TFirst>(normalPerMass, change.x, ref motionA, ref motionB);
        second.across.Apply<TFirst>(normalPerMass, change.y, ref motionA, ref motionB);
        Rub<TFirst>(ref first, ref motionA, ref motionB);
        Rub<TFirst>(ref second, ref motionA, ref motionB);
        motionA.StoreIn(ref a, TFirst.Moves);
        motionB.StoreIn(ref b, normalPerMass.movesB);
    }

    /// <summary>One point's pass across the surfaces, as <see cref="Softness.Stop"/> makes it, on raw values.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly void Stop<TPass, TFirst>(
        ref ContactPoint point, in Travel travel, ref Motion motionA, ref Motion motionB)
        where TPass : struct, ISolverPass
        where TFirst : struct, IFirstBody
    {
        var wanted = point.across.Speed(normal.x, normal.y, motionA, motionB)
            + Bias<TPass>(Room<TPass>(ref point, travel));
        var before = point.normalImpulse.Raw;
        var gathered = before - Real.Scaled(point.across.mass.Raw, wanted);

        // A contact cannot pull, so a gathered impulse below zero is none. Letting go of a share of none leaves none,
        // so the correcting pass may take its share before the bound instead of after it, while the comparison is
        // made. The bound is then a pick between two ready values, which the processor makes in one step without a
        // branch, where the arithmetic larger-of takes four; the friction and every later point wait on it.
        var kept = TPass.Corrects ? gathered - Real.Scaled(gathered, ContactSoftness.give.Raw) : gathered;
        var total = gathered > 0 ? kept : 0;
        point.normalImpulse = new Real(total);
        point.across.Apply<TFirst>(normalPerMass, total - before, ref motionA, ref motionB);
    }

    /// <summary>
    /// One point's pass along the surfaces, after every point's pass across them, since friction bounds its impulse
    /// by theirs.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly void Rub<TFirst>(ref ContactPoint point, ref Motion motionA, ref Motion motionB)
        where TFirst : struct, IFirstBody
    {
        // Friction is bounded by what the point bears. Where it bears nothing and rubbed with nothing before, the
        // impulse along the surfaces stays nothing, whatever the speed.
        var before = point.tangentImpulse.Raw;
        if ((before | point.normalImpulse.Raw) == 0)
            return;

        var speed = point.along.Speed(-normal.y, normal.x, motionA, motionB);
        var wanted = new Real(before - Real.Scaled(point.along.mass.Raw, speed));
        var total = Real.Clamp(wanted, friction * point.normalImpulse);
        point.tangentImpulse = total;
        point.along.Apply<TFirst>(tangentPerMass, total.Raw - before, ref motionA, ref motionB);
    }

    /// <summary>
    /// How far the bodies have come since the step began, read once so that writing a point's room cannot make the
    /// compiler read them again. A correcting pass reads each point's room as the relaxing pass before it left it, so
    /// it needs none of this.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly Travel Travelled<TPass, TFirst>(in SolverBody a, in SolverBody b)
        where TPass : struct, ISolverPass
        where TFirst : struct, IFirstBody =>
        TPass.Corrects ? default
        : TFirst.Still ? new(Vec.Dot(b.moved, normal).Raw, 0, b.turned.Raw)
        : new(Vec.Dot(b.moved - a.moved, normal).Raw, a.turned.Raw, b.turned.Raw);

    /// <summary>
    /// A point's gap in raw units. The relaxing pass measures it after the bodies have moved and keeps it for the
    /// next substep's correcting pass, which comes before they move again. Before the first substep nothing has moved,
    /// and the gap is the one that the step began with.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long Room<TPass>(ref ContactPoint point, in Travel travel)
        where TPass : struct, ISolverPass
    {
        if (TPass.Corrects)
            return point.room.Raw;

        var room = point.Room(travel.parted, travel.turnedA, travel.turnedB);
        point.room = new Real(room);
        return room;
    }

    /// <summary>
    /// The speed that makes a point's room shrink, as <see cref="Softness.Bias"/> gives it, on raw values.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long Bias<TPass>(long room)
        where TPass : struct, ISolverPass =>
        room > 0 ? Real.Scaled(room, SubstepsPerSecond.Raw)
        : TPass.Corrects
            ? Real.Larger(Real.Scaled(room, ContactSoftness.biasRate.Raw), -ContactSoftness.maxCorrection.Raw)
            : 0;

    /// <summary>Gathers both points' impulses at once from the speeds that they want, and gives the change.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vec GatherPair<TPass>(Vec wanted)
        where TPass : struct, ISolverPass
    {
        ref var first = ref points[0];
        ref var second = ref points[1];
        var before = new Vec(first.normalImpulse, second.normalImpulse);
        var total = WithoutPull(before - pairMass.Times(wanted));
        if (TPass.Corrects)
            total -= total * ContactSoftness.give;
        (first.normalImpulse, second.normalImpulse) = (total.X, total.Y);
        return total - before;
    }

    /// <summary>A point that would have to pull lets go, and the other then bears what the two did together.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly Vec WithoutPull(Vec both)
    {
        if ((both.x | both.y) >= 0)
            return both;

        var firstAlone = both.X + both.Y * (coupling * points[0].across.mass);
        if (both.y < 0 && firstAlone > Real.Zero)
            return new Vec(firstAlone, Real.Zero);

        var secondAlone = both.Y + both.X * (coupling * points[1].across.mass);
        return new Vec(Real.Zero, both.x < 0 ? Real.Max(secondAlone, Real.Zero) : Real.Zero);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly void ApplyPair(Vec impulses, ref SolverBody a, ref SolverBody b)
    {
        points[0].across.Apply(normalPerMass, impulses.X, ref a, ref b);
        points[1].across.Apply(normalPerMass, impulses.Y, ref a, ref b);
    }

    /// <summary>The speed that a point lacks for its bounce.</summary>
    private readonly Real Rebound(int index, in SolverBody a, in SolverBody b)
    {
        ref readonly var point = ref points[index];
        var approach = starts[index].approach;
        return approach > MinBounceSpeed && point.startRoom <= Slop
            ? Real.Max(approach * restitution - point.across.Speed(normal, a, b), Real.Zero)
            : Real.Zero;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private long PreparePoint(int index, in Manifold manifold, in ContactMemory last, in SolverBody a, in SolverBody b)
    {
        ref readonly var point = ref manifold.points[index];
        var response = points[index].Prepare(point, Recalled(last, point), normal, a, b, out var approach);
        starts[index] = new PointStart(approach, point.Feature);
        return response;
    }

    private readonly PointMemory Memory(int index) =>
        new(starts[index].feature, points[index].normalImpulse, points[index].tangentImpulse);

    /// <summary>What the last step left at the point that the same corners make, or nothing for a new point.</summary>
    private static PointMemory Recalled(in ContactMemory last, in ManifoldPoint point) =>
        point.Feature == last.first.Feature ? last.first
        : point.Feature == last.second.Feature ? last.second : default;

    /// <summary>In raw units: how far the centres have parted along the normal, and each body has turned.</summary>
    private readonly struct Travel(long parted, long turnedA, long turnedB)
    {
        public readonly long parted = parted;
        public readonly long turnedA = turnedA;
        public readonly long turnedB = turnedB;
    }

    [InlineArray(2)]
    private struct Points
    {
        private ContactPoint first;
    }

    [InlineArray(2)]
    private struct Starts
    {
        private PointStart first;
    }
}
