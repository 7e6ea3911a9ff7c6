using System.Numerics;
using System.Runtime.Intrinsics;

namespace FloppyFray.Simulation.Framework;

/// <summary>A collider during one step.</summary>
internal struct Proxy
{
    public EntityHandle entity;

    /// <summary>The same from step to step, and rising in the order in which proxies are made.</summary>
    public int id;

    public int body;
    public int layer;
    public ColliderRole role;
    public ContactReports reports;

    /// <summary>Whether its contacts of the last step no longer count.</summary>
    public bool isFresh;

    public PhysicsMaterial material;
    public PlacedShape shape;
}

/// <summary>
/// Finds the pairs of colliders that are near each other and may meet, by a sweep from left to right.
/// </summary>
/// <remarks>
/// The sweep reads its colliders as columns, in the order of their left edges: a run of neighbours is tested four at
/// a time, with the same integer comparisons that a collider at a time would make, so both give the same pairs.
/// </remarks>
internal sealed class BroadPhase
{
    private const int IndexBits = 16;

    /// <summary>Colliders that one vector holds; the columns end in as many that no sweep reaches.</summary>
    private const int Lanes = 4;

    private const int BitsAWord = 64;

    private readonly ScratchList<int> order = new();
    private readonly ScratchList<long> lefts = new(), rights = new(), bottoms = new(), tops = new();

    /// <summary>Each collider's layer bit in the low half and its role's bit in the high half.</summary>
    private readonly ScratchList<long> kinds = new();

    /// <summary>The layers and roles that each collider meets, laid out as <see cref="kinds"/>.</summary>
    private readonly ScratchList<long> meets = new();

    private readonly ScratchList<uint> pairs = new();
    private readonly ScratchList<uint> byFirst = new();
    private readonly ScratchList<int> starts = new();

    public static (int First, int Second) Unpack(uint pair) => ((int)(pair >> IndexBits), (ushort)pair);

    /// <summary>Pairs of proxy indices, sorted, so that the result owes nothing to the order of the sweep.</summary>
    public ReadOnlySpan<uint> FindPairs(ReadOnlySpan<Proxy> proxies, PhysicsLayers layers) =>
        FindPairs(proxies, layers, Vector256.IsHardwareAccelerated);

    /// <param name="inVectors">Whether to test four neighbours at once; the pairs are the same either way.</param>
    public ReadOnlySpan<uint> FindPairs(ReadOnlySpan<Proxy> proxies, PhysicsLayers layers, bool inVectors)
    {
        SortByLeftEdge(proxies);
        FillColumns(proxies, layers);
        pairs.Clear();
        for (var i = 0; i < proxies.Length; i++)
        {
            if (inVectors)
                SweepInVectors(i);
            else
                Sweep(i);
        }

        return Sort(proxies.Length);
    }

    /// <summary>
    /// Pairs the collider at a place in the sweep with those after it whose left edges lie within its reach. A pair
    /// needs boxes that overlap on y as well, layers that meet, and roles that meet: of the two halves of a kind and
    /// what a collider meets, both must share a bit.
    /// </summary>
    private void Sweep(int at)
    {
        var (right, bottom, top, meet) = (rights[at], bottoms[at], tops[at], meets[at]);
        var left = lefts.Span;
        var below = bottoms.Span;
        var above = tops.Span;
        var kind = kinds.Span;
        for (var next = at + 1; left[next] <= right; next++)
        {
            var shared = kind[next] & meet;
            if ((int)shared != 0 && shared >> 32 != 0 && below[next] <= top && bottom <= above[next])
                Add(at, next);
        }
    }

    private void SweepInVectors(int at)
    {
        for (var first = at + 1; ; first += BitsAWord)
        {
            var found = Neighbours(at, first, out var isLast);
            for (; found != 0; found &= found - 1)
                Add(at, first + BitOperations.TrailingZeroCount(found));
            if (isLast)
                return;
        }
    }

    /// <summary>
    /// Of the word's worth of colliders from a place in the sweep on, a bit for each that pairs with the collider at
    /// another place. Nothing here is called, so the vectors stay in registers.
    /// </summary>
    /// <param name="isLast">Whether the reach ends within the word.</param>
    private ulong Neighbours(int at, int first, out bool isLast)
    {
        var (right, bottom) = (Vector256.Create(rights[at]), Vector256.Create(bottoms[at]));
        var (top, meet) = (Vector256.Create(tops[at]), Vector256.Create(meets[at]));
        ref var left = ref lefts[0];
        ref var below = ref bottoms[0];
        ref var above = ref tops[0];
        ref var kind = ref kinds[0];
        var found = 0UL;
        for (var bit = 0; bit < BitsAWord; bit += Lanes)
        {
            var next = (nuint)(first + bit);

            // Each comparison asks the opposite, since greater-than is what the vectors offer.
            var beyond = Vector256.GreaterThan(Vector256.LoadUnsafe(ref left, next), right);
            var apart = beyond | Vector256.GreaterThan(Vector256.LoadUnsafe(ref below, next), top)
                | Vector256.GreaterThan(bottom, Vector256.LoadUnsafe(ref above, next));

            // A half with no bit in common compares equal to zero, so a kind that meets gives a lane of zeros here.
            var shared = Vector256.LoadUnsafe(ref kind, next) & meet;
            var unshared = Vector256.Equals(shared.AsInt32(), Vector256<int>.Zero).AsInt64();
            var meeting = Vector256.Equals(unshared, Vector256<long>.Zero);
            found |= (ulong)Vector256.AndNot(meeting, apart).ExtractMostSignificantBits() << bit;

            // Left edges rise along the sweep, so once one lies beyond reach every later one does.
            if (beyond != Vector256<long>.Zero)
            {
                isLast = true;
                return found;
            }
        }

        isLast = false;
        return found;
    }

    private void Add(int at, int next)
    {
        var (a, b) = (order[at], order[next]);
        pairs.Append() = (uint)(Math.Min(a, b) << IndexBits | Math.Max(a, b));
    }

    /// <summary>
    /// Lays the colliders out in the order of the sweep, with a collider's reach on the right and at the top widened by
    /// the contact margin. The columns end in colliders that lie beyond any reach, so a sweep stops there.
    /// </summary>
    private void FillColumns(ReadOnlySpan<Proxy> proxies, PhysicsLayers layers)
    {
        var count = proxies.Length + Lanes;
        var left = lefts.Refill(count);
        var right = rights.Refill(count);
        var bottom = bottoms.Refill(count);
        var top = tops.Refill(count);
        var kind = kinds.Refill(count);
        var meet = meets.Refill(count);
        var indices = order.Span;
        var margin = SolverSettings.ContactMargin.Raw;
        for (var i = 0; i < indices.Length; i++)
        {
            ref readonly var proxy = ref proxies[indices[i]];
            (left[i], right[i]) = (proxy.shape.min.x, proxy.shape.max.x + margin);
            (bottom[i], top[i]) = (proxy.shape.min.y, proxy.shape.max.y + margin);
            var roleBit = 1u << (int)proxy.role;

            // Two triggers ignore each other, and so do two obstacles.
            var meetsRoles = proxy.role == ColliderRole.Dynamic ? ~0u : ~roleBit;
            kind[i] = (long)roleBit << 32 | (uint)PhysicsLayers.MaskOf(proxy.layer);
            meet[i] = (long)meetsRoles << 32 | (uint)layers.CollisionMask(proxy.layer);
        }

        for (var i = indices.Length; i < count; i++)
        {
            (left[i], right[i], bottom[i], top[i]) = (long.MaxValue, long.MinValue, 0, 0);
            (kind[i], meet[i]) = (0, 0);
        }
    }

    /// <summary>
    /// Orders the pairs as a full sort would, by their first index and then their second, in time that grows only with
    /// the pairs and the proxies: a stable counting pass by the second index, and then another by the first. Being
    /// stable, the second pass keeps each first index's pairs in the order of their second.
    /// </summary>
    private ReadOnlySpan<uint> Sort(int proxyCount)
    {
        CountingPass(pairs.Span, byFirst, proxyCount, shift: 0);
        CountingPass(byFirst.Span, pairs, proxyCount, shift: IndexBits);
        return pairs.Span;
    }

    private void CountingPass(ReadOnlySpan<uint> from, ScratchList<uint> to, int keys, int shift)
    {
        const uint KeyMask = (1u << IndexBits) - 1;
        var place = starts.Refill(keys + 1);
        place.Clear();
        foreach (var pair in from)
            place[(int)(pair >> shift & KeyMask) + 1]++;
        for (var key = 1; key <= keys; key++)
            place[key] += place[key - 1];

        var into = to.Refill(from.Length);
        foreach (var pair in from)
            into[place[(int)(pair >> shift & KeyMask)]++] = pair;
    }

    // The last step's order is nearly right, which makes an insertion sort the quickest.
    private void SortByLeftEdge(ReadOnlySpan<Proxy> proxies)
    {
        if (order.Count != proxies.Length)
        {
            order.Clear();
            for (var i = 0; i < proxies.Length; i++)
                order.Append() = i;
        }

        var indices = order.Span;
        for (var i = 1; i < indices.Length; i++)
        {
            var (index, place) = (indices[i], i);
            var left = proxies[index].shape.min.x;
            for (; place > 0 && proxies[indices[place - 1]].shape.min.x > left; place--)
                indices[place] = indices[place - 1];
            indices[place] = index;
        }
    }
}
