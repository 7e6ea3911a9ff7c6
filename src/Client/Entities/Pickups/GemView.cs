/*
 * Builds a gem from a glow, slow twinkles and the stone sprite, and plays a glint where it was
 * when its entity is destroyed.
 */
namespace FloppyFray.Client;

/// <summary>A gem, which glints and stays upright however it rolls.</summary>
public sealed class GemView : BasicSimulationView
{
    /// <summary>
    /// On a node of its own, so that it can be turned without the glow and twinkles.
    /// </summary>
    public readonly SpriteRenderer spriteRend = new("props/gem", DrawOrder.Projectiles - 1);

    protected override Node CreateNode() => new("Gem")
    {
        new SpriteRenderer("fx/glow", DrawOrder.Props)
            { Color = Palette.Amethyst.WithAlpha(0.8f), Size = new(1.6f) },
        new ParticleEmitter(
            Particles.Twinkles(0, 0.35f, Color.White) with { Rate = 2.5f, Speed = 0 }, DrawOrder.Projectiles),
        new Node("Stone") { spriteRend },
    };

    /// <summary>
    /// Sets the world rotation, not the local one, which cancels whatever roll the parent node has
    /// this frame.
    /// </summary>
    protected override void OnLateUpdate() => spriteRend.Node.Rotation = 0;

    protected override void OnEntityDestroyed(SimulationSession game) => FX.Effect("gem_glint", Node.Position);

    [Registers]
    private static void Register() => ViewTemplates.Register("props/gem", () => new GemView());
}
