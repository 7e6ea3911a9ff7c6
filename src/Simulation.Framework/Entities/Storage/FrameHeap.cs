using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// The one block of memory that holds all of a frame. It never moves, so references into it last, and it is addressed
/// by offsets, so a copy of its used part is a copy of the frame. Offset 0 means "nothing".
/// </summary>
internal sealed class FrameHeap
{
    /// <summary>In bytes. The operating system only backs the pages that get used.</summary>
    public const int Capacity = 8 << 20;

    // Small blocks come in steps of one granule, larger ones in powers of two.
    private const int Granule = 16;
    private const int LargestSmallBlock = 1024;
    private const int SmallClasses = LargestSmallBlock / Granule;
    private const int SizeClasses = SmallClasses + 32;

    // The heap starts with its own books: the end of the used part, then a free list for each size class.
    private const int BooksSize = Granule + SizeClasses * sizeof(int);

    private readonly byte[] bytes = GC.AllocateUninitializedArray<byte>(Capacity);
    private readonly List<(int Offset, int Size)> released = new(1024);

    public FrameHeap() => Reset();

    public int UsedBytes => Top;

    private ref int Top => ref At<int>(0);

    public void Reset()
    {
        bytes.AsSpan(0, BooksSize).Clear();
        Top = BooksSize;
        released.Clear();
    }

    public void CopyFrom(FrameHeap other)
    {
        other.bytes.AsSpan(0, other.Top).CopyTo(bytes);
        released.Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T At<T>(int offset) where T : unmanaged => ref Unsafe.As<byte, T>(ref bytes[offset]);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Span<T> Slice<T>(int offset, int count) where T : unmanaged =>
        MemoryMarshal.Cast<byte, T>(bytes.AsSpan(offset, count * Unsafe.SizeOf<T>()));

    /// <summary>Returns the offset of a zeroed block.</summary>
    public int Allocate(int size)
    {
        ref var firstFree = ref FreeList(size, out var blockSize);
        var offset = firstFree;
        if (offset != 0)
        {
            firstFree = At<int>(offset);
        }
        else
        {
            if (blockSize > Capacity - Top)
                throw new InvalidOperationException("The frame's heap is full.");
            offset = Top;
            Top += blockSize;
        }

        bytes.AsSpan(offset, size).Clear();
        return offset;
    }

    /// <summary>
    /// Gives a block back. It is not reused before <see cref="Recycle"/>, as a rule may still refer to it.
    /// </summary>
    public void Release(int offset, int size) => released.Add((offset, size));

    public void Recycle()
    {
        foreach (var (offset, size) in released)
        {
            ref var firstFree = ref FreeList(size, out _);
            At<int>(offset) = firstFree;
            firstFree = offset;
        }

        released.Clear();
    }

    private ref int FreeList(int size, out int blockSize)
    {
        int sizeClass;
        if (size <= LargestSmallBlock)
        {
            sizeClass = (size - 1) / Granule;
            blockSize = (sizeClass + 1) * Granule;
        }
        else
        {
            blockSize = (int)BitOperations.RoundUpToPowerOf2((uint)size);
            sizeClass = SmallClasses + BitOperations.Log2((uint)blockSize);
        }

        return ref At<int>(Granule + sizeClass * sizeof(int));
    }
}
