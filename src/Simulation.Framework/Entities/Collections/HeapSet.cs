namespace FloppyFray.Simulation.Framework;

/// <summary>A small set in a frame's heap, kept in insertion order.</summary>
public readonly struct HeapSet<T>(HeapList<T> items) where T : unmanaged
{
    public int Count => items.Count;

    /// <summary>False if the item was there already.</summary>
    public bool Add(T item)
    {
        if (items.Contains(item))
            return false;

        items.Add(item);
        return true;
    }

    public bool Contains(T item) => items.Contains(item);

    public bool Remove(T item) => items.Remove(item);

    public void Clear() => items.Clear();

    public HeapList<T>.Enumerator GetEnumerator() => items.GetEnumerator();
}
