/*
 * Reports attacks, special attacks, dashes, hook shots, explosions and projectile hits. Some
 * events serve weapons in general, such as those for attack and reload, and others a single kind,
 * such as the hook or the boots. None here is marked Synced.
 */
namespace FloppyFray.Simulation;

public readonly partial struct FrameEvents
{
    [Event(23)]
    public partial void SuperBoots_EnableTrail(EntityHandle weaponEntity, bool enableTrail);

    [Event(24)]
    public partial void SuperBoots_OnDash(EntityHandle weaponEntity, FixedVector2 dashPos, FixedVector2 dashDir);

    /// <summary>
    /// Has no entity, only a place and a radius; OnExplosiveExplosion names the entity but gives no
    /// radius.
    /// </summary>
    [Event(28)]
    public partial void OnExplosion(FixedVector2 position, FixedPoint radius);

    [Event(29)]
    public partial void OnExplosiveExplosion(EntityHandle entity, FixedVector2 position);

    [Event(46)]
    public partial void Projectile_HitTarget(EntityHandle projectileEntity, EntityHandle targetEntity);

    /// <summary>
    /// Being charged and being used are separate events, so a listener can show readiness before
    /// the attack.
    /// </summary>
    [Event(61)]
    public partial void OnWeaponSpecialAttackCharged(EntityHandle weaponEntity);

    [Event(62)]
    public partial void OnWeaponSpecialAttackUsed(EntityHandle weaponEntity);

    [Event(63)]
    public partial void OnWeaponAttackExecute(EntityHandle weaponEntity);

    [Event(64)]
    public partial void OnWeaponAttackReload(EntityHandle weaponEntity);

    [Event(65)]
    public partial void OnWeaponSetOrientation(EntityHandle weaponEntity, int orientation);

    [Event(66)]
    public partial void OnHookShot(EntityHandle weaponEntity, EntityHandle attachPoint, FixedVector2 attachPointAnchor);

    /// <summary>
    /// A miss has no entity to attach to, so only an offset for the hook's end is given.
    /// </summary>
    [Event(67)]
    public partial void OnHookMiss(EntityHandle weaponEntity, FixedVector2 hookEndOffset);

    [Event(68)]
    public partial void OnHookDestroySpring(EntityHandle weaponEntity);

    /// <summary>
    /// Both weapons are named, so one clash needs one event rather than one for each side.
    /// </summary>
    [Event(69)]
    public partial void OnWeaponsCling(
        FixedVector2 position, EntityHandle weapon, EntityHandle otherWeapon, FixedPoint collisionDamage);

    [Event(70)]
    public partial void OnSnowballProjectileHit(EntityHandle snowballProjectileEntity);

    [Event(71)]
    public partial void ProjectileGrenade_OnSpawn(EntityHandle entity, bool isCharged);

    [Event(72)]
    public partial void ProjectileGrenade_OnCollision(EntityHandle entity, CollisionInfo info);

    [Event(73)]
    public partial void IceSpike_Update(EntityHandle entityRef, FixedPoint animationPercent);

    [Event(74)]
    public partial void OnShurikenProjectileSplit(EntityHandle shurikenProjectileEntity);

    /// <summary>
    /// Takes the handle of a weapon part, unlike SuperBoots_OnDash, which takes the weapon's.
    /// </summary>
    [Event(75)]
    public partial void OnSwordDash(
        EntityHandle weaponPartEntity, FixedVector2 dashPosition, FixedVector2 dashDirection);
}
