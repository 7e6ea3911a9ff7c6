namespace FloppyFray.Engine;

/// <summary>The values of <see cref="HostLocal{T}"/> that one host keeps, each in the slot of its field.</summary>
internal sealed class HostSlots
{
    private const int InitialSlots = 128;

    private static readonly object unset = new();

    // What code does before it starts a host, or after, it keeps apart from other contexts, and a host that it then
    // starts takes it over, as if there were only the one engine.
    private static readonly AsyncLocal<HostSlots?> detached = new();
    private static int reserved;

    private readonly Lock gate = new();
    private volatile object?[] values = NewSlots(InitialSlots);

    /// <summary>The running host's, or outside any host the calling context's own.</summary>
    public static HostSlots Current => EngineHost.Ambient?.Slots ?? (detached.Value ??= new HostSlots());

    /// <summary>The calling context's own, for a host that it starts.</summary>
    public static HostSlots TakeDetached()
    {
        var taken = detached.Value ?? new HostSlots();
        detached.Value = null;
        return taken;
    }

    public static int Reserve() => Interlocked.Increment(ref reserved) - 1;

    // The main thread reads far more often than any thread writes, so reads take no lock; a write fills a slot or,
    // to grow, replaces the whole array, and a reader sees either the old array or the new.
    public bool TryGet(int slot, out object? value)
    {
        var known = values;
        value = slot < known.Length ? known[slot] : unset;
        if (value != unset)
            return true;

        value = null;
        return false;
    }

    public object? GetOrAdd(int slot, Func<object?> create)
    {
        lock (gate)
        {
            if (TryGet(slot, out var existing))
                return existing;

            var made = create();
            Set(slot, made);
            return made;
        }
    }

    public void Set(int slot, object? value)
    {
        lock (gate)
        {
            if (slot >= values.Length)
            {
                var grown = NewSlots(Math.Max(slot + 1, values.Length * 2));
                values.CopyTo(grown, 0);
                values = grown;
            }

            values[slot] = value;
        }
    }

    private static object?[] NewSlots(int count)
    {
        var slots = new object?[count];
        Array.Fill(slots, unset);
        return slots;
    }
}
