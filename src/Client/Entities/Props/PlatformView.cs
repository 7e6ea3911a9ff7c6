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
        if (hasHub || view.look?["hub"] is not null)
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

/// <summary>The faint track along which a platform or a saw shuttles, so that players can tell where it goes.</summary>
public sealed class PlatformMovingView : BasicSimulationView
{
    private const float StopSize = 0.3f;

    private static readonly Color trackColor = Color.Hex("#1B1B2F48");

    public Vector2 startPosition { get; private set; }

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        if (!view.TryGet(out Platform_Moving platform))
            return;

        startPosition = platform.startPosition.ToVector2();
        var (from, to) = (platform.waypoints[0].position.ToVector2(), platform.waypoints[1].position.ToVector2());
        Node.Add(new Node("Track")
        {
            new StayPut(startPosition),
            new LineRenderer(PropParts.BuriedOrder) { Points = [from, to], IsLocal = true, Color = trackColor },
            Stop(from),
            Stop(to),
        });
    }

    private static Node Stop(Vector2 at) => new("Stop", at, scale: StopSize)
    {
        new SpriteRenderer(Sprite.Disc, PropParts.BuriedOrder) { Color = trackColor },
    };
}

/// <summary>Crumbles a cracked platform when it gives way.</summary>
public sealed class FallingPlatformView : BasicSimulationView
{
    private Rect box;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        box = view.ColliderBox();
        view.SubscribeOwn<EventFallingPlatformBreak>(broken => broken.entity, _ => Crumble());
    }

    private void Crumble()
    {
        Log.Info("Break platform!");
        MSound.Play("platform_crack_0", Node.Position);
        for (var x = box.Left + 0.5f; x < box.Right; x++)
            FX.Effect("stone_crumble", Node.ToWorld(box.Center with { X = x }));
    }
}
