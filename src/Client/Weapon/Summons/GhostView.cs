/*
 * Draws a ghost with a fading trail, turns it to its simulated direction on update, and ends it
 * with a pop.
 */
namespace FloppyFray.Client;

/// <summary>One of the scythe's ghosts, which flies head first and never upside down.</summary>
public sealed class GhostView : BasicSimulationView
{
    public SO_Sound destroySound = SoundLibrary.Get("ghost_pop_0");

    private readonly SpriteRenderer body = new("summons/ghost", DrawOrder.Projectiles + 1);

    /// <summary>
    /// The entity view leaves rotation alone because OnUpdate sets it.
    /// </summary>
    protected override Node CreateNode() => new("Ghost")
    {
        new EntityView { FollowsRotation = false },
        body,
        new TrailRenderer(DrawOrder.Projectiles)
        {
            Width = 0.42f,
            Lifetime = 0.3f,
            Gradient = Palette.Fading(Palette.Ghostly),
        },
    };

    protected override void OnUpdate()
    {
        if (!view.TryGet(out ScytheGhost ghost))
            return;

        Node.Right = ghost.direction.ToVector2();
        // A heading of (-1, 0) turns the node half a circle, picture included; the flip stands it
        // upright again.
        body.FlipY = ghost.direction.x < 0;
    }

    protected override void OnEntityDestroyed(SimulationSession game)
    {
        // The ghost_pop effect is registered without a sound, so this view plays one.
        MSound.Play(destroySound, Node.Position);
        FX.Effect("ghost_pop", Node.Position);
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("summons/ghost", () => new GhostView());
}
