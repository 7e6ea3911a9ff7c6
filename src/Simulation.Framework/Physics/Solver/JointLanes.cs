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
/// Solves the hinges and the springs four at a time, one in each lane of a vector, with the arithmetic of solving them
/// one by one, as <see cref="ContactLanes"/> does the contacts.
/// </summary>
/// <remarks>
/// Each kind of joint is coloured as the step begins: each joint, in the order in which it was loaded, takes the first
/// colour that holds none of its moving bodies, and the batches are filled colour by colour, so that no two joints of
/// a batch, or of neighbouring batches of one colour, share a body that moves. A hinge that bounds its angle, a spring
/// with a rest length, and a joint whose values do not fit the lanes are solved one by one after the batches. A hinge
/// whose gap is so wide that its bias must be shortened, which takes a division, leaves its batch to be solved one by
/// one in that pass as well.
/// </remarks>
internal sealed class JointLanes
{
    private const int Width = 4;
    private const int Colours = 64;

    private readonly Batches hinges = new(), springs = new();
    private readonly ScratchList<int> apartHinges = new(), apartSprings = new();
    private readonly bool vectors;
    private int bodyCount;

    /// <param name="vectors">Whether to solve in vector lanes where the processor has them, or every joint one by one
    /// in the same order, which gives the same results.</param>
    public JointLanes(bool vectors) => this.vectors = vectors && Avx2.IsSupported;

    /// <summary>Colours the joints and fills the batches, once the joints are set up for the step.</summary>
    public void Build(Span<HingeConstraint> hingeList, Span<SpringConstraint> springList, ReadOnlySpan<SolverBody> bodies)
    {
        bodyCount = bodies.Length;
        var (still, sink) = (bodyCount, bodyCount + 1);
        hinges.Clear(bodyCount);
        springs.Clear(bodyCount);
        apartHinges.Clear();
        apartSprings.Clear();
        for (var i = 0; i < hingeList.Length; i++)
        {
            ref readonly var link = ref hingeList[i].link;
            if (hingeList[i].IsLimited || !hinges.Add(bodies, link.bodyA, link.bodyB, i))
                apartHinges.Append() = i;
        }

        for (var i = 0; i < springList.Length; i++)
        {
            ref readonly var link = ref springList[i].link;
            if (springList[i].HasLength || !springs.Add(bodies, link.bodyA, link.bodyB, i))
                apartSprings.Append() = i;
        }

        foreach (var (batch, lane, joint, _, _) in hinges.Close(bodies, still, sink))
        {
            ref readonly var hinge = ref hingeList[joint];
            hinge.Fill(ref hinges[batch], lane, bodies[hinge.link.bodyA], bodies[hinge.link.bodyB]);
        }

        foreach (var (batch, lane, joint, _, _) in springs.Close(bodies, still, sink))
        {
            ref readonly var spring = ref springList[joint];
            spring.Fill(ref springs[batch], lane, bodies[spring.link.bodyA], bodies[spring.link.bodyB]);
        }

        hinges.Check(apartHinges, still, sink);
        springs.Check(apartSprings, still, sink);
    }

    /// <summary>Leaves in each joint the impulse that solving ended on, to be stored; the rest is set up anew.</summary>
    public void Finish(Span<HingeConstraint> hingeList, Span<SpringConstraint> springList)
    {
        foreach (var (batch, lane, joint, _, _) in hinges.Filled())
            hingeList[joint].impulses.linear = hinges[batch].Impulse(lane);
        foreach (var (batch, lane, joint, _, _) in springs.Filled())
            springList[joint].impulse = springs[batch].Impulse(lane);
    }

    /// <summary>Repeats the joints' last impulses.</summary>
    public void WarmStart(Span<HingeConstraint> hingeList, Span<SpringConstraint> springList, Span<SolverBody> bodies)
    {
        ref var first = ref First(bodies);
        foreach (ref var batch in springs.Span)
        {
            if (!vectors || !WarmStartLanes(ref batch, ref first))
                OneByOne(ref batch, springList, bodies, static (ref spring, ref a, ref b) => spring.WarmStart(ref a, ref b));
        }

        foreach (var i in apartSprings.Span)
        {
            ref var spring = ref springList[i];
            spring.WarmStart(ref bodies[spring.link.bodyA], ref bodies[spring.link.bodyB]);
        }

        foreach (ref var batch in hinges.Span)
        {
            if (!vectors || !WarmStartLanes(ref batch, ref first))
                OneByOne(ref batch, hingeList, bodies, static (ref hinge, ref a, ref b) => hinge.WarmStart(ref a, ref b));
        }

        foreach (var i in apartHinges.Span)
        {
            ref var hinge = ref hingeList[i];
            hinge.WarmStart(ref bodies[hinge.link.bodyA], ref bodies[hinge.link.bodyB]);
        }
    }

    /// <summary>One pass over the springs, which then follow the bodies if asked, as each spring does alone.</summary>
    public void SolveSprings(Span<SpringConstraint> springList, Span<SolverBody> bodies, bool follow)
    {
        ref var first = ref First(bodies);
        foreach (ref var batch in springs.Span)
        {
            if (vectors && SolveSpringLanes(ref batch, ref first, follow))
                continue;

            for (var lane = 0; lane < Width; lane++)
            {
                if (batch.joints[lane] < 0)
                    continue;

                ref var spring = ref springList[batch.joints[lane]];
                spring.TakeFrom(ref batch, lane);
                SolveSpring(ref spring, bodies, follow);
                spring.GiveTo(ref batch, lane);
            }
        }

        foreach (var i in apartSprings.Span)
            SolveSpring(ref springList[i], bodies, follow);
    }

    /// <summary>One pass over the hinges; in the relaxing pass each first turns with the bodies, which have moved.</summary>
    public void SolveHinges<TPass>(Span<HingeConstraint> hingeList, Span<SolverBody> bodies)
        where TPass : struct, ISolverPass
    {
        ref var first = ref First(bodies);
        foreach (ref var batch in hinges.Span)
        {
            if (vectors && SolveHingeLanes<TPass>(ref batch, ref first))
                continue;

            for (var lane = 0; lane < Width; lane++)
            {
                if (batch.joints[lane] < 0)
                    continue;

                ref var hinge = ref hingeList[batch.joints[lane]];
                hinge.TakeFrom(ref batch, lane);
                SolveHinge<TPass>(ref hinge, bodies);
                hinge.GiveTo(ref batch, lane);
            }
        }

        foreach (var i in apartHinges.Span)
            SolveHinge<TPass>(ref hingeList[i], bodies);
    }

    private static void SolveSpring(ref SpringConstraint spring, Span<SolverBody> bodies, bool follow)
    {
        ref var a = ref bodies[spring.link.bodyA];
        ref var b = ref bodies[spring.link.bodyB];
        spring.Solve(ref a, ref b);
        if (follow)
            spring.Follow(a, b);
    }

    private static void SolveHinge<TPass>(ref HingeConstraint hinge, Span<SolverBody> bodies)
        where TPass : struct, ISolverPass
    {
        ref var a = ref bodies[hinge.link.bodyA];
        ref var b = ref bodies[hinge.link.bodyB];
        if (!TPass.Corrects)
            hinge.Follow(a, b);
        hinge.Solve<TPass>(ref a, ref b);
    }

    private delegate void JointAction<T>(ref T joint, ref SolverBody a, ref SolverBody b);

    private static void OneByOne(
        ref JointBatch batch, Span<SpringConstraint> list, Span<SolverBody> bodies, JointAction<SpringConstraint> act)
    {
        for (var lane = 0; lane < Width; lane++)
        {
            if (batch.joints[lane] < 0)
                continue;

            ref var spring = ref list[batch.joints[lane]];
            spring.TakeFrom(ref batch, lane);
            act(ref spring, ref bodies[spring.link.bodyA], ref bodies[spring.link.bodyB]);
        }
    }

    private static void OneByOne(
        ref JointBatch batch, Span<HingeConstraint> list, Span<SolverBody> bodies, JointAction<HingeConstraint> act)
    {
        for (var lane = 0; lane < Width; lane++)
        {
            if (batch.joints[lane] < 0)
                continue;

            ref var hinge = ref list[batch.joints[lane]];
            hinge.TakeFrom(ref batch, lane);
            act(ref hinge, ref bodies[hinge.link.bodyA], ref bodies[hinge.link.bodyB]);
        }
    }

    private ref long First(Span<SolverBody> bodies)
    {
        if (bodies.Length < bodyCount + 2)
            throw new ArgumentException("The spare bodies are missing.", nameof(bodies));
        return ref Unsafe.As<SolverBody, long>(ref MemoryMarshal.GetReference(bodies));
    }

    /// <summary>Repeats a batch's impulses, as <see cref="JointLink.Apply"/> does for each.</summary>
    private static bool WarmStartLanes(ref JointBatch batch, ref long first)
    {
        var a = LaneMotion.Read(ref first, batch.readA);
        var b = LaneMotion.Read(ref first, batch.readB);
        var (x, y) = (batch.impulseX, batch.impulseY);
        var guard = Wide(x) | Wide(y);
        Apply(ref batch, ref a, ref b, x, y, ref guard);
        if (!Fits(guard))
            return false;

        a.Write(ref first, batch.writeA);
        b.Write(ref first, batch.writeB);
        return true;
    }

    /// <summary>
    /// One pass over a batch of springs, as <see cref="SpringConstraint.Solve"/> and then, if asked,
    /// <see cref="SpringConstraint.Follow"/> make it for each lane's spring.
    /// </summary>
    private static bool SolveSpringLanes(ref JointBatch batch, ref long first, bool follow)
    {
        var a = LaneMotion.Read(ref first, batch.readA);
        var b = LaneMotion.Read(ref first, batch.readB);
        var (driftX, driftY) = RelativeVelocity(ref batch, a, b, out var guard);
        var wantedX = Times(driftX, batch.resistance) + batch.pullX + batch.impulseX;
        var wantedY = Times(driftY, batch.resistance) + batch.pullY + batch.impulseY;
        guard |= Wide(driftX) | Wide(driftY) | Wide(wantedX) | Wide(wantedY);
        var changeX = V.Zero - Products(batch.matrixXX, wantedX, batch.matrixXY, wantedY);
        var changeY = V.Zero - Products(batch.matrixXY, wantedX, batch.matrixYY, wantedY);
        guard |= Wide(changeX) | Wide(changeY);
        Apply(ref batch, ref a, ref b, changeX, changeY, ref guard);
        V pullX = default, pullY = default, armAX = default, armAY = default, armBX = default, armBY = default;
        if (follow)
        {
            var (spanX, spanY) = Follow(ref batch, ref first, out armAX, out armAY, out armBX, out armBY);
            guard |= Wide(spanX) | Wide(spanY);
            (pullX, pullY) = (Times(spanX, batch.pullRate), Times(spanY, batch.pullRate));
        }

        if (!Fits(guard))
            return false;

        (batch.impulseX, batch.impulseY) = (batch.impulseX + changeX, batch.impulseY + changeY);
        if (follow)
        {
            (batch.pullX, batch.pullY) = (pullX, pullY);
            (batch.armAX, batch.armAY, batch.armBX, batch.armBY) = (armAX, armAY, armBX, armBY);
        }

        a.Write(ref first, batch.writeA);
        b.Write(ref first, batch.writeB);
        return true;
    }

    /// <summary>
    /// One pass over a batch of hinges, as <see cref="HingeConstraint.Solve{TPass}"/> makes it for each lane's hinge,
    /// after <see cref="HingeConstraint.Follow"/> in the relaxing pass.
    /// </summary>
    private static bool SolveHingeLanes<TPass>(ref JointBatch batch, ref long first)
        where TPass : struct, ISolverPass
    {
        var guard = V.Zero;
        var (biasX, biasY) = (batch.pullX, batch.pullY);
        V armAX = default, armAY = default, armBX = default, armBY = default;
        if (!TPass.Corrects)
        {
            // The gap times the rate, unless a part of it passes the bound: shortening it then takes a division,
            // which the lanes leave to the hinge.
            var (spanX, spanY) = Follow(ref batch, ref first, out armAX, out armAY, out armBX, out armBY);
            guard |= Wide(spanX) | Wide(spanY);
            var rate = Vector256.Create(JointSoftness.biasRate.Raw);
            (biasX, biasY) = (Times(spanX, rate), Times(spanY, rate));
            var limit = Vector256.Create(JointSoftness.maxCorrection.Raw);
            var beyond = Avx2.CompareGreaterThan(biasX, limit) | Avx2.CompareGreaterThan(V.Zero - limit, biasX)
                | Avx2.CompareGreaterThan(biasY, limit) | Avx2.CompareGreaterThan(V.Zero - limit, biasY);
            if (!Avx.TestZ(beyond, beyond))
                return false;

            (batch.armAX, batch.armAY, batch.armBX, batch.armBY) = (armAX, armAY, armBX, armBY);
        }

        var a = LaneMotion.Read(ref first, batch.readA);
        var b = LaneMotion.Read(ref first, batch.readB);
        var (driftX, driftY) = RelativeVelocity(ref batch, a, b, out var moving);
        guard |= moving;
        if (TPass.Corrects)
            (driftX, driftY) = (driftX + biasX, driftY + biasY);
        guard |= Wide(driftX) | Wide(driftY);
        var impulseX = V.Zero - Products(batch.matrixXX, driftX, batch.matrixXY, driftY);
        var impulseY = V.Zero - Products(batch.matrixXY, driftX, batch.matrixYY, driftY);
        if (TPass.Corrects)
        {
            var give = Vector256.Create(JointSoftness.give.Raw);
            var (totalX, totalY) = (impulseX + batch.impulseX, impulseY + batch.impulseY);
            guard |= Wide(totalX) | Wide(totalY);
            (impulseX, impulseY) = (impulseX - Times(totalX, give), impulseY - Times(totalY, give));
        }

        guard |= Wide(impulseX) | Wide(impulseY);
        Apply(ref batch, ref a, ref b, impulseX, impulseY, ref guard);
        if (!Fits(guard))
        {
            // The arms written above are the ones the hinge would turn to itself, so solving one by one from here
            // gives the same; only the bias and the impulse are left as they were.
            return false;
        }

        (batch.impulseX, batch.impulseY) = (batch.impulseX + impulseX, batch.impulseY + impulseY);
        if (!TPass.Corrects)
            (batch.pullX, batch.pullY) = (biasX, biasY);
        a.Write(ref first, batch.writeA);
        b.Write(ref first, batch.writeB);
        return true;
    }

    /// <summary>
    /// Turns each lane's arms with its bodies and gives the way from anchor A to anchor B, as
    /// <see cref="JointLink.Follow"/> does.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (V X, V Y) Follow(
        ref JointBatch batch, ref long first, out V armAX, out V armAY, out V armBX, out V armBY)
    {
        // In a body, the move and turn start at its fifth long and the rotation at its ninth. The centres stand
        // still through the step, so the lane keeps the way from one to the other; integer sums come out the same
        // in any order.
        var (_, movedAX, movedAY, _) = Columns(ref first, batch.readA, 4);
        var (_, movedBX, movedBY, _) = Columns(ref first, batch.readB, 4);
        var (cosineA, sineA, _, _) = Columns(ref first, batch.readA, 8);
        var (cosineB, sineB, _, _) = Columns(ref first, batch.readB, 8);
        armAX = Products(batch.localAX, cosineA, V.Zero - batch.localAY, sineA);
        armAY = Products(batch.localAX, sineA, batch.localAY, cosineA);
        armBX = Products(batch.localBX, cosineB, V.Zero - batch.localBY, sineB);
        armBY = Products(batch.localBX, sineB, batch.localBY, cosineB);
        return (batch.centersX + movedBX + armBX - (movedAX + armAX), batch.centersY + movedBY + armBY - (movedAY + armAY));
    }

    /// <summary>Each lane's anchor B's velocity less anchor A's, and a guard over the values that it multiplied.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (V X, V Y) RelativeVelocity(ref JointBatch batch, in LaneMotion a, in LaneMotion b, out V guard)
    {
        guard = Wide(a.spin) | Wide(b.spin);
        var x = b.x + Times(V.Zero - batch.armBY, b.spin) - (a.x + Times(V.Zero - batch.armAY, a.spin));
        var y = b.y + Times(batch.armBX, b.spin) - (a.y + Times(batch.armAX, a.spin));
        return (x, y);
    }

    /// <summary>Pushes B by the impulse at its anchor and A against it, as <see cref="JointLink.Apply"/> does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Apply(ref JointBatch batch, ref LaneMotion a, ref LaneMotion b, V x, V y, ref V guard)
    {
        var (againstX, againstY) = (V.Zero - x, V.Zero - y);
        var momentA = Products(batch.armAX, againstY, V.Zero - batch.armAY, againstX);
        var momentB = Products(batch.armBX, y, V.Zero - batch.armBY, x);
        guard |= Wide(momentA) | Wide(momentB);
        a.x += Times(againstX, batch.inverseMassA);
        a.y += Times(againstY, batch.inverseMassA);
        a.spin += Times(momentA, batch.inverseInertiaA);
        b.x += Times(x, batch.inverseMassB);
        b.y += Times(y, batch.inverseMassB);
        b.spin += Times(momentB, batch.inverseInertiaB);
    }

    /// <summary>One kind of joint: the joints by colour, and the batches that they fill.</summary>
    private sealed class Batches
    {
        private readonly AlignedList<JointBatch> batches = new();
        private readonly ScratchList<Coloured> entries = new();
        private readonly ScratchList<Entry> filled = new();
        private readonly int[] colourStarts = new int[Colours + 1];
        private ulong[] bodyIn = [];

        public Span<JointBatch> Span => batches.Span;

        public ref JointBatch this[int index] => ref batches[index];

        public void Clear(int bodyCount)
        {
            if (bodyIn.Length < bodyCount)
                bodyIn = new ulong[Math.Max(bodyCount, bodyIn.Length * 2)];
            bodyIn.AsSpan(0, bodyCount).Clear();
            batches.Clear();
            entries.Clear();
        }

        /// <summary>Gives a joint the first colour that holds none of its moving bodies.</summary>
        /// <returns>False where every colour holds one of them.</returns>
        public bool Add(ReadOnlySpan<SolverBody> bodies, int a, int b, int joint)
        {
            var (movesA, movesB) = (Moves(bodies[a]), Moves(bodies[b]));
            var taken = (movesA ? bodyIn[a] : 0) | (movesB ? bodyIn[b] : 0);
            if (taken == ulong.MaxValue)
                return false;

            var colour = BitOperations.TrailingZeroCount(~taken);
            if (movesA)
                bodyIn[a] |= 1UL << colour;
            if (movesB)
                bodyIn[b] |= 1UL << colour;
            entries.Append() = new Coloured(colour, joint, a, b);
            return true;
        }

        /// <summary>
        /// Lays the joints out in batches, colour by colour and in the order in which they were loaded within a colour,
        /// and gives each joint's batch and lane for it to be written there. Lanes that no joint takes are left empty.
        /// </summary>
        public Span<Entry> Close(ReadOnlySpan<SolverBody> bodies, int still, int sink)
        {
            var starts = colourStarts.AsSpan();
            starts.Clear();
            foreach (var entry in entries.Span)
                starts[entry.colour + 1]++;
            for (var colour = 0; colour < Colours; colour++)
                starts[colour + 1] += starts[colour];
            var order = filled.Refill(entries.Count);
            foreach (var entry in entries.Span)
                order[starts[entry.colour]++] = new Entry(entry.colour, 0, entry.joint, entry.bodyA, entry.bodyB);

            var (lane, colourOfBatch) = (Width, -1);
            for (var i = 0; i < order.Length; i++)
            {
                ref var entry = ref order[i];
                if (lane == Width || entry.batch != colourOfBatch)
                {
                    if (batches.Count > 0)
                        Empty(ref batches[batches.Count - 1], lane, still, sink);
                    (lane, colourOfBatch) = (0, entry.batch);
                    batches.Append();
                }

                ref var batch = ref batches[batches.Count - 1];
                var (a, b) = (entry.bodyA, entry.bodyB);
                (batch.joints[lane], batch.readA[lane], batch.readB[lane]) = (entry.joint, Offset(a), Offset(b));
                (batch.writeA[lane], batch.writeB[lane]) =
                    (Offset(Moves(bodies[a]) ? a : sink), Offset(Moves(bodies[b]) ? b : sink));
                (entry.batch, entry.lane) = (batches.Count - 1, lane);
                lane++;
            }

            if (batches.Count > 0)
                Empty(ref batches[batches.Count - 1], lane, still, sink);
            return order;
        }

        /// <summary>Each joint in a batch, by its batch and lane.</summary>
        public Span<Entry> Filled() => filled.Span;

        /// <summary>Leaves empty, and to be solved one by one, every lane that holds a value too wide for the lanes.
        /// </summary>
        public void Check(ScratchList<int> apart, int still, int sink)
        {
            foreach (ref var batch in batches.Span)
            {
                for (var wide = batch.WideLanes(); wide != 0; wide &= wide - 1)
                {
                    var lane = BitOperations.TrailingZeroCount(wide);
                    apart.Append() = batch.joints[lane];
                    Empty(ref batch, lane, still, sink, one: true);
                }
            }
        }

        private static void Empty(ref JointBatch batch, int from, int still, int sink, bool one = false)
        {
            for (var lane = from; lane < (one ? from + 1 : Width); lane++)
            {
                (batch.joints[lane], batch.readA[lane], batch.readB[lane]) = (-1, Offset(still), Offset(still));
                (batch.writeA[lane], batch.writeB[lane]) = (Offset(sink), Offset(sink));
                batch.Blank(lane);
            }
        }

        private static bool Moves(in SolverBody body) =>
            body.inverseMass > Real.Zero || body.inverseInertia > Real.Zero;

        private static int Offset(int body) => body * Unsafe.SizeOf<SolverBody>();
    }

    /// <summary>A joint with the colour that it took.</summary>
    private readonly record struct Coloured(int colour, int joint, int bodyA, int bodyB);

    /// <summary>A joint with its colour while the batches are laid out, and with its batch and lane once they are.
    /// </summary>
    internal record struct Entry(int batch, int lane, int joint, int bodyA, int bodyB);
}

/// <summary>Up to four joints of one kind that share no body that moves, laid out value by value.</summary>
internal struct JointBatch
{
    public LaneIndices joints, readA, readB, writeA, writeB;

    public Vector256<long> inverseMassA, inverseInertiaA, inverseMassB, inverseInertiaB;
    public Vector256<long> localAX, localAY, localBX, localBY;

    /// <summary>From the centre of mass of A to that of B, as the step began.</summary>
    public Vector256<long> centersX, centersY;

    /// <summary>A hinge's mass, or a spring's share of each impulse.</summary>
    public Vector256<long> matrixXX, matrixXY, matrixYY;

    /// <summary>A spring's only.</summary>
    public Vector256<long> resistance, pullRate;

    public Vector256<long> armAX, armAY, armBX, armBY;

    /// <summary>A hinge's bias, or a spring's pull.</summary>
    public Vector256<long> pullX, pullY;

    public Vector256<long> impulseX, impulseY;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref long Lane(ref Vector256<long> values, int lane) =>
        ref Unsafe.Add(ref Unsafe.As<Vector256<long>, long>(ref values), lane);

    /// <summary>The impulse that a lane's joint has gathered, which is all that the step keeps of it.</summary>
    public Vec Impulse(int lane) => new(new Real(Lane(ref impulseX, lane)), new Real(Lane(ref impulseY, lane)));

    private readonly int Values =>
        (Unsafe.SizeOf<JointBatch>() - (int)Unsafe.ByteOffset(
            ref Unsafe.As<JointBatch, byte>(ref Unsafe.AsRef(in this)),
            ref Unsafe.As<Vector256<long>, byte>(ref Unsafe.AsRef(in inverseMassA)))) / Unsafe.SizeOf<Vector256<long>>();

    /// <summary>Zeros in every value of a lane, which then pushes nothing.</summary>
    public void Blank(int lane)
    {
        ref var first = ref Unsafe.As<Vector256<long>, long>(ref inverseMassA);
        for (var value = 0; value < Values; value++)
            Unsafe.Add(ref first, value * 4 + lane) = 0;
    }

    /// <summary>A bit for each lane that holds a value of more than 32 bits, which the lanes cannot multiply.</summary>
    public readonly int WideLanes()
    {
        var wide = Vector256<long>.Zero;
        ref var first = ref Unsafe.AsRef(in inverseMassA);
        for (var value = 0; value < Values; value++)
            wide |= LaneMath.Wide(Unsafe.Add(ref first, value));
        return LaneMath.WideLanes(wide);
    }
}
