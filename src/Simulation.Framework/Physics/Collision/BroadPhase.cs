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
internal sealed class BroadPhase
{
    private const int IndexBits = 16;

    private readonly ScratchList<Entry> entries = new();
    private readonly ScratchList<int> order = new();
    private readonly ScratchList<uint> pairs = new();
    private readonly ScratchList<uint> byFirst = new();
    private readonly ScratchList<int> starts = new();

    public static (int First, int Second) Unpack(uint pair) => ((int)(pair >> IndexBits), (ushort)pair);

    /// <summary>Pairs of proxy indices, sorted, so that the result owes nothing to the order of the sweep.</summary>
    public ReadOnlySpan<uint> FindPairs(ReadOnlySpan<Proxy> proxies, PhysicsLayers layers)
    {
        SortByLeftEdge(proxies);
        entries.Clear();
        foreach (var index in order.Span)
            entries.Append() = new Entry(proxies[index], index, layers);

        pairs.Clear();
        var sorted = entries.Span;
        for (var i = 0; i < sorted.Length; i++)
        {
            var a = sorted[i];
            foreach (ref var b in sorted[(i + 1)..])
            {
                if (b.left > a.right)
                    break;
                if (((a.meets & b.layerBit) != 0) & ((a.meetsRoles & b.roleBit) != 0)
                    & (a.bottom <= b.top) & (b.bottom <= a.top))
                {
                    pairs.Append() = (uint)(Math.Min(a.index, b.index) << IndexBits | Math.Max(a.index, b.index));
                }
            }
        }

        return Sort(proxies.Length);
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

    private readonly struct Entry(in Proxy proxy, int index, PhysicsLayers layers)
    {
        public readonly long left = proxy.shape.min.x;
        public readonly long right = proxy.shape.max.x + SolverSettings.ContactMargin.Raw;
        public readonly long bottom = proxy.shape.min.y;
        public readonly long top = proxy.shape.max.y + SolverSettings.ContactMargin.Raw;
        public readonly int index = index;
        public readonly int layerBit = PhysicsLayers.MaskOf(proxy.layer);
        public readonly int meets = layers.CollisionMask(proxy.layer);
        public readonly int roleBit = 1 << (int)proxy.role;

        // Two triggers ignore each other, and so do two obstacles.
        public readonly int meetsRoles = proxy.role == ColliderRole.Dynamic ? ~0 : ~(1 << (int)proxy.role);
    }
}
