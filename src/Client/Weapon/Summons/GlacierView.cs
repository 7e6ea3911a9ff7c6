namespace FloppyFray.Client;

/// <summary>The block of ice around a frozen fighter.</summary>
public sealed class GlacierView : BasicSimulationView
{
    public SO_Sound createSound = SoundLibrary.Get("freeze_0");
    public SO_Sound destroySound = SoundLibrary.Get("ice_break_0");

    private readonly Node block = new("Block") { new SpriteRenderer("effects/frozen", DrawOrder.Projectiles - 1) };

    protected override Node CreateNode() => new("Glacier") { block };

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        if (view.TryGet(out PhysicsCollider collider))
            block.LocalPosition = collider.shape.center.ToVector2();

        MSound.Play(createSound, Node.Position);
        FX.Effect("ice_shatter", block.Position);
    }

    protected override void OnEntityDestroyed(SimulationSession game)
    {
        MSound.Play(destroySound, Node.Position);
        FX.Effect("ice_shatter", block.Position + block.Up / 2);
        FX.Effect("ice_shatter", block.Position - block.Up / 2);
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("effects/frozen", () => new GlacierView());
}
