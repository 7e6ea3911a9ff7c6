namespace FloppyFray.Engine;

/// <summary>The moments at which a component is called.</summary>
internal enum Callback
{
    Create,
    Enable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    FocusGained,
    FocusLost,
    Quit,
}

/// <summary>
/// Keeps the running components in the order they came to life, and the things waiting to be destroyed.
/// </summary>
internal static class Lifecycle
{
    private static readonly List<Component> listed = [];
    private static readonly Queue<Node> doomedNodes = [];
    private static readonly Queue<Component> doomedComponents = [];

    // Used as a stack of ranges, because a callback may itself activate or deactivate something.
    private static readonly List<Component> changed = [];

    public static void List(Component component)
    {
        if (!component.IsListed)
            listed.Add(component);
        component.IsListed = true;
    }

    public static void Dispatch(Callback callback)
    {
        for (var i = 0; i < listed.Count; i++)
            listed[i].Dispatch(callback);
    }

    public static int BeginChange() => changed.Count;

    public static void NoteChanged(List<Component> components) => changed.AddRange(components);

    public static void EndChange(int mark)
    {
        for (var i = mark; i < changed.Count; i++)
            changed[i].Synchronize();
        changed.RemoveRange(mark, changed.Count - mark);
    }

    public static void DestroyLater(Node node) => doomedNodes.Enqueue(node);

    public static void DestroyLater(Component component) => doomedComponents.Enqueue(component);

    public static void EndFrame()
    {
        while (doomedNodes.Count + doomedComponents.Count > 0)
        {
            if (doomedNodes.TryDequeue(out var node))
                node.DestroyNow();

            if (doomedComponents.TryDequeue(out var component))
            {
                component.Finish();
                component.Node.Detach(component);
            }
        }

        listed.RemoveAll(static component => !(component.IsListed = component.IsRunning));
    }
}
