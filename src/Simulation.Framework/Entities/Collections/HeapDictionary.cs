namespace FloppyFray.Simulation.Framework;

/// <summary>A key and its value.</summary>
public struct HeapEntry<TKey, TValue>
{
    public TKey key;
    public TValue value;
}

/// <summary>
/// A dictionary in a frame's heap. It keeps insertion order, which is the same on every peer, and searches linearly,
/// which is fastest for the handful of entries that rules keep.
/// </summary>
public readonly struct HeapDictionary<TKey, TValue>(HeapList<HeapEntry<TKey, TValue>> entries)
    where TKey : unmanaged
    where TValue : unmanaged
{
    /// <summary>The value in place; the key must be present.</summary>
    public ref TValue this[TKey key]
    {
        get
        {
            var index = IndexOf(key);
            if (index < 0)
                throw new KeyNotFoundException($"The dictionary has no '{key}'.");
            return ref entries[index].value;
        }
    }

    public bool ContainsKey(TKey key) => IndexOf(key) >= 0;

    public bool TryGetValue(TKey key, out TValue value)
    {
        var index = IndexOf(key);
        value = index >= 0 ? entries[index].value : default;
        return index >= 0;
    }

    public bool TryAdd(TKey key, in TValue value)
    {
        if (ContainsKey(key))
            return false;

        entries.Add(new HeapEntry<TKey, TValue> { key = key, value = value });
        return true;
    }

    /// <summary>Inserts or replaces.</summary>
    public void Set(TKey key, in TValue value)
    {
        if (!TryAdd(key, value))
            this[key] = value;
    }

    public HeapList<HeapEntry<TKey, TValue>>.Enumerator GetEnumerator() => entries.GetEnumerator();

    private int IndexOf(TKey key)
    {
        var span = entries.Span;
        for (var i = 0; i < span.Length; i++)
        {
            if (EqualityComparer<TKey>.Default.Equals(span[i].key, key))
                return i;
        }

        return -1;
    }
}
