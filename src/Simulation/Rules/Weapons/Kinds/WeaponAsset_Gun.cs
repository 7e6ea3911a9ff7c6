namespace FloppyFray.Simulation;

/// <summary>Shoots where its barrel points, on a reload of its own; its special is a burst along one line.</summary>
public sealed class WeaponAsset_Gun : WeaponAsset
{
    public FixedPoint reloadTime;

    /// <summary>Seconds between the bullets of a burst.</summary>
    public FixedPoint reloadTimeOnSpecial;

    public FixedPoint bulletSpeed;
    public FixedVector2 shootPoint;
    public int projectilesOnSpecialShot;

    public override void OnUpdate(Frame f, EntityHandle entity, ref Weapon weapon)
    {
        base.OnUpdate(f, entity, ref weapon);

        ref var gun = ref weapon.runtimeData.gun;
        var isCharged = SpecialIsReady(weapon);
        if (gun.reloadTimer > 0 && !isCharged)
        {
            gun.reloadTimer -= f.DeltaTime;
            return;
        }

        var isBursting = gun.fastShotsLeft > 0;
        if (!isBursting && !WasReleased(weapon.GetActor(f)))
            return;

        if (isCharged || !isBursting)
            gun.specialShotDirection = weapon.GetPart(f, 0).Transform.Right;
        if (isCharged)
        {
            gun.fastShotsLeft = projectilesOnSpecialShot;
            OnSpecialAttackUsed(f, entity, ref weapon);
        }

        gun.reloadTimer = gun.fastShotsLeft > 0 ? reloadTimeOnSpecial : reloadTime;
        gun.fastShotsLeft = Math.Max(gun.fastShotsLeft - 1, 0);
        Fire(f, entity, ProjectileType.GunBullet, gun.specialShotDirection * bulletSpeed, shootPoint);
        f.Events.OnWeaponAttackExecute(entity);
    }

    /// <summary>The dead do not finish a burst.</summary>
    public override void OnStickmanDeath(Frame f, EntityHandle entity, ref Weapon weapon) =>
        weapon.runtimeData.gun.fastShotsLeft = 0;
}
