namespace FloppyFray.Simulation.Framework;

/// <summary>A small set in a frame's heap, kept in insertion order.</summary>
public readonly struct HeapSet<T>(HeapList<T> items) where T : unmanaged
{
    /// <summary>False if the item was there already.</summary>
    public bool Add(T item)
    {
        if (items.Contains(item))
            return false;

        items.Add(item);
        return true;
    }

    public void Clear() => items.Clear();
}
