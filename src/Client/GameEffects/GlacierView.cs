/*
 * Shows a block of ice fitted to the entity's collider, and marks its coming and going with sounds
 * and shatter effects. The sprite and its two textured coats share one child node, so that moving
 * or scaling that node fits them together. The fitting is done once, when the entity appears.
 */
namespace FloppyFray.Client;

/// <summary>The block of ice around a frozen fighter.</summary>
public sealed class GlacierView : BasicSimulationView
{
    private const int Order = DrawOrder.Projectiles - 1;

    /// <summary>Half the size of the block as its sprite shows it; a sprawling fighter gets a larger one.</summary>
    private static readonly Vector2 drawnExtents = new(0.7f, 1.15f);

    private static readonly Shape coatShape = Shape.Box(drawnExtents * 1.76f, cornerRadius: 0.4f);

    public SO_Sound createSound = SoundLibrary.Get("freeze_0");
    public SO_Sound destroySound = SoundLibrary.Get("ice_break_0");

    private readonly Node block = new("Block")
    {
        Coat(MGraphics.NoiseTextureName, alpha: 0.45f),
        new SpriteRenderer("effects/frozen", Order),
        Coat(MGraphics.FrozenTextureName, alpha: 0.7f),
    };

    protected override Node CreateNode() => new("Glacier") { block };

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        if (view.TryGet(out PhysicsCollider collider))
        {
            block.LocalPosition = collider.shape.center.ToVector2();
            // Each axis scales by itself: extents of (1.4, 1.15) over (0.7, 1.15) give (2, 1),
            // twice as wide and just as high. Without a collider the block keeps its drawn size.
            block.LocalScale = collider.shape.extents.ToVector2() / drawnExtents;
        }

        MSound.Play(createSound, Node.Position);
        FX.Effect("ice_shatter", block.Position);
    }

    protected override void OnEntityDestroyed(SimulationSession game)
    {
        MSound.Play(destroySound, Node.Position);
        // The two bursts lie half a unit either way along the block's own up axis, so they turn
        // with it.
        FX.Effect("ice_shatter", block.Position + block.Up / 2);
        FX.Effect("ice_shatter", block.Position - block.Up / 2);
    }

    private static ShapeRenderer Coat(string texture, float alpha) =>
        new(coatShape, Order) { Texture = Sprite.Load(texture), Color = Color.White.WithAlpha(alpha) };

    [Registers]
    private static void Register() => ViewTemplates.Register("effects/frozen", () => new GlacierView());
}
