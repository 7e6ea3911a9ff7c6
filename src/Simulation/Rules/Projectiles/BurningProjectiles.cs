namespace FloppyFray.Simulation;

/// <summary>A projectile that sets the fighter that it hits on fire.</summary>
public abstract class BurningProjectile : ProjectileTriggerBased
{
    private const int BurnSeconds = 3;

    protected override void OnHitTarget(Frame f, ref Projectile projectile, TriggerInfo contact)
    {
        if (f.TryGet(contact.other, out Limb limb))
            Effects.Add(f, limb.stickmanEntityRef, EffectType.Burn, BurnSeconds);
    }
}

/// <summary>A thrown bottle.</summary>
public sealed class ProjectileAsset_Molotov : BurningProjectile;

/// <summary>Fire that the arena throws, whose hits are logged.</summary>
public abstract class ArenaFireProjectile : BurningProjectile
{
    protected override void OnHitTarget(Frame f, ref Projectile projectile, TriggerInfo contact)
    {
        // Whole texts, because a tick must not allocate.
        if (f.TryGet(contact.other, out Limb limb))
        {
            var hasEffects = f.Has<Effects>(limb.stickmanEntityRef);
            SimulationLog.Info(hasEffects ? "Has Effect Component: True" : "Has Effect Component: False");
        }

        base.OnHitTarget(f, ref projectile, contact);
    }
}

/// <summary>The flame of an arena's cannon.</summary>
public sealed class ProjectileAsset_Fireball : ArenaFireProjectile;

/// <summary>A rock of the meteor rain.</summary>
public sealed class ProjectileAsset_Meteorite : ArenaFireProjectile;

/// <summary>The pirate gun's bullet, which burns only if it was lit.</summary>
public sealed class ProjectileAsset_PirateBullet : BurningProjectile
{
    protected override void OnHitTarget(Frame f, ref Projectile projectile, TriggerInfo contact)
    {
        if (projectile.data.triggerBased.data.pirateBullet.isOnFire)
            base.OnHitTarget(f, ref projectile, contact);
    }
}
