/*
 * Draws the ball with a trail and a flame emitter, both made in the constructor and adjusted once
 * the entity can be read. The emitter's Emitting flag then records whether the ball burns, and it
 * decides both the trail's colours and the impact effect.
 */
namespace FloppyFray.Client;

/// <summary>A ball from the pirate's gun, in flames if it will set its target alight.</summary>
public sealed class PirateBullet_ProjectileView : BaseProjectileView
{
    public readonly ParticleEmitter fireParticle;

    private readonly TrailRenderer trail;

    public PirateBullet_ProjectileView()
        : base("projectiles/piratebullet")
    {
        trail = AddTrail(0.2f, 0.12f, Palette.Fading(Palette.Smoke));
        fireParticle = AddEmitter(WeaponParticles.SmallFlames with { Rate = 70, Size = (0.35f, 0.55f) });
        // The flag is read at the hit, not here, because OnEntityInstantiated sets it later.
        OnHitTargetEvent += () => ShowImpact(fireParticle.Emitting ? "fire_splash" : "bullet_impact");
    }

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        base.OnEntityInstantiated(game);
        fireParticle.Emitting = view.TryGet(out Projectile ball) && ball.data.triggerBased.data.pirateBullet.isOnFire;
        if (fireParticle.Emitting)
            trail.Gradient = Palette.Burning;
    }

    [Registers]
    private static void Register() =>
        ViewTemplates.Register("projectiles/piratebullet", () => new PirateBullet_ProjectileView());
}
