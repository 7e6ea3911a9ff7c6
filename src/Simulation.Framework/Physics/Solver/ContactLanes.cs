using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using static FloppyFray.Simulation.Framework.LaneMath;
using static FloppyFray.Simulation.Framework.SolverSettings;
using V = System.Runtime.Intrinsics.Vector256<long>;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Solves the contacts four at a time, one in each lane of a vector, with the same arithmetic as solving them one by
/// one: each lane does exactly what <see cref="ContactConstraint"/> does for its contact, in the same order of
/// operations, so that the results are the same to the bit on a processor without these vectors.
/// </summary>
/// <remarks>
/// <para>
/// The contacts in one batch share no body that moves, so the four can be solved at once without one waiting for
/// another. Each contact, in the order in which they were found, takes the first colour that holds none of its moving
/// bodies, and a lane in a batch of that colour; the batches are solved colour by colour, so that neighbouring
/// batches share no body either and a pass need not wait for the one before to write its bodies. Pairs of points and
/// lone points keep batches of their own, since a pair has twice the work. Two points that act as one, and a contact
/// that finds no colour, are solved one by one after the batches, in the order in which they were found, and then
/// each contact whose values do not fit the lanes, in the order of its batch and lane. The order in which contacts
/// are solved is therefore fixed by the contacts alone, and so is every result.
/// </para>
/// <para>
/// The lanes multiply as <see cref="LaneMath"/> does, which is exact for values that fit. The set-up checks every
/// value that stays through the step, and each pass every value that it works out before it multiplies it. Should
/// one of a batch come out too wide, the batch writes nothing, and its contacts are solved one by one instead, in
/// lane order, as wide as they need.
/// </para>
/// </remarks>
internal sealed partial class ContactLanes
{
    private const int Width = 4;

    /// <summary>A body's colours are the bits of one word.</summary>
    private const int Colours = 64;


    private readonly Batches pairs = new(pairs: true), points = new(pairs: false);
    private readonly bool vectors;
    private int bodyCount;
    private readonly ScratchList<int> apart = new();

    /// <param name="vectors">Whether to solve in vector lanes where the processor has them, or every contact one by
    /// one in the same order, which gives the same results.</param>
    public ContactLanes(bool vectors) => this.vectors = vectors && Avx2.IsSupported;

    /// <summary>Sorts the contacts into batches and fills them. The two bodies after the last are a body at rest that
    /// empty lanes read, and a sink that lanes write what cannot move to.</summary>
    public void Build(Span<ContactConstraint> contacts, int bodyCount)
    {
        this.bodyCount = bodyCount;
        var (still, sink) = (bodyCount, bodyCount + 1);
        pairs.Clear(bodyCount);
        points.Clear(bodyCount);
        apart.Clear();
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var contact = ref contacts[i];
            if (contact.IsApart || !(contact.IsPair ? pairs : points).Add(contact, i))
                apart.Append() = i;
        }

        pairs.Close(contacts, apart, still, sink);
        points.Close(contacts, apart, still, sink);
    }

    /// <summary>Leaves in each contact what solving ended on, for the bounce and for the next step.</summary>
    public void Finish(Span<ContactConstraint> contacts)
    {
        pairs.Finish(contacts);
        points.Finish(contacts);
    }

    public void WarmStart(Span<ContactConstraint> contacts, Span<SolverBody> bodies)
    {
        ref var first = ref First(bodies);
        foreach (ref var batch in pairs.Span)
        {
            if (!vectors || !WarmStartLanes<Two>(ref batch, ref first))
                WarmStartOneByOne(ref batch, contacts, bodies);
        }

        foreach (ref var batch in points.Span)
        {
            if (!vectors || !WarmStartLanes<One>(ref batch, ref first))
                WarmStartOneByOne(ref batch, contacts, bodies);
        }

        foreach (var i in apart.Span)
        {
            ref var contact = ref contacts[i];
            contact.WarmStart(ref bodies[contact.bodyA], ref bodies[contact.bodyB]);
        }
    }

    public void Solve<TPass>(Span<ContactConstraint> contacts, Span<SolverBody> bodies)
        where TPass : struct, ISolverPass
    {
        ref var first = ref First(bodies);
        foreach (ref var batch in pairs.Span)
        {
            if (!vectors || !SolveLanes<TPass, Two>(ref batch, ref first))
                SolveOneByOne<TPass>(ref batch, contacts, bodies);
        }

        foreach (ref var batch in points.Span)
        {
            if (!vectors || !SolveLanes<TPass, One>(ref batch, ref first))
                SolveOneByOne<TPass>(ref batch, contacts, bodies);
        }

        foreach (var i in apart.Span)
        {
            ref var contact = ref contacts[i];
            contact.Solve<TPass>(ref bodies[contact.bodyA], ref bodies[contact.bodyB]);
        }
    }

    /// <summary>
    /// The first body's first value, from which the lanes find their bodies by offset. Every offset was made for a
    /// body below the count that the batches were built for, with the two spare bodies after it.
    /// </summary>
    private ref long First(Span<SolverBody> bodies)
    {
        if (bodies.Length < bodyCount + 2)
            throw new ArgumentException("The spare bodies are missing.", nameof(bodies));
        return ref Unsafe.As<SolverBody, long>(ref MemoryMarshal.GetReference(bodies));
    }

    private static void WarmStartOneByOne(ref ContactBatch batch, Span<ContactConstraint> contacts, Span<SolverBody> bodies)
    {
        for (var lane = 0; lane < Width; lane++)
        {
            if (batch.contacts[lane] < 0)
                continue;

            ref var contact = ref contacts[batch.contacts[lane]];
            contact.TakeFrom(ref batch, lane);
            contact.WarmStart(ref bodies[contact.bodyA], ref bodies[contact.bodyB]);
        }
    }

    private static void SolveOneByOne<TPass>(ref ContactBatch batch, Span<ContactConstraint> contacts, Span<SolverBody> bodies)
        where TPass : struct, ISolverPass
    {
        for (var lane = 0; lane < Width; lane++)
        {
            if (batch.contacts[lane] < 0)
                continue;

            ref var contact = ref contacts[batch.contacts[lane]];
            contact.TakeFrom(ref batch, lane);
            contact.Solve<TPass>(ref bodies[contact.bodyA], ref bodies[contact.bodyB]);
            contact.GiveTo(ref batch, lane);
        }
    }

    /// <summary>Repeats the last impulses of a batch, as <see cref="ContactConstraint.WarmStart"/> does.</summary>
    /// <returns>False, having written nothing, where an impulse is too wide for the lanes.</returns>
    private static bool WarmStartLanes<TPoints>(ref ContactBatch batch, ref long first)
        where TPoints : struct, IPointCount
    {
        var a = LaneMotion.Read(ref first, batch.readA);
        var b = LaneMotion.Read(ref first, batch.readB);
        var guard = V.Zero;
        WarmStartPoint(ref batch, ref batch.first, ref a, ref b, ref guard);
        if (TPoints.Two)
            WarmStartPoint(ref batch, ref batch.second, ref a, ref b, ref guard);
        if (!Fits(guard))
            return false;

        a.Write(ref first, batch.writeA);
        b.Write(ref first, batch.writeB);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void WarmStartPoint(
        ref ContactBatch batch, ref PointLanes point, ref LaneMotion a, ref LaneMotion b, ref V guard)
    {
        var (across, along) = (point.normalImpulse, point.tangentImpulse);
        guard |= Wide(across) | Wide(along);
        Push(ref a, ref b, batch.acrossAX, batch.acrossAY, batch.acrossBX, batch.acrossBY, point.turnA, point.turnB,
            across);
        Push(ref a, ref b, batch.alongAX, batch.alongAY, batch.alongBX, batch.alongBY, point.alongTurnA,
            point.alongTurnB, along);
    }

    /// <summary>
    /// One pass over a batch, as <see cref="ContactConstraint.Solve{TPass}"/> makes it for each lane's contact. A lone
    /// point is solved as the first of a pair whose matrix holds its mass and zeros: the pair's gathering then comes to
    /// what a lone point's does, since no pull is possible with the second impulse at zero.
    /// </summary>
    /// <returns>False, having written nothing, where a value is too wide for the lanes.</returns>
    private static bool SolveLanes<TPass, TPoints>(ref ContactBatch batch, ref long first)
        where TPass : struct, ISolverPass
        where TPoints : struct, IPointCount
    {
        var a = LaneMotion.Read(ref first, batch.readA);
        var b = LaneMotion.Read(ref first, batch.readB);
        var guard = V.Zero;
        V firstRoom, secondRoom = default;
        if (TPass.Corrects)
        {
            firstRoom = batch.first.room;
            if (TPoints.Two)
                secondRoom = batch.second.room;
        }
        else
        {
            // How far the centres have parted along the normal since the step began, and each body has turned.
            var movedA = LaneMotion.ReadMoved(ref first, batch.readA);
            var movedB = LaneMotion.ReadMoved(ref first, batch.readB);
            var (dx, dy) = (movedB.x - movedA.x, movedB.y - movedA.y);
            guard |= Wide(dx) | Wide(dy) | Wide(movedA.spin) | Wide(movedB.spin);
            var parted = Products(dx, batch.normalX, dy, batch.normalY);

            // The room is kept at once, so that it holds no register through the pass. Should the batch be solved
            // one by one instead, this pass works each room out afresh from the same moves and turns before it reads
            // it, so what is written here is never read in its place.
            firstRoom = batch.first.room = Room(ref batch.first, parted, movedA.spin, movedB.spin);
            if (TPoints.Two)
                secondRoom = batch.second.room = Room(ref batch.second, parted, movedA.spin, movedB.spin);
        }

        var firstWanted = Speed(ref batch, Across, batch.first.leverA, batch.first.leverB, a, b,
            Bias<TPass>(firstRoom, ref guard), ref guard);
        guard |= Wide(firstWanted);
        var firstBefore = batch.first.normalImpulse;
        V firstTotal, secondTotal = default, secondBefore = default;
        if (TPoints.Two)
        {
            var secondWanted = Speed(ref batch, Across, batch.second.leverA, batch.second.leverB, a, b,
                Bias<TPass>(secondRoom, ref guard), ref guard);
            guard |= Wide(secondWanted);
            secondBefore = batch.second.normalImpulse;
            (firstTotal, secondTotal) = WithoutPull(
                ref batch,
                firstBefore - Products(batch.massXX, firstWanted, batch.massXY, secondWanted),
                secondBefore - Products(batch.massXY, firstWanted, batch.massYY, secondWanted),
                ref guard);
            if (TPass.Corrects)
            {
                firstTotal -= Scaled(firstTotal, Give, ref guard);
                secondTotal -= Scaled(secondTotal, Give, ref guard);
            }
        }
        else
        {
            // Letting go of a share of nothing leaves nothing, so the share may go before the bound, as alone.
            var gathered = firstBefore - Times(batch.massXX, firstWanted);
            var kept = TPass.Corrects ? gathered - Scaled(gathered, Give, ref guard) : gathered;
            firstTotal = Avx2.CompareGreaterThan(gathered, V.Zero) & kept;
        }

        PushAcross(ref batch, ref batch.first, ref a, ref b, firstTotal - firstBefore, ref guard);
        if (TPoints.Two)
            PushAcross(ref batch, ref batch.second, ref a, ref b, secondTotal - secondBefore, ref guard);

        var firstRubbed = Rub(ref batch, ref batch.first, firstTotal, ref a, ref b, ref guard);
        var secondRubbed = TPoints.Two ? Rub(ref batch, ref batch.second, secondTotal, ref a, ref b, ref guard) : default;

        // Nothing else is written until every value has been found to fit, so that solving one by one can start
        // again from where this pass did.
        if (!Fits(guard))
            return false;

        (batch.first.normalImpulse, batch.first.tangentImpulse) = (firstTotal, firstRubbed);
        if (TPoints.Two)
            (batch.second.normalImpulse, batch.second.tangentImpulse) = (secondTotal, secondRubbed);

        a.Write(ref first, batch.writeA);
        b.Write(ref first, batch.writeB);
        return true;
    }

    private static V Give => Vector256.Create(ContactSoftness.give.Raw);

    /// <summary>The gap now, as <see cref="ContactPoint.Room"/> gives it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static V Room(ref PointLanes point, V parted, V turnedA, V turnedB) =>
        point.startRoom + parted + Times(point.leverB, turnedB) - Times(point.leverA, turnedA);

    /// <summary>The speed that makes a point's room shrink, as the contact's own bias gives it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static V Bias<TPass>(V room, ref V guard)
        where TPass : struct, ISolverPass
    {
        guard |= Wide(room);
        var open = Avx2.CompareGreaterThan(room, V.Zero);
        var closing = Times(room, Vector256.Create(SubstepsPerSecond.Raw));
        if (!TPass.Corrects)
            return open & closing;

        var pushing = Larger(Times(room, Vector256.Create(ContactSoftness.biasRate.Raw)),
            Vector256.Create(-ContactSoftness.maxCorrection.Raw));
        return Avx2.BlendVariable(pushing, closing, open);
    }

    private const bool Across = true;

    /// <summary>
    /// The speed at a point across the surfaces, along the normal (nx, ny), or along them, along (−ny, nx), plus a
    /// given speed: what <see cref="ContactRow.Speed(long, long, in Motion, in Motion)"/> gives, and the addition.
    /// </summary>
    /// <remarks>
    /// Along the surfaces, dx × −ny + dy × nx is taken as dy × nx − dx × ny: a product of two 32-bit values is whole in
    /// 64 bits, and the normal fits, so negating it negates the product exactly, and no negated normal need be worked
    /// out and kept beside the rest. The turning is summed first and the moving last, since the moving waits longest:
    /// on the difference of the velocities before its products, and on their sum before its shift. Integer sums come
    /// out the same in any order, so each lane still gives the contact's own speed to the bit. The values of the batch
    /// come by reference, as in <see cref="Push"/>.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static V Speed(
        ref ContactBatch batch, bool across, in V leverA, in V leverB, in LaneMotion a, in LaneMotion b, V plus,
        ref V guard)
    {
        var (dx, dy) = (b.x - a.x, b.y - a.y);
        guard |= Wide(dx) | Wide(dy) | Wide(a.spin) | Wide(b.spin);
        var moving = across
            ? Multiply(dx, batch.normalX) + Multiply(dy, batch.normalY)
            : Multiply(dy, batch.normalX) - Multiply(dx, batch.normalY);
        return Times(leverB, b.spin) - Times(leverA, a.spin) + plus + Shift(moving);
    }

    /// <summary>A point that would have to pull lets go, and the other then bears what the two did together: the
    /// contact's own rule, with each case worked out in every lane and the lane's case picked.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (V, V) WithoutPull(ref ContactBatch batch, V x, V y, ref V guard)
    {
        guard |= Wide(x) | Wide(y);
        var pulls = Avx2.CompareGreaterThan(V.Zero, x | y);
        var firstAlone = x + Times(y, batch.firstShare);
        var secondAlone = y + Times(x, batch.secondShare);
        var firstBears = Avx2.CompareGreaterThan(V.Zero, y) & Avx2.CompareGreaterThan(firstAlone, V.Zero);
        var secondBears = Avx2.CompareGreaterThan(V.Zero, x) & Larger(secondAlone, V.Zero);
        var pulledX = firstBears & firstAlone;
        var pulledY = Vector256.AndNot(secondBears, firstBears);
        return (Avx2.BlendVariable(x, pulledX, pulls), Avx2.BlendVariable(y, pulledY, pulls));
    }

    /// <summary>
    /// One point's pass along the surfaces, as the contact's own rubbing makes it, bounded by the impulse that the
    /// point now bears. Where it bears nothing and rubbed with nothing before, the bound and the impulse are zero.
    /// </summary>
    /// <returns>The impulse along the surfaces.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static V Rub(ref ContactBatch batch, ref PointLanes point, V bears, ref LaneMotion a, ref LaneMotion b, ref V guard)
    {
        var before = point.tangentImpulse;
        var speed = Speed(ref batch, !Across, point.alongLeverA, point.alongLeverB, a, b, V.Zero, ref guard);
        var wanted = before - Scaled(point.alongMass, speed, ref guard);
        var limit = Scaled(batch.friction, bears, ref guard);
        var below = Avx2.BlendVariable(limit, wanted, Avx2.CompareGreaterThan(limit, wanted));
        var total = Larger(below, -limit);
        var change = total - before;
        guard |= Wide(change);
        Push(ref a, ref b, batch.alongAX, batch.alongAY, batch.alongBX, batch.alongBY, point.alongTurnA,
            point.alongTurnB, change);
        return total;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PushAcross(
        ref ContactBatch batch, ref PointLanes point, ref LaneMotion a, ref LaneMotion b, V impulse, ref V guard)
    {
        guard |= Wide(impulse);
        Push(ref a, ref b, batch.acrossAX, batch.acrossAY, batch.acrossBX, batch.acrossBY, point.turnA, point.turnB,
            impulse);
    }

    /// <summary>Pushes B along a direction and A against it, as <see cref="ContactRow.Apply{TFirst}"/> does. A
    /// body that cannot be pushed has zeros here, so it gains nothing.</summary>
    /// <remarks>The values of the batch come by reference, so that each product reads its own from the batch. Handed
    /// by value to a method that writes through references, each would first be copied aside, and a pass over a pair
    /// of points would then spend as many loads and stores on its stack as on its values.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Push(
        ref LaneMotion a, ref LaneMotion b, in V aX, in V aY, in V bX, in V bY, in V turnA, in V turnB, V impulse)
    {
        a.x -= Times(aX, impulse);
        a.y -= Times(aY, impulse);
        a.spin -= Times(turnA, impulse);
        b.x += Times(bX, impulse);
        b.y += Times(bY, impulse);
        b.spin += Times(turnB, impulse);
    }

    /// <summary>A × B back at scale, checking B, the value that the pass worked out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static V Scaled(in V a, V b, ref V guard)
    {
        guard |= Wide(b);
        return Times(a, b);
    }

    /// <summary>Whether a batch's contacts have two points each, as a type, so that a lone point's batch is compiled
    /// without the second.</summary>
    private interface IPointCount
    {
        static abstract bool Two { get; }
    }

    private readonly struct One : IPointCount
    {
        public static bool Two => false;
    }

    private readonly struct Two : IPointCount
    {
        static bool IPointCount.Two => true;
    }
}
