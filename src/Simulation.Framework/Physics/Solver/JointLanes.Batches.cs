using System.Numerics;
using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

internal sealed partial class JointLanes
{
    /// <summary>One kind of joint: the joints by colour, and the batches that they fill.</summary>
    /// <remarks>
    /// <para>
    /// The layout, which joint stands in which batch and lane and which joints the colouring leaves apart, is a function
    /// of the number of bodies and of each joint's key alone: whether the lanes take the joint and, where they do, its
    /// two bodies and whether each moves. The same skeletons load the same joints between the same bodies step after
    /// step, so the layout is kept, with the keys that made it, and it stands for a new one in a step whose body count
    /// and keys are all the last step's, compared in full. Within that step each joint is written into its lane in the
    /// walk that sets it up, while its values are at hand.
    /// </para>
    /// <para>
    /// In a step that keeps the layout every lane is written all the same: a joint's lane with its bodies' places and
    /// its values, a lane that holds no joint with the body at rest, the sink and zeros, as laying out writes them. So
    /// a lane that the check emptied in the last step, since its values were too wide, holds its joint again, and the
    /// check, which goes by values, runs afresh. Nothing that the batches held before the step is read, and the step
    /// leaves them exactly as laying them out anew would.
    /// </para>
    /// </remarks>
    private sealed class Batches
    {
        private readonly AlignedList<JointBatch> batches = new();
        private readonly int[] colourStarts = new int[Colours + 1];
        private ulong[] bodyIn = [];

        /// <summary>The joints that the lanes take with the colours that they took, in the order of the joints.</summary>
        private readonly ScratchList<Coloured> coloured = new();

        /// <summary>The coloured joints, colour by colour.</summary>
        private readonly ScratchList<Coloured> byColour = new();

        /// <summary>For each joint, what its place in the layout depends on.</summary>
        private readonly ScratchList<long> keys = new();

        /// <summary>For each joint, its batch times <see cref="Width"/> plus its lane, or −1 where it is apart.
        /// </summary>
        private readonly ScratchList<int> slots = new();

        /// <summary>The lanes, by batch and lane as the slots give them, that no joint takes.</summary>
        private readonly ScratchList<int> blanks = new();

        /// <summary>The body count of the layout, which places the body at rest and the sink; −1 before the first.
        /// </summary>
        private int layoutBodies = -1;

        /// <summary>How many joints the colouring left apart, which open the list of those solved one by one.</summary>
        private int colouredApart;

        public Span<JointBatch> Span => batches.Span;

        public ref JointBatch this[int index] => ref batches[index];

        /// <summary>
        /// Sets each joint up, repeats its impulse for the first substep, and leaves it in its lane of the batches, or
        /// among those to be solved one by one; the lanes are not yet checked.
        /// </summary>
        /// <remarks>
        /// A joint is reached by a writable reference even where nothing writes it: through a read-only one, each call
        /// of the interface's members on a joint of a type parameter would work on a copy of the whole joint, as the
        /// compiler cannot know that the member leaves it unchanged.
        /// </remarks>
        public void Prepare<T>(Span<T> joints, Span<SolverBody> bodies, ScratchList<int> apart, int still, int sink)
            where T : struct, ILaneJoint
        {
            // Until a key differs, the layout holds so far and each joint goes straight into its lane. Once one
            // differs, the batches are laid out anew below and every lane is written again, so what went in before
            // is overwritten.
            var holds = bodies.Length == layoutBodies && joints.Length == keys.Count;
            var kept = keys.Refill(joints.Length);
            var at = slots.Refill(joints.Length);
            var laid = batches.Span;
            for (var i = 0; i < joints.Length; i++)
            {
                ref var joint = ref joints[i];
                ref var a = ref bodies[joint.BodyA];
                ref var b = ref bodies[joint.BodyB];
                joint.Prepare(a, b);
                joint.WarmStart(ref a, ref b);
                var key = joint.InLanes ? Key(joint.BodyA, Moves(a), joint.BodyB, Moves(b)) : Apart;
                holds &= key == kept[i];
                kept[i] = key;
                if (holds && at[i] >= 0)
                {
                    ref var batch = ref laid[at[i] / Width];
                    var lane = at[i] % Width;
                    Place(ref batch, lane, i, key, sink);
                    joint.Fill(ref batch, lane, a, b);
                }
            }

            if (holds)
            {
                foreach (var slot in blanks.Span)
                    Empty(ref batches[slot / Width], slot % Width, still, sink);
                apart.Refill(colouredApart);
                return;
            }

            Lay(apart, bodies.Length, still, sink);
            foreach (var (_, i) in byColour.Span)
            {
                ref var joint = ref joints[i];
                joint.Fill(ref batches[at[i] / Width], at[i] % Width, bodies[joint.BodyA], bodies[joint.BodyB]);
            }
        }

        /// <summary>
        /// Colours every joint that the lanes take, in order, leaves the rest to be solved one by one, and lays the
        /// batches out, placing each joint's bodies in its lane.
        /// </summary>
        private void Lay(ScratchList<int> apart, int bodyCount, int still, int sink)
        {
            if (bodyIn.Length < bodyCount)
                bodyIn = new ulong[Math.Max(bodyCount, bodyIn.Length * 2)];
            bodyIn.AsSpan(0, bodyCount).Clear();
            coloured.Clear();
            apart.Clear();
            var kept = keys.Span;
            var at = slots.Span;
            for (var i = 0; i < kept.Length; i++)
            {
                at[i] = -1;
                if (kept[i] == Apart || !Add(kept[i], i))
                    apart.Append() = i;
            }

            Close(still, sink);
            (layoutBodies, colouredApart) = (bodyCount, apart.Count);
        }

        /// <summary>
        /// What a joint's place in the layout depends on: its bodies, each doubled, with 1 added where it moves, in
        /// the high and low halves. A body's index is far below 2³⁰, so no key of a joint in the lanes is negative.
        /// </summary>
        private static long Key(int a, bool movesA, int b, bool movesB) =>
            (long)(2 * a + (movesA ? 1 : 0)) << 32 | (uint)(2 * b + (movesB ? 1 : 0));

        /// <summary>The key of a joint that the lanes leave apart, whose bodies do not matter to the layout.</summary>
        private const long Apart = -1;

        private static int BodyA(long key) => (int)(key >> 33);

        private static int BodyB(long key) => (int)((uint)key >> 1);

        private static bool MovesA(long key) => (key & 1L << 32) != 0;

        private static bool MovesB(long key) => (key & 1) != 0;

        /// <summary>Gives a joint the first colour that holds none of its moving bodies.</summary>
        /// <returns>False where every colour holds one of them.</returns>
        private bool Add(long key, int joint)
        {
            var (a, b, movesA, movesB) = (BodyA(key), BodyB(key), MovesA(key), MovesB(key));
            var taken = (movesA ? bodyIn[a] : 0) | (movesB ? bodyIn[b] : 0);
            if (taken == ulong.MaxValue)
                return false;

            var colour = BitOperations.TrailingZeroCount(~taken);
            if (movesA)
                bodyIn[a] |= 1UL << colour;
            if (movesB)
                bodyIn[b] |= 1UL << colour;
            coloured.Append() = new Coloured(colour, joint);
            return true;
        }

        /// <summary>
        /// Lays the joints out in batches, colour by colour and in the order in which they were loaded within a colour,
        /// and gives each joint its slot. Lanes that no joint takes are left empty.
        /// </summary>
        private void Close(int still, int sink)
        {
            var starts = colourStarts.AsSpan();
            starts.Clear();
            foreach (var entry in coloured.Span)
                starts[entry.colour + 1]++;
            for (var colour = 0; colour < Colours; colour++)
                starts[colour + 1] += starts[colour];
            var order = byColour.Refill(coloured.Count);
            foreach (var entry in coloured.Span)
                order[starts[entry.colour]++] = entry;

            batches.Clear();
            blanks.Clear();
            var kept = keys.Span;
            var at = slots.Span;
            var (lane, colourOfBatch) = (Width, -1);
            foreach (var (colour, joint) in order)
            {
                if (lane == Width || colour != colourOfBatch)
                {
                    if (batches.Count > 0)
                        EmptyFrom(batches.Count - 1, lane, still, sink);
                    (lane, colourOfBatch) = (0, colour);
                    batches.Append();
                }

                Place(ref batches[batches.Count - 1], lane, joint, kept[joint], sink);
                at[joint] = (batches.Count - 1) * Width + lane;
                lane++;
            }

            if (batches.Count > 0)
                EmptyFrom(batches.Count - 1, lane, still, sink);
        }

        /// <summary>Gives a lane its joint, and where the lane reads and writes the joint's bodies.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static void Place(ref JointBatch batch, int lane, int joint, long key, int sink)
        {
            var (a, b) = (BodyA(key), BodyB(key));
            (batch.joints[lane], batch.readA[lane], batch.readB[lane]) = (joint, Offset(a), Offset(b));
            (batch.writeA[lane], batch.writeB[lane]) = (Offset(MovesA(key) ? a : sink), Offset(MovesB(key) ? b : sink));
        }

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
                    Empty(ref batch, lane, still, sink);
                }
            }
        }

        /// <summary>Empties the lanes of the newest batch from a given one on, and notes them as blank.</summary>
        private void EmptyFrom(int batch, int from, int still, int sink)
        {
            for (var lane = from; lane < Width; lane++)
            {
                Empty(ref batches[batch], lane, still, sink);
                blanks.Append() = batch * Width + lane;
            }
        }

        private static void Empty(ref JointBatch batch, int lane, int still, int sink)
        {
            (batch.joints[lane], batch.readA[lane], batch.readB[lane]) = (-1, Offset(still), Offset(still));
            (batch.writeA[lane], batch.writeB[lane]) = (Offset(sink), Offset(sink));
            batch.Blank(lane);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static bool Moves(in SolverBody body) =>
            body.inverseMass > Real.Zero || body.inverseInertia > Real.Zero;

        private static int Offset(int body) => body * Unsafe.SizeOf<SolverBody>();
    }
}
