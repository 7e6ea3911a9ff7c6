namespace FloppyFray.Engine;

/// <summary>The running things of one kind in drawing order; those of equal order stay as they were enabled.</summary>
internal sealed class DrawList<T>(Func<T, long> orderOf)
{
    private readonly List<T> items = [];

    public void Add(T item) => items.Add(item);

    public void Remove(T item) => items.Remove(item);

    /// <summary>
    /// An insertion sort: stable, and a single pass when, as usual, nothing has moved since last frame.
    /// </summary>
    public List<T> Sorted()
    {
        for (var i = 1; i < items.Count; i++)
        {
            var (item, at) = (items[i], i);
            for (var order = orderOf(item); at > 0 && orderOf(items[at - 1]) > order; at--)
                items[at] = items[at - 1];
            items[at] = item;
        }

        return items;
    }
}
