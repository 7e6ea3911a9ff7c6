namespace FloppyFray.Simulation.Framework;

/// <summary>The named definitions of all content files, and the inheritance between them.</summary>
internal sealed class Definitions
{
    private const string Extends = "extends";
    private const string Template = "template";

    private readonly OrderedDictionary<string, ContentNode> byName = [];

    /// <summary>The definitions that become assets: all but the templates, which only others extend.</summary>
    public IEnumerable<(string Name, ContentNode Node)> Concrete => byName
        .Where(entry => entry.Value[Template]?.As<bool>() != true)
        .Select(entry => (entry.Key, Expand(entry.Value)));

    public void Add(string name, ContentNode node)
    {
        if (!byName.TryAdd(name, node))
            throw node.Error($"'{name}' is already defined at {byName[name].File}:{byName[name].Line}");
    }

    /// <summary>The definition with all that it inherits filled in.</summary>
    public ContentNode Expand(ContentNode node) => Expand(node, depth: 0);

    private ContentNode Expand(ContentNode node, int depth)
    {
        var own = node.Without(Extends, Template);
        if (node[Extends] is not { } reference)
            return own;

        var name = reference.RequireText();
        if (!byName.TryGetValue(name, out var inherited))
            throw reference.Error($"there is nothing named '{name}' to extend");
        if (depth > byName.Count)
            throw reference.Error($"'{name}' ends up extending itself");

        return own.Over(Expand(inherited, depth + 1));
    }
}
