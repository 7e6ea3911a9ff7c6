/*
 * Turns changes in the node tree into component callbacks. A component is listed when it starts
 * running, and Dispatch walks that list. Changes to nodes are bracketed by BeginChange and
 * EndChange, which synchronizes what NoteChanged collected in between. EndFrame carries out the
 * queued destructions, then drops components that no longer run.
 */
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
    private static readonly HostLocal<List<Component>> listedState = new(static () => []);
    private static readonly HostLocal<Queue<Node>> doomedNodesState = new(static () => []);
    private static readonly HostLocal<Queue<Component>> doomedComponentsState = new(static () => []);

    // Used as a stack of ranges, because a callback may itself activate or deactivate something.
    private static readonly HostLocal<List<Component>> changedState = new(static () => []);

    private static List<Component> Listed => listedState.Value;

    private static Queue<Node> DoomedNodes => doomedNodesState.Value;

    private static Queue<Component> DoomedComponents => doomedComponentsState.Value;

    private static List<Component> Changed => changedState.Value;

    public static void List(Component component)
    {
        // The flag outlives a stop until EndFrame, so a component switched off and on within a
        // frame keeps its place and is not listed twice.
        if (!component.IsListed)
            Listed.Add(component);
        component.IsListed = true;
    }

    public static void Dispatch(Callback callback)
    {
        var listed = Listed;
        // A callback may list more components, which then get this callback in the same pass;
        // foreach would throw.
        for (var i = 0; i < listed.Count; i++)
            listed[i].Dispatch(callback);
    }

    public static int BeginChange() => Changed.Count;

    public static void NoteChanged(List<Component> components) => Changed.AddRange(components);

    public static void EndChange(int mark)
    {
        // If an inner change begins at mark 3, it handles and removes entries from 3 on, leaving
        // the outer change's first three intact.
        for (var i = mark; i < Changed.Count; i++)
            Changed[i].Synchronize();
        Changed.RemoveRange(mark, Changed.Count - mark);
    }

    public static void DestroyLater(Node node) => DoomedNodes.Enqueue(node);

    public static void DestroyLater(Component component) => DoomedComponents.Enqueue(component);

    public static void EndFrame()
    {
        // Destroying one thing may queue another, so this runs until both queues are empty.
        while (DoomedNodes.Count + DoomedComponents.Count > 0)
        {
            if (DoomedNodes.TryDequeue(out var node))
                node.DestroyNow();

            if (DoomedComponents.TryDequeue(out var component))
            {
                component.Finish();
                component.Node.Detach(component);
            }
        }

        // The assignment also clears the flag of each component removed, so that it can be listed
        // again.
        Listed.RemoveAll(static component => !(component.IsListed = component.IsRunning));
    }
}
