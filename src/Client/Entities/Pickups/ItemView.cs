/*
 * Shows one kind of pick-up, as given by its sprite, colour and sound. Register makes a template
 * for each kind, and the same colour then tints the glow, the glitter and the effect of the
 * pick-up. The stand is a template of its own, which shares only the draw order.
 */
namespace FloppyFray.Client;

/// <summary>A pick-up that glitters above its stand. The rules make it bob.</summary>
public sealed class ItemView(string sprite, Color color, string pickupSound) : BasicSimulationView
{
    /// <summary>
    /// The base of a stack: glow at 0, stand at 1, item at 2, glitter at 3. The stand thus comes
    /// between an item and its glow.
    /// </summary>
    private const int Order = DrawOrder.Props + 50;

    protected override Node CreateNode() => new("Item")
    {
        new SpriteRenderer("fx/glow", Order) { Size = new(1.7f), Color = color.WithAlpha(0.8f) },
        new SpriteRenderer(sprite, Order + 2),
        new ParticleEmitter(Glitter(color), Order + 3),
    };

    /// <summary>The glints that say that something can be picked up.</summary>
    internal static ParticleStyle Glitter(Color color) =>
        Particles.Twinkles(0, radius: 0.55f, color, Color.White) with { Rate = 3, Size = (0.16f, 0.28f), Speed = 0 };

    protected override void OnEntityDestroyed(SimulationSession game)
    {
        MSound.Play("item_pickup_0", Node.Position);
        MSound.Play(pickupSound, Node.Position);
        FX.Effect("pickup_0", Node.Position)?.Tint = color;
    }

    [Registers]
    private static void Register()
    {
        Add("items/medkit", "#3DDC84", "heal_0");
        Add("items/booster", "#2ED9E0", "power_up_0");
        Add("items/doublejump", "#B36BFF", "double_jump_0");
        Add("items/damageboost", "#FF6B5A", "power_up_0");
        Add("items/rapidfire", "#FFA53D", "power_up_0");
        ViewTemplates.Register("items/stand", () => new Node("Stand") { new SpriteRenderer("items/stand", Order + 1) });

        // The name serves as both template key and sprite path, so the two must stay the same.
        static void Add(string name, string color, string sound) =>
            ViewTemplates.Register(name, () => new ItemView(name, Color.Hex(color), sound));
    }
}
