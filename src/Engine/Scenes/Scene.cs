namespace FloppyFray.Engine;

/// <summary>A named set of root nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal readonly List<Node> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Node> Roots => roots;

    public bool IsLoaded { get; private set; } = true;

    /// <summary>Makes a node a root of this scene, taking it from wherever it was.</summary>
    public void Add(Node node) => node.BecomeRootOf(this);

    public override string ToString() => Name;

    internal void Unload()
    {
        IsLoaded = false;

        // A dying component may move a root to safety or spawn another, so the list is read afresh each time.
        while (roots.Count > 0)
            roots[0].DestroyNow();
    }
}
