namespace FloppyFray.Simulation.Framework;

/// <summary>A list of structs that is refilled in every step and hands out its items in place.</summary>
internal sealed class ScratchList<T> where T : struct
{
    private T[] items = new T[512];

    public int Count { get; private set; }

    public Span<T> Span => items.AsSpan(0, Count);

    public ref T this[int index] => ref items[index];

    /// <summary>Appends an item that still holds whatever an earlier step left there.</summary>
    public ref T Append()
    {
        if (Count == items.Length)
            Array.Resize(ref items, Count * 2);
        return ref items[Count++];
    }

    public void Clear() => Count = 0;


    /// <summary>Holds a given number of items from now on, whatever an earlier step left in them.</summary>
    public Span<T> Refill(int count)
    {
        if (count > items.Length)
            Array.Resize(ref items, Math.Max(count, items.Length * 2));
        Count = count;
        return Span;
    }
}
