using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// A list of plain structs that is refilled in every step, whose first item starts a cache line and never moves. The
/// contacts' vector lanes read 32 bytes of a body, or of a batch, at once; in a list that the collector may move, and
/// that starts wherever it lands, such a read would as often as not straddle two lines, and a read that straddles
/// the line of a write just made cannot take its value from that write, and waits for it to reach the cache.
/// </summary>
internal sealed class AlignedList<T> where T : unmanaged
{
    private const int Line = 64;

    private byte[] buffer = [];
    private int start;
    private int capacity;

    public AlignedList() => Grow(512);

    public int Count { get; private set; }

    public Span<T> Span => Items(Count);

    public ref T this[int index] => ref Items(capacity)[index];

    /// <summary>Appends an item that still holds whatever an earlier step left there.</summary>
    public ref T Append()
    {
        if (Count == capacity)
            Grow(capacity * 2);
        return ref Items(capacity)[Count++];
    }

    public void Clear() => Count = 0;

    /// <summary>The items, followed by a given number of spare ones that hold whatever was left in them.</summary>
    public Span<T> WithSpare(int spare)
    {
        if (Count + spare > capacity)
            Grow((Count + spare) * 2);
        return Items(Count + spare);
    }

    private Span<T> Items(int count) =>
        MemoryMarshal.CreateSpan(ref Unsafe.As<byte, T>(ref buffer[start]), count);

    /// <summary>Moves the items into a larger buffer, which is pinned so that its first item stays on a line.</summary>
    private unsafe void Grow(int items)
    {
        var bytes = GC.AllocateArray<byte>(items * Unsafe.SizeOf<T>() + Line, pinned: true);
        var address = (nuint)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(bytes));
        var first = (int)((Line - address % Line) % Line);
        if (capacity > 0)
            Items(capacity).CopyTo(MemoryMarshal.CreateSpan(ref Unsafe.As<byte, T>(ref bytes[first]), items));
        (buffer, start, capacity) = (bytes, first, items);
    }
}
