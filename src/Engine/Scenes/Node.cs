using System.Collections;

namespace FloppyFray.Engine;

/// <summary>
/// An object of the scene graph: a place in a hierarchy, a transform and a list of components. A new node is
/// detached, and its components hear nothing until it joins a scene.
/// </summary>
public partial class Node : IEnumerable<Node>
{
    private readonly List<Node> children = [];
    private bool isDying;

    public Node(string name = "Node", Vector2 position = default, float rotation = 0, float scale = 1,
        bool active = true)
    {
        Name = name;
        LocalPosition = position;
        LocalRotation = rotation;
        LocalScale = new Vector2(scale);
        Active = active;
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>Null while the node is detached.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The node's own switch; see <see cref="IsActiveInTree"/> for whether it has any effect.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.OnChildrenChanged();
            Refresh(Scene);
        }
    }

    /// <summary>Whether the node is in a scene, and it and all its ancestors are active.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>Which cameras see the node, from 0 to 31. At 0 it is on its parent's layer.</summary>
    public int Layer
    {
        get => field != 0 ? field : Parent?.Layer ?? 0;
        set;
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { children: var siblings })
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    public void MoveToBack() => SiblingIndex = 0;

    public void Add(Node child) => child.SetParent(this);

    public void Add(IEnumerable<Node> nodes)
    {
        foreach (var child in nodes)
            Add(child);
    }

    /// <summary>Moves the node under another; with no parent it becomes a root of the scene it is in.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (parent == Parent || isDying)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot be put inside itself.");

        var placement = (Position, Rotation, Scale);
        Unlink();
        Parent = parent;
        (parent?.children ?? Scene?.roots)?.Add(this);
        parent?.OnChildrenChanged();
        OnParentChanged();
        InvalidateMatrix();
        if (keepWorld)
            (Position, Rotation, Scale) = placement;

        Refresh(parent is null ? Scene : parent.Scene);
    }

    /// <summary>Brings the node to life under a parent, or as a root of the active scene.</summary>
    public Node Spawn(Node? parent = null)
    {
        if (parent is null)
            Scenes.Active.Add(this);
        else
            SetParent(parent);
        return this;
    }

    /// <summary>Makes the node a root that no unloading of a scene touches.</summary>
    public void KeepAcrossScenes() => Scenes.Persistent.Add(this);

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "Arm/Hand".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
            node = node?.children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>Destroys the node and everything under it at the end of the frame.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    public void DestroyNow()
    {
        if (isDying)
            return;

        isDying = true;
        Refresh(Scene);
        foreach (var component in components.ToArray())
            component.Finish();
        foreach (var child in children.ToArray())
        {
            // A callback may have moved it to safety in the meantime.
            if (child.Parent == this)
                child.DestroyNow();
        }

        Unlink();
        Parent = null;
        Scene = null;
        IsDestroyed = true;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    internal void BecomeRootOf(Scene scene)
    {
        if (isDying || (Parent is null && Scene == scene))
            return;

        SetParent(null, keepWorld: true);
        Unlink();
        scene.roots.Add(this);
        Refresh(scene);
    }

    /// <summary>Called when a child was added, removed, reordered, or switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnParentChanged() { }

    private void Unlink()
    {
        (Parent?.children ?? Scene?.roots)?.Remove(this);
        Parent?.OnChildrenChanged();
    }

    private void Refresh(Scene? scene)
    {
        // Every flag is settled before the first callback, so that no component sees a half-activated tree.
        var mark = Lifecycle.BeginChange();
        Propagate(scene);
        Lifecycle.EndChange(mark);
    }

    private void Propagate(Scene? scene)
    {
        var isActive = Active && !isDying && scene is not null && (Parent?.IsActiveInTree ?? true);
        if (isActive == IsActiveInTree && scene == Scene)
            return;

        if (isActive != IsActiveInTree)
            Lifecycle.NoteChanged(components);
        (Scene, IsActiveInTree) = (scene, isActive);
        foreach (var child in children)
            child.Propagate(scene);
    }
}
