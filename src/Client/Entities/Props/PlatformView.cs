namespace FloppyFray.Client;

/// <summary>A platform or a plank, drawn as long as its collider is, with an axle if it turns about one.</summary>
public sealed class PlatformView(string sprite, bool hasHub = false) : BasicSimulationView
{
    /// <summary>What the outline adds to the collider.</summary>
    private static readonly Vector2 outline = new(0.08f);

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        var box = view.ColliderBox();
        var slab = Node.AddSprite(sprite, at: box.Center);
        slab.Mode = SpriteMode.Sliced;
        slab.Node.Attach(new WorldSprite { size = box.Size + outline });
        if (hasHub || view.Look?["hub"] is not null)
            Node.AddSprite("props/hub", DrawOrder.Props + 1);
    }

    [Registers]
    private static void Register()
    {
        ViewTemplates.Register("props/plank", () => new PlatformView("props/plank"));
        ViewTemplates.Register("props/platform_rotating", () =>
            new PlatformView("props/platform_rotating", hasHub: true));
        ViewTemplates.Register("props/platform_moving", () =>
            new Node("Platform") { new PlatformView("props/platform_moving"), new PlatformMovingView() });
        ViewTemplates.Register("props/platform_falling", () =>
            new Node("Platform") { new PlatformView("props/platform_falling"), new FallingPlatformView() });
    }
}
