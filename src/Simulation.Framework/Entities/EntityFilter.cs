using System.Numerics;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Walks the entities that carry given components, by index. Each step looks at the frame as it is then, so entities
/// may come and go meanwhile.
/// </summary>
public struct EntityFilter
{
    private readonly EntityTable table;
    private readonly int kindA, kindB, kindC;
    private int next;

    internal EntityFilter(EntityTable table, int kindA, int kindB, int kindC) =>
        (this.table, this.kindA, this.kindB, this.kindC) = (table, kindA, kindB, kindC);

    public EntityHandle Current { get; private set; }

    public readonly EntityFilter GetEnumerator() => this;

    public bool MoveNext()
    {
        for (var number = next / EntityTable.PageSize; number < table.PageCount; number++)
        {
            ref var page = ref table.PageAt(number);
            var matches = page.carriers[kindA] & page.carriers[kindB] & page.carriers[kindC] & ~page.destroyed;
            matches &= ulong.MaxValue << (next % EntityTable.PageSize);
            if (matches != 0)
            {
                var row = BitOperations.TrailingZeroCount(matches);
                Current = new EntityHandle(number * EntityTable.PageSize + row, page.versions[row]);
                next = Current.Index + 1;
                return true;
            }

            next = (number + 1) * EntityTable.PageSize;
        }

        return false;
    }

    /// <summary>The first match, or <see cref="EntityHandle.None"/>.</summary>
    public readonly EntityHandle First()
    {
        var walk = this;
        return walk.MoveNext() ? walk.Current : EntityHandle.None;
    }

    public readonly int Count()
    {
        var count = 0;
        foreach (var _ in this)
            count++;
        return count;
    }

    public readonly List<EntityHandle> ToList() => [.. this];
}
