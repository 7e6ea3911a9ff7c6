/*
 * Views a list stored as two heap blocks: a header with count, capacity and the offset of the
 * items, and the items themselves. Growing replaces the item block but leaves the header in place,
 * so handles and other views of the list stay valid while spans and element references do not.
 * Add, Clear and Resize share one path for changing the count.
 */
using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>A list in a frame's heap. That of a null handle is empty and cannot be added to.</summary>
public readonly struct HeapList<T> where T : unmanaged
{
    private readonly FrameHeap heap;
    private readonly int offset;

    internal HeapList(FrameHeap heap, int offset)
    {
        this.heap = heap;
        this.offset = offset;
    }

    public int Count => offset == 0 ? 0 : Head.count;

    /// <summary>The elements in place; like a reference to one, it goes stale when the list grows.</summary>
    public Span<T> Span => offset == 0 ? default : heap.Slice<T>(Head.items, Head.count);

    private ref Header Head => ref heap.At<Header>(offset);

    public ref T this[int index] => ref Span[index];

    public void Add(in T item)
    {
        var count = Count;
        Resize(count + 1);
        Span[count] = item;
    }

    /// <summary>Drops elements from the end, or appends zeroed ones.</summary>
    public void Resize(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var oldCount = Count;
        if (count == oldCount)
            return;
        if (offset == 0)
            throw new InvalidOperationException("The collection was never allocated.");

        // Doubling keeps repeated adds cheap: at capacity 8, a count of 9 reserves 16, but a count
        // of 30 reserves exactly 30.
        if (count > Head.capacity)
            Reserve(Math.Max(count, Head.capacity * 2));
        Head.count = count;
        // Shrinking leaves old elements in the block, so slots that come back into use are zeroed
        // here.
        if (count > oldCount)
            Span[oldCount..].Clear();
    }

    public void RemoveAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        // Moves the later elements down by one, keeping their order. An index equal to the count
        // throws here, before the count changes.
        Span[(index + 1)..].CopyTo(Span[index..]);
        Head.count--;
    }

    /// <summary>Removes the first element that equals the item.</summary>
    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => Span.IndexOf(item, EqualityComparer<T>.Default);

    public void Clear() => Resize(0);

    public Enumerator GetEnumerator() => new(this);

    internal static int Allocate(FrameHeap heap, int capacity)
    {
        var list = new HeapList<T>(heap, heap.Allocate(Unsafe.SizeOf<Header>()));
        // A requested capacity of 0 still gets room for one element.
        list.Reserve(Math.Max(capacity, 1));
        return list.offset;
    }

    internal void Free()
    {
        if (offset == 0)
            return;

        // The items go first, since their offset and size are read from the header.
        heap.Release(Head.items, Head.capacity * Unsafe.SizeOf<T>());
        heap.Release(offset, Unsafe.SizeOf<Header>());
    }

    private void Reserve(int capacity)
    {
        // An overflowing size throws instead of wrapping to a block that is too small.
        var items = heap.Allocate(checked(capacity * Unsafe.SizeOf<T>()));
        if (Head.items != 0)
        {
            // Copies only the elements in use; the old block is released afterwards, with the old
            // capacity that Head still holds.
            Span.CopyTo(heap.Slice<T>(items, capacity));
            heap.Release(Head.items, Head.capacity * Unsafe.SizeOf<T>());
        }

        Head.items = items;
        Head.capacity = capacity;
    }

    /// <summary>Walks by index, so the list may grow meanwhile.</summary>
    public struct Enumerator(HeapList<T> list)
    {
        private int index = -1;

        public readonly ref T Current => ref list[index];

        /// <summary>
        /// The count is read afresh at each step, so elements added during the walk are visited
        /// too. Removing the current element makes the walk skip the one that moves into its place.
        /// </summary>
        public bool MoveNext() => ++index < list.Count;
    }

    private struct Header
    {
        public int count;
        public int capacity;
        public int items;
    }
}
