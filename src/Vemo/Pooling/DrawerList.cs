namespace FloppyFray.Vemo;

/// <summary>The rows of one list on screen, kept as pooled objects under a container.</summary>
public sealed class DrawerList<T>(Node container) where T : PoolObject
{
    public readonly Node container = container;
    public readonly List<T> items = [];

    public T New()
    {
        var row = Pool.Get<T>(null, container)
            ?? throw new InvalidOperationException($"{typeof(T).Name} is not pooled");
        items.Add(row);
        return row;
    }

    public void Clear()
    {
        foreach (var row in items)
            row.Push();
        items.Clear();
    }

    /// <summary>Replaces the rows with <paramref name="count"/> others, each filled in by the caller.</summary>
    public void Draw(int count, Action<int, T> draw)
    {
        Clear();
        for (var index = 0; index < count; index++)
            draw(index, New());
    }
}
