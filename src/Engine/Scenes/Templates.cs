namespace FloppyFray.Engine;

/// <summary>Builders of ready-made nodes, each under a resource path such as "Windows/Dialog".</summary>
public static class Templates
{
    private static readonly HostLocal<OrderedDictionary<string, Func<Node>>> buildersState = new(static () => []);

    private static OrderedDictionary<string, Func<Node>> Builders => buildersState.Value;

    public static void Register(string path, Func<Node> build) => Builders[path] = build;

    public static void Register(string path, Func<Component> build) => Builders[path] = () => build().Node;

    public static bool Has(string path) => Builders.ContainsKey(path);

    /// <summary>The paths under a folder, in the order they were registered.</summary>
    public static List<string> InFolder(string folder) =>
        [.. Builders.Keys.Where(path => path.StartsWith(folder + '/', StringComparison.Ordinal))];

    /// <summary>A new detached node, or null when nothing is registered under the path.</summary>
    public static Node? Build(string path) => Builders.TryGetValue(path, out var build) ? build() : null;

    public static Node? Spawn(string path, Node? parent = null) => Build(path)?.Spawn(parent);

    public static T? Spawn<T>(string path, Node? parent = null) where T : class =>
        Spawn(path, parent)?.GetInChildren<T>(includeInactive: true);
}
