/*
 * Fits a sprite of ice to the entity's collider once, on instantiation, and plays a sound and
 * bursts of shards then and on destruction.
 */
namespace FloppyFray.Client;

/// <summary>The block of ice around a frozen fighter.</summary>
public sealed class GlacierView : BasicSimulationView
{
    /// <summary>Half the size of the block as its sprite shows it; a sprawling fighter gets a larger one.</summary>
    private static readonly Vector2 DrawnExtents = new(0.7f, 1.15f);

    public SO_Sound createSound = SoundLibrary.Get("freeze_0");
    public SO_Sound destroySound = SoundLibrary.Get("ice_break_0");

    private readonly Node block = new("Block") { new SpriteRenderer("effects/frozen", DrawOrder.Projectiles - 1) };

    protected override Node CreateNode() => new("Glacier") { block };

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        // Without a collider the block keeps its default place and size.
        if (view.TryGet(out PhysicsCollider collider))
        {
            block.LocalPosition = collider.shape.center.ToVector2();
            // Extents of (1.4, 1.15) give a scale of (2, 1): twice the drawn width at the drawn
            // height.
            block.LocalScale = collider.shape.extents.ToVector2() / DrawnExtents;
        }

        MSound.Play(createSound, Node.Position);
        // Comes after the fitting, which may have moved the block.
        FX.Effect("ice_shatter", block.Position);
    }

    protected override void OnEntityDestroyed(SimulationSession game)
    {
        MSound.Play(destroySound, Node.Position);
        // The effect has no sound of its own, so two bursts are still heard as one break.
        FX.Effect("ice_shatter", block.Position + block.Up / 2);
        FX.Effect("ice_shatter", block.Position - block.Up / 2);
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("effects/frozen", () => new GlacierView());
}
