/*
 * Follows the health of a box from frame to frame: any drop sets off a flash, and a low share of
 * the starting health shows cracks.
 */
namespace FloppyFray.Client;

/// <summary>A box that flashes when it is damaged, and shows cracks once it is close to bursting.</summary>
public sealed class BoxView : SpriteView
{
    private const float FlashSeconds = 0.18f;
    private const float CrackedShare = 0.6f;

    private readonly Material flash = new();
    private SpriteRenderer cracks = null!;
    private float fullHealth;
    private float health;

    private float Health => AttributeSystem.GetValue(view.game.Predicted, view.entity, AttributeType.Health).AsFloat;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        base.OnEntityInstantiated(game);
        Node.LocalScale = view.ColliderBox().Size;
        spriteRend.Material = flash;
        cracks = Node.AddSprite("props/cracks", spriteRend.SortingOrder + 1);
        cracks.Enabled = false;
        // Health at instantiation counts as full, so a box that starts at 100 shows cracks below
        // 60.
        fullHealth = health = Health;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Without attributes there is no health to read, so the last look is kept.
        if (!view.TryGet(out Attributes _))
            return;

        // Must come before health is overwritten, or no drop would be seen. A flash fades out over
        // 0.18 seconds.
        flash.TintAmount = Health < health ? 1 : Math.Max(flash.TintAmount - Time.Delta / FlashSeconds, 0);
        health = Health;
        cracks.Enabled = health < fullHealth * CrackedShare;
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("props/box", () => new BoxView());
}
