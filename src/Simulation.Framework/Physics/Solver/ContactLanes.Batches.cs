using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using static FloppyFray.Simulation.Framework.LaneMath;
using V = System.Runtime.Intrinsics.Vector256<long>;

namespace FloppyFray.Simulation.Framework;

internal sealed partial class ContactLanes
{
    /// <summary>
    /// One kind of batch: each contact takes the first colour that holds none of its moving bodies, and a lane in the
    /// newest batch of that colour, or in a new one once that is full. A contact's colour depends only on the contacts
    /// before it, so one walk through the contacts places them all, with no sorting. The batches are solved colour by
    /// colour, and those of a colour in the order in which they were opened, which is the order of their contacts:
    /// that order, like each batch's contacts, is a function of the contacts alone, and it is the order that sorting
    /// the contacts by colour and cutting each colour into fours gives.
    /// </summary>
    private sealed class Batches(bool pairs)
    {
        private readonly AlignedList<ContactBatch> batches = new();

        /// <summary>The batches' contacts in the order in which the batches were opened.</summary>
        private readonly ScratchList<Opened> opening = new();

        /// <summary>For each colour that has a batch, the first and the newest, and how many lanes of the newest are
        /// taken.</summary>
        private readonly int[] oldest = new int[Colours], newest = new int[Colours], filled = new int[Colours];

        /// <summary>The colours that have a batch.</summary>
        private ulong opened;

        /// <summary>For each body, the colours that hold it.</summary>
        private ulong[] bodyIn = [];

        /// <summary>How many values each batch of this kind uses, from its normal on.</summary>
        private readonly int values = pairs ? ContactBatch.PairValues : ContactBatch.PointValues;

        /// <summary>A contact that was never set up, whose values are all zeros, for the lanes that hold none. It
        /// reads the body at rest and, moving nothing, writes the sink.</summary>
        private readonly ContactConstraint[] blank = new ContactConstraint[1];

        /// <summary>The batches in the order in which they are solved.</summary>
        public Span<ContactBatch> Span => batches.Span;

        /// <summary>Makes ready for the contacts of a step, and gives the lanes that hold none the body at rest.
        /// </summary>
        public void Clear(int bodyCount)
        {
            if (bodyIn.Length < bodyCount)
                bodyIn = new ulong[Math.Max(bodyCount, bodyIn.Length * 2)];
            bodyIn.AsSpan(0, bodyCount).Clear();
            batches.Clear();
            opening.Clear();
            opened = 0;
            blank[0].bodyA = blank[0].bodyB = bodyCount;
        }

        /// <summary>
        /// Gives a contact the first colour that holds none of its moving bodies, and a lane in the newest batch of
        /// that colour. A body that cannot move may be in any number of contacts of a colour: nothing is written to it.
        /// </summary>
        /// <returns>False where every colour holds one of them.</returns>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Add(in ContactConstraint contact, int index)
        {
            var (a, b) = (contact.bodyA, contact.bodyB);
            var (inA, inB) = (contact.MovesA ? ulong.MaxValue : 0, contact.MovesB ? ulong.MaxValue : 0);
            var bodies = bodyIn.AsSpan();
            var taken = (bodies[a] & inA) | (bodies[b] & inB);
            if (taken == ulong.MaxValue)
                return false;

            var colour = BitOperations.TrailingZeroCount(~taken);
            var bit = 1UL << colour;
            bodies[a] |= bit & inA;
            bodies[b] |= bit & inB;
            ref var lanes = ref filled[colour];
            if ((opened & bit) == 0 || lanes == Width)
            {
                Open(colour, bit);
                lanes = 0;
            }

            opening[newest[colour]].contacts[lanes++] = index;
            return true;
        }

        private void Open(int colour, ulong bit)
        {
            var at = opening.Count;
            ref var batch = ref opening.Append();
            Indices(ref batch.contacts) = Vector128.Create(-1);
            batch.next = -1;
            if ((opened & bit) == 0)
                oldest[colour] = at;
            else
                opening[newest[colour]].next = at;
            newest[colour] = at;
            opened |= bit;
        }

        /// <summary>
        /// Lays the batches out in the order in which they are solved, so that each pass reads them from one end to
        /// the other, and fills them, four lanes at once, with zeros and the body at rest in the lanes that no
        /// contact took. A contact whose values are too wide for the lanes is left to be solved one by one, after
        /// every contact that could not join a batch, in the order of the batches and lanes, and its lane is emptied.
        /// </summary>
        public void Close(Span<ContactConstraint> contacts, ScratchList<int> apart, int still, int sink)
        {
            var (size, sinks) = (Vector128.Create(Unsafe.SizeOf<SolverBody>()), Vector128.Create(Offset(sink)));
            for (var colours = opened; colours != 0; colours &= colours - 1)
            {
                for (var at = oldest[BitOperations.TrailingZeroCount(colours)]; at >= 0; at = opening[at].next)
                {
                    ref var batch = ref batches.Append();
                    batch.contacts = opening[at].contacts;
                    ref readonly var c0 = ref contacts[batch.contacts[0]];
                    ref readonly var c1 = ref Taken(contacts, batch, 1);
                    ref readonly var c2 = ref Taken(contacts, batch, 2);
                    ref readonly var c3 = ref Taken(contacts, batch, 3);
                    var readA = Vector128.Create(c0.bodyA, c1.bodyA, c2.bodyA, c3.bodyA) * size;
                    var readB = Vector128.Create(c0.bodyB, c1.bodyB, c2.bodyB, c3.bodyB) * size;
                    var movesA = Vector128.Create(Mask(c0.MovesA), Mask(c1.MovesA), Mask(c2.MovesA), Mask(c3.MovesA));
                    var movesB = Vector128.Create(Mask(c0.MovesB), Mask(c1.MovesB), Mask(c2.MovesB), Mask(c3.MovesB));
                    (Indices(ref batch.readA), Indices(ref batch.readB)) = (readA, readB);
                    Indices(ref batch.writeA) = Vector128.ConditionalSelect(movesA, readA, sinks);
                    Indices(ref batch.writeB) = Vector128.ConditionalSelect(movesB, readB, sinks);
                    var wide = ContactConstraint.Fill(ref batch, pairs, c0, c1, c2, c3);
                    var tooWide = WideLanes(wide);
                    if (tooWide != 0)
                        Empty(ref batch, tooWide, apart, still, sink);
                }
            }
        }

        private static int Mask(bool moves) => moves ? -1 : 0;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static ref Vector128<int> Indices(ref LaneIndices indices) =>
            ref Unsafe.As<LaneIndices, Vector128<int>>(ref indices);

        /// <summary>The contact in a lane, or one that was never set up where the lane holds none.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private ref ContactConstraint Taken(Span<ContactConstraint> contacts, in ContactBatch batch, int lane) =>
            ref batch.contacts[lane] >= 0 ? ref contacts[batch.contacts[lane]] : ref blank[0];

        /// <summary>Hands the contacts in the given lanes to be solved one by one, and fills their lanes with zeros,
        /// which push nothing, and the body at rest.</summary>
        private void Empty(ref ContactBatch batch, int lanes, ScratchList<int> apart, int still, int sink)
        {
            var kept = Vector256.Equals(Vector256.Create(1L, 2, 4, 8) & Vector256.Create((long)lanes), V.Zero);
            ref var first = ref batch.normalX;
            for (var value = 0; value < values; value++)
                Unsafe.Add(ref first, value) &= kept;
            for (; lanes != 0; lanes &= lanes - 1)
            {
                var lane = BitOperations.TrailingZeroCount(lanes);
                apart.Append() = batch.contacts[lane];
                (batch.contacts[lane], batch.readA[lane], batch.readB[lane]) = (-1, Offset(still), Offset(still));
                (batch.writeA[lane], batch.writeB[lane]) = (Offset(sink), Offset(sink));
            }
        }

        private static int Offset(int body) => body * Unsafe.SizeOf<SolverBody>();

        /// <summary>A batch's contacts, taken as they come, and the next batch opened for the same colour, or −1.
        /// </summary>
        private struct Opened
        {
            public LaneIndices contacts;
            public int next;
        }

        public void Finish(Span<ContactConstraint> contacts)
        {
            foreach (ref var batch in batches.Span)
            {
                for (var lane = 0; lane < Width; lane++)
                {
                    if (batch.contacts[lane] >= 0)
                        contacts[batch.contacts[lane]].TakeFrom(ref batch, lane);
                }
            }
        }
    }
}
