/*
 * Each release with the base attack ready fires one bullet and raises a counter kept in the
 * weapon's runtime data. That counter alone decides which bullets burn.
 */
namespace FloppyFray.Simulation;

/// <summary>Shoots where the stick points; every so many bullets one is on fire.</summary>
public sealed class WeaponAsset_PirateGun : WeaponAsset
{
    public FixedVector2 shootPoint;
    public FixedPoint bulletSpeed;

    /// <summary>At 0 no bullet burns.</summary>
    public int fireBulletEveryN;

    /// <summary>
    /// Zero is tested first, as the remainder would otherwise divide by it. With 3, bullets 3, 6
    /// and 9 burn.
    /// </summary>
    public bool IsOnFire(int bulletsCount) => fireBulletEveryN != 0 && bulletsCount % fireBulletEveryN == 0;

    public bool NextWillBeOnFire(int bulletsCount) => IsOnFire(bulletsCount + 1);

    public override void OnReleaseJoystick(Frame f, EntityHandle entity, ref Weapon weapon, ReleaseJoystickArgs args)
    {
        if (!BaseAttackIsReady(weapon))
            return;

        // Raised before use, so the first bullet is number 1; a bullet that fails to spawn still
        // counts.
        var count = ++weapon.runtimeData.pirateGun.bulletsCounter;
        var velocity = args.joystickValue.Normalized * bulletSpeed;
        var bullet = Fire(f, entity, ProjectileType.PirateBullet, velocity, shootPoint);
        if (!bullet.IsNone)
            f.Get<Projectile>(bullet).data.triggerBased.data.pirateBullet.isOnFire = IsOnFire(count);
        OnBaseAttackUsed(f, entity, ref weapon);
    }
}
