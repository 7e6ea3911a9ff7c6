namespace FloppyFray.Client;

/// <summary>
/// Lets the game start in the scene that holds it, by creating the <see cref="App"/> if there is none yet.
/// </summary>
public sealed class SceneEntryPoint : Component
{
    /// <summary>A node of its own, since the entry point destroys the node it is on.</summary>
    public static Node Create() => new SceneEntryPoint().Node;

    protected override void OnStart()
    {
        if (!App.inst.Exists())
            Templates.Spawn(App.TemplatePath);
        Node.Destroy();
    }
}
