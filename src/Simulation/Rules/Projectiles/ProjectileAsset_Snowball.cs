namespace FloppyFray.Simulation;

/// <summary>A snowball; a charged one freezes for as long as the candy cane says.</summary>
public sealed class ProjectileAsset_Snowball : ProjectileTriggerBased
{
    protected override void OnHitTarget(Frame f, ref Projectile projectile, TriggerInfo contact)
    {
        // The dead never thaw, as their timers stand still.
        if (projectile.data.triggerBased.data.snowball.isCharged
            && f.TryGet(contact.other, out Limb limb)
            && Stickman.IsAlive(f, limb.stickmanEntityRef)
            && f.Config.GetWeaponAsset(WeaponType.CandyCane_0) is WeaponAsset_CandyCane cane)
        {
            f.Get<Stickman>(limb.stickmanEntityRef).Freeze(f, cane.freezeTime);
        }

        f.Events.OnSnowballProjectileHit(contact.entity);
    }
}
