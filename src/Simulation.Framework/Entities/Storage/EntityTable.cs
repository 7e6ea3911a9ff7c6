using System.Numerics;
using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>Which entities exist and where in the heap their components are, kept in pages of 64 entities.</summary>
internal sealed class EntityTable(FrameHeap heap)
{
    public const int PageSize = 64;
    public const int MaxPages = 64;
    public const int MaxKinds = 128;

    private int directory;

    public int PageCount => Pages.count;

    private ref Directory Pages => ref heap.At<Directory>(directory);

    /// <summary>Starts an empty table in a freshly reset heap.</summary>
    public void Reset() => directory = heap.Allocate(Unsafe.SizeOf<Directory>());

    public ref Page PageAt(int page) => ref heap.At<Page>(Pages.offsets[page]);

    public ref Page AddPage()
    {
        if (Pages.count == MaxPages)
            throw new InvalidOperationException("The frame has no room for another entity.");

        Pages.offsets[Pages.count] = heap.Allocate(Unsafe.SizeOf<Page>());
        return ref PageAt(Pages.count++);
    }

    /// <summary>Takes the lowest free index, which needs no free list to be the same on every peer.</summary>
    public EntityHandle Create()
    {
        var number = 0;
        while (number < PageCount && PageAt(number).occupied == ulong.MaxValue)
            number++;

        ref var page = ref number < PageCount ? ref PageAt(number) : ref AddPage();
        var row = BitOperations.TrailingZeroCount(~page.occupied);
        page.occupied |= 1UL << row;
        return new EntityHandle(number * PageSize + row, ++page.versions[row]);
    }

    /// <summary>Whether the handle names an entity, even one whose destruction is pending.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Holds(EntityHandle entity)
    {
        var offset = PageOffsetOf(entity);
        if (offset == 0)
            return false;

        ref var page = ref heap.At<Page>(offset);
        return page.versions[Row(entity)] == entity.Version && (page.occupied & Bit(entity)) != 0;
    }

    /// <summary>The offset of an entity's component, or 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Find(EntityHandle entity, int kind)
    {
        var offset = PageOffsetOf(entity);
        if (offset == 0)
            return 0;

        ref var page = ref heap.At<Page>(offset);
        var column = page.columns[kind];
        return column != 0 && page.versions[Row(entity)] == entity.Version ? Cell(column, entity) : 0;
    }

    /// <summary>
    /// The offset of the component that the entity in a row of a page has, or 0: what <see cref="Find"/> gives for
    /// the handle that the row's version makes, without looking the page up again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int CellOf(ref Page page, int kind, int row)
    {
        var column = page.columns[kind];
        return column != 0 ? heap.At<int>(column + row * sizeof(int)) : 0;
    }

    public int Attach(EntityHandle entity, int kind, int size)
    {
        ref var page = ref PageOf(entity);
        if (page.columns[kind] == 0)
            page.columns[kind] = heap.Allocate(PageSize * sizeof(int));

        page.carriers[kind] |= Bit(entity);
        return Cell(page.columns[kind], entity) = heap.Allocate(size);
    }

    public void Detach(EntityHandle entity, int kind, int size)
    {
        ref var page = ref PageOf(entity);
        ref var cell = ref Cell(page.columns[kind], entity);
        heap.Release(cell, size);
        cell = 0;
        page.carriers[kind] &= ~Bit(entity);
    }

    public ref Page PageOf(EntityHandle entity) => ref PageAt(entity.Index >> 6);

    /// <summary>
    /// Where the page that an index falls in starts, or 0 past the last page. It reads the directory once, as the
    /// lookups of every component go through here.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int PageOffsetOf(EntityHandle entity)
    {
        ref var pages = ref Pages;

        // A negative index shifts to a negative page number, which is past the last page as unsigned.
        var number = entity.Index >> 6;
        return (uint)number < (uint)pages.count ? pages.offsets[number] : 0;
    }

    public static ulong Bit(EntityHandle entity) => 1UL << Row(entity);

    private static int Row(EntityHandle entity) => entity.Index & (PageSize - 1);

    private ref int Cell(int column, EntityHandle entity) => ref heap.At<int>(column + Row(entity) * sizeof(int));

    /// <summary>64 entities: one bit of each mask and one cell of each column belongs to each.</summary>
    internal struct Page
    {
        public ulong occupied;
        public ulong destroyed;
        public PerEntity<int> versions;
        public PerKind<ulong> carriers;
        public PerKind<int> columns;
    }

    [InlineArray(PageSize)]
    internal struct PerEntity<T>
    {
        private T first;
    }

    [InlineArray(MaxKinds)]
    internal struct PerKind<T>
    {
        private T first;
    }

    private struct Directory
    {
        public int count;
        public PageOffsets offsets;
    }

    [InlineArray(MaxPages)]
    private struct PageOffsets
    {
        private int first;
    }
}
