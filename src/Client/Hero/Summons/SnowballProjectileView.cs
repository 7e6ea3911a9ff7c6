/*
 * Draws a snowball with a trail, tints it if it is charged, and splatters it on a hit. The tint is
 * settled when the entity is instantiated, while the sound and the splash answer the hit event and
 * not the entity's destruction, so a ball that goes without that event makes neither here.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>A snowball from the snowman or the candy cane; one that will freeze is blue.</summary>
public sealed class SnowballProjectileView : BasicSimulationView
{
    public SO_Sound impactSound = SoundLibrary.Get("snowball_impact_0");
    public Material chargedMaterial = new() { TintColor = Ice, TintAmount = 0.6f };

    private readonly SpriteRenderer ball = new("projectiles/snowball", DrawOrder.Projectiles + 1);

    /// <summary>
    /// Replaces the ball's whole material, and no method here puts the plain one back.
    /// </summary>
    public void SetCharged() => ball.Material = chargedMaterial;

    protected override Node CreateNode() => new("Snowball")
    {
        ball,
        new TrailRenderer(DrawOrder.Projectiles) { Width = 0.26f, Color = Color.White.WithAlpha(0.6f) },
    };

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        // TryGet has to come first, as the charge is read from the projectile it fills in; without
        // one the ball stays plain. The charge is read just this once, so a later change would not
        // show.
        if (view.TryGet(out Projectile projectile) && projectile.data.triggerBased.data.snowball.isCharged)
            SetCharged();
        view.SubscribeOwn<EventOnSnowballProjectileHit>(e => e.snowballProjectileEntity, OnHit);
    }

    [Registers]
    private static void Register()
    {
        ViewTemplates.Register("projectiles/snowball", () => new SnowballProjectileView());
        // Registered under the name that OnHit asks for, so the two must change together.
        Effect.Register("snow_splat", null, () =>
        [
            Puffs(4, size: (0.35f, 0.6f), speed: (1, 3), Color.White),
            Debris("fx/dot", 5, size: (0.1f, 0.2f), Color.White, Ice) with { Speed = (2, 5), Lifetime = (0.3f, 0.5f) },
        ]);
    }

    private void OnHit(EventOnSnowballProjectileHit hit)
    {
        MSound.Play(impactSound, Node.Position);
        FX.Effect("snow_splat", Node.Position);
    }
}
