namespace FloppyFray.Client;

/// <summary>A ball of the pirate's barrage, which throws up dirt where it ends.</summary>
public sealed class PirateCannonballView : BasicSimulationView
{
    private static readonly Vector2 strikeOffset = new(0, -0.2f);

    protected override Node CreateNode() => new("PirateCannonball")
    {
        new SpriteRenderer("projectiles/piratecannonball", DrawOrder.Projectiles),
    };

    protected override void OnEntityDestroyed(SimulationSession game) =>
        FX.Effect("cannonball_strike", Node.Position + strikeOffset);

    [Registers]
    private static void Register() =>
        ViewTemplates.Register("projectiles/piratecannonball", () => new PirateCannonballView());
}
