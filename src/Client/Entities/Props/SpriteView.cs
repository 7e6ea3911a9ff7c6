namespace FloppyFray.Client;

/// <summary>The <c>look:</c> of a thing that is one picture.</summary>
public sealed class SpriteLook
{
    public string sprite = "";

    /// <summary>The sound of a hard knock.</summary>
    public string? knock;

    /// <summary>The effect that it leaves when it goes.</summary>
    public string? vanish;
}

/// <summary>A loose thing that is one picture, such as a boulder or a raft.</summary>
public class SpriteView : BasicSimulationView
{
    /// <summary>The change of velocity from one frame to the next that is heard, in units a second.</summary>
    private const float KnockSpeed = 4;

    public readonly SpriteRenderer spriteRend = new(order: DrawOrder.Props + 5);

    private SpriteLook look = new();
    private Vector2? velocity;

    protected override Node CreateNode() => new("Prop") { spriteRend };

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        look = view.Look!.As<SpriteLook>();
        spriteRend.Sprite = Sprite.Load(look.sprite);
    }

    protected override void OnUpdate()
    {
        if (look.knock is null || !view.TryGet(out PhysicsBody body))
            return;

        var now = body.velocity.ToVector2();
        if (Vector2.Distance(now, velocity ?? now) > KnockSpeed)
            MSound.Play(look.knock, Node.Position);
        velocity = now;
    }

    protected override void OnEntityDestroyed(SimulationSession game)
    {
        if (look.vanish is not null)
            FX.Effect(look.vanish, Node.Position);
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("sprite", () => new SpriteView());
}
