using System.Numerics;
using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

internal sealed partial class JointLanes
{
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

        /// <summary>Colours every joint that the lanes take, in order, and leaves the rest to be solved one by one.
        /// </summary>
        /// <remarks>
        /// Here and in <see cref="Fill"/> a joint is reached by a writable reference although nothing writes it: through
        /// a read-only one, each call of the interface's members on a joint of a type parameter would work on a copy of
        /// the whole joint, as the compiler cannot know that the member leaves it unchanged.
        /// </remarks>
        public void Colour<T>(Span<T> joints, ReadOnlySpan<SolverBody> bodies, ScratchList<int> apart)
            where T : struct, ILaneJoint
        {
            for (var i = 0; i < joints.Length; i++)
            {
                ref var joint = ref joints[i];
                if (!joint.InLanes || !Add(bodies, joint.BodyA, joint.BodyB, i))
                    apart.Append() = i;
            }
        }

        /// <summary>Lays the batches out and writes each coloured joint into its lane.</summary>
        public void Fill<T>(Span<T> joints, ReadOnlySpan<SolverBody> bodies, int still, int sink)
            where T : struct, ILaneJoint
        {
            foreach (var (batch, lane, index, _, _) in Close(bodies, still, sink))
            {
                ref var joint = ref joints[index];
                joint.Fill(ref batches[batch], lane, bodies[joint.BodyA], bodies[joint.BodyB]);
            }
        }

        /// <summary>Gives a joint the first colour that holds none of its moving bodies.</summary>
        /// <returns>False where every colour holds one of them.</returns>
        private bool Add(ReadOnlySpan<SolverBody> bodies, int a, int b, int joint)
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
        private Span<Entry> Close(ReadOnlySpan<SolverBody> bodies, int still, int sink)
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
}
