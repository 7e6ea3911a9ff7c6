namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Turns authored values into state; what does not fit is logged and becomes the nearest sound value.
/// </summary>
/// <param name="source">The name of the prototype being materialised.</param>
/// <param name="entities">The map's entities by position, or just the one being built.</param>
public readonly ref struct PrototypeContext(string source, ReadOnlySpan<EntityHandle> entities)
{
    private readonly ReadOnlySpan<EntityHandle> entities = entities;

    public EntityHandle Resolve(MapEntityNumber number)
    {
        if (number.Value <= 0)
            return EntityHandle.None;
        if (number.Value <= entities.Length)
            return entities[number.Value - 1];

        SimulationLog.Error($"{source} refers to entity {number.Value}, which does not exist.");
        return EntityHandle.None;
    }

    /// <summary>How many authored elements go into an array of a fixed length.</summary>
    public int Fit<T>(T[]? authored, int length)
    {
        var used = Math.Min(authored?.Length ?? 0, length);
        if (authored is not null && authored.Length != length)
            SimulationLog.Warning($"{source} has {authored.Length} elements for an array of {length}; using {used}.");
        return used;
    }

    public string? Fit(string? text, int capacity)
    {
        if (text is null || text.Length <= capacity)
            return text;

        SimulationLog.Error($"{source} has a text of more than {capacity} characters; it is cut.");
        return text[..capacity];
    }

    public bool IsNewKey<TKey, TValue>(HeapDictionary<TKey, TValue> dictionary, TKey key)
        where TKey : unmanaged
        where TValue : unmanaged
    {
        if (!dictionary.ContainsKey(key))
            return true;

        SimulationLog.Error($"{source} has the key {key} twice; the first entry stays.");
        return false;
    }
}
