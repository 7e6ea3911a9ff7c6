/*
 * Allocates, resolves and frees the collections in this frame's heap. Sets and dictionaries are
 * lists underneath, and their handles carry the offset of that list. Resolving binds a handle to
 * this frame's heap.
 */
namespace FloppyFray.Simulation.Framework;

public sealed partial class Frame
{
    private const int DefaultCapacity = 8;

    /// <summary>
    /// ClearPointers passes this to a record's Serialize, so it reaches only the collections which
    /// that method visits.
    /// </summary>
    private readonly FrameSerializer releaser;

    public FrameList<T> AllocateList<T>(int capacity = DefaultCapacity) where T : unmanaged =>
        new(HeapList<T>.Allocate(Heap, capacity));

    public FrameSet<T> AllocateSet<T>(int capacity = DefaultCapacity) where T : unmanaged =>
        new(AllocateList<T>(capacity).Offset);

    public FrameDictionary<TKey, TValue> AllocateDictionary<TKey, TValue>(int capacity = DefaultCapacity)
        where TKey : unmanaged
        where TValue : unmanaged => new(AllocateList<HeapEntry<TKey, TValue>>(capacity).Offset);

    public HeapList<T> Resolve<T>(FrameList<T> list) where T : unmanaged => new(Heap, list.Offset);

    public HeapSet<T> Resolve<T>(FrameSet<T> set) where T : unmanaged => new(Resolve(set.Items));

    public HeapDictionary<TKey, TValue> Resolve<TKey, TValue>(FrameDictionary<TKey, TValue> dictionary)
        where TKey : unmanaged
        where TValue : unmanaged => new(Resolve(dictionary.Entries));

    /// <summary>Frees a list, but not collections that its elements hold.</summary>
    public void Free<T>(ref FrameList<T> list) where T : unmanaged
    {
        // Freeing a null handle does nothing. Only the caller's handle is nulled; other copies
        // still hold the released offset and must not be used.
        Resolve(list).Free();
        list = default;
    }

    /// <summary>Frees every collection that a record holds, nested ones too, and nulls the handles.</summary>
    public void ClearPointers<T>(ref T record) where T : unmanaged, IFrameData => record.Serialize(releaser);
}
