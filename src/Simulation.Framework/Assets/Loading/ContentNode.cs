namespace FloppyFray.Simulation.Framework;

/// <summary>A piece of a content file (a scalar, a list or a mapping) that remembers where it was written.</summary>
public sealed record ContentNode(string File, int Line)
{
    /// <summary>The class that the author named with <c>!Name</c>.</summary>
    public string? Tag { get; init; }

    public string? Text { get; init; }

    public IReadOnlyList<ContentNode>? Items { get; init; }

    public IReadOnlyList<ContentEntry>? Entries { get; init; }

    /// <summary>True for <c>~</c> and for a key without a value.</summary>
    public bool IsNull => Text is null && Items is null && Entries is null;

    public ContentNode? this[string key] => Entries?.FirstOrDefault(entry => entry.Key == key)?.Value;

    /// <summary>Reads the node into a class of the caller's, as strictly as the loader reads assets.</summary>
    public T As<T>() => (T)new ContentBinder().Bind(typeof(T), this)!;

    public ContentException Error(string problem) => new(File, Line, problem);

    internal string RequireText() => Text ?? throw Error("expected a single value");

    internal IReadOnlyList<ContentNode> RequireItems() => Items ?? throw Error("expected a list");

    internal IReadOnlyList<ContentEntry> RequireEntries() => Entries ?? throw Error("expected a mapping");

    internal ContentNode Without(params string[] keys) =>
        this with { Entries = [.. RequireEntries().Where(entry => !keys.Contains(entry.Key))] };

    /// <summary>Lays this node over an inherited one: mappings merge key by key, anything else replaces.</summary>
    internal ContentNode Over(ContentNode? inherited)
    {
        if (Entries is null || inherited?.Entries is null)
            return this;

        var kept = inherited.Entries.Where(entry => this[entry.Key] is null);
        var overridden = Entries.Select(entry => entry with { Value = entry.Value.Over(inherited[entry.Key]) });
        return this with { Tag = Tag ?? inherited.Tag, Entries = [.. kept, .. overridden] };
    }
}

/// <summary>One key of a mapping and its value.</summary>
public sealed record ContentEntry(string Key, ContentNode Value);
