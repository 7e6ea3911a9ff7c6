namespace FloppyFray.Simulation.Framework;

/// <summary>An entity's definition and its place: its name in the map, its parent and its pose in the world.</summary>
internal sealed record Placement(ContentNode Node, string Name, Placement? Parent, FixedVector2 At, FixedPoint Degrees);

/// <summary>Flattens a map's entities and their children into one list, and numbers them by name.</summary>
internal sealed class MapLayout
{
    private readonly Definitions definitions;
    private readonly OrderedDictionary<string, Placement> placements = [];

    public MapLayout(Definitions definitions, IReadOnlyList<ContentNode> entities)
    {
        this.definitions = definitions;
        foreach (var (index, node) in entities.Index())
            Place(node.Without("name"), node["name"]?.RequireText() ?? $"{index + 1}", null);
    }

    public IEnumerable<Placement> Placements => placements.Values;

    /// <summary>Looks a name up among an entity's children, then its siblings, then the whole map.</summary>
    public MapEntityNumber NumberOf(ContentNode reference, Placement from)
    {
        var name = reference.RequireText();
        string?[] candidates = name switch
        {
            "self" => [from.Name],
            "parent" => [from.Parent?.Name],
            _ => [$"{from.Name}.{name}", $"{from.Parent?.Name}.{name}", name],
        };
        var found = candidates.OfType<string>().FirstOrDefault(placements.ContainsKey)
            ?? throw reference.Error($"there is no entity named '{name}'");
        return new MapEntityNumber(placements.IndexOf(found) + 1);
    }

    private void Place(ContentNode authored, string name, Placement? parent)
    {
        var node = definitions.Expand(authored);
        var at = node["at"]?.As<FixedVector2>() ?? default;
        var degrees = node["angle"]?.As<FixedPoint>() ?? default;
        if (parent is not null)
        {
            at = parent.At + FixedVector2.Rotate(at, EntityPrototype.ToRadians(parent.Degrees));
            degrees += parent.Degrees;
        }

        var placement = new Placement(node.Without("children"), name, parent, at, degrees);
        if (!placements.TryAdd(name, placement))
            throw node.Error($"there is already an entity named '{name}'");

        foreach (var (childName, child) in node["children"]?.RequireEntries() ?? [])
            Place(child, $"{name}.{childName}", placement);
    }
}
