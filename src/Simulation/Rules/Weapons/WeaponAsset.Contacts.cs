/*
 * Decides what happens when a part of a weapon touches something. On entering a contact it first
 * pushes the bodies apart, in a way that depends on whether the other side is a weapon, a
 * fighter's limb or a dummy's limb, and then handles recoil and damage for whatever was hit. The
 * methods are virtual where a kind of weapon may react in its own way.
 */
namespace FloppyFray.Simulation;

public partial class WeaponAsset
{
    /// <summary>The recoil of a part from whatever it hits.</summary>
    public FixedPoint knockbackOtherBodiesImpulse;

    public FixedPoint collisionDamage = 15;

    /// <summary>Acts on every limb of the owner and of the fighter that was hit.</summary>
    public FixedPoint weaponToStickmanPushBackImpulse = 3;

    public FixedPoint weaponToWeaponCollisionImpulse = 3;

    /// <summary>Seconds before the weapon pushes the same fighter again.</summary>
    public FixedPoint pushbackStickmanCooldown = FixedPoint.FromRaw(13107); // ≈ 0.2

    public virtual void WeaponPart_OnCollisionStay2D(
        Frame f, in CollisionInfo collision, ref Weapon weapon, in WeaponPartFilter part)
    {
    }

    public virtual void WeaponPart_OnCollisionEnter2D(
        Frame f, in CollisionInfo collision, ref Weapon weapon, in WeaponPartFilter part)
    {
        // A weapon part without a body cannot take an impulse, so it skips the clash and is tested
        // as a limb instead.
        if (f.Has<WeaponPart>(collision.other) && f.Has<PhysicsBody>(collision.other))
            Clash(f, collision, part);
        else if (f.TryGet(collision.other, out Limb limb))
            PushApart(f, ref weapon, limb.stickmanEntityRef);
        else if (f.TryGet(collision.other, out DummyLimb dummyLimb))
            BounceOff(f, ref weapon, dummyLimb.dummyEntityRef);

        HandleCollisionDamage(f, collision, ref weapon, part);
    }

    public virtual void HandleCollisionDamage(
        Frame f, in CollisionInfo collision, ref Weapon weapon, in WeaponPartFilter part)
    {
        // The recoil comes with every contact handled here, but damage only with one that is deep
        // enough, so a light graze pushes without hurting.
        f.Physics.AddImpulse(part.Entity, collision.normal * knockbackOtherBodiesImpulse, collision.point);
        if (collision.penetration > f.Config.Weapons.minCollisionPenetration)
            Attributes.TryDamage(f, collision.other, DamageType.Collision, part.Entity, collisionDamage);
    }

    private void Clash(Frame f, in CollisionInfo collision, in WeaponPartFilter part)
    {
        var force = UtilsSystem.CollisionDamage(f, collision);
        var impulse = collision.normal * weaponToWeaponCollisionImpulse;
        // Equal and opposite impulses at the same point, so neither weapon gains from who is
        // handled as the owner. The force computed above goes only into the event.
        f.Physics.AddImpulse(collision.other, -impulse, collision.point);
        f.Physics.AddImpulse(part.Entity, impulse, collision.point);
        f.Events.OnWeaponsCling(collision.point, part.Part.weaponEntity, collision.other, force);
    }

    private void PushApart(Frame f, ref Weapon weapon, EntityHandle target)
    {
        // Keyed by fighter and not by limb, so touching several limbs in one swing pushes once.
        // After a push at 5.0 seconds the next one counts from about 5.2; a refused one does not
        // extend the wait.
        var lastPushes = f.Resolve(weapon.pushbackStickmans);
        if (lastPushes.TryGetValue(target, out var last) && f.ElapsedTime < last + pushbackStickmanCooldown)
            return;

        lastPushes.Set(target, f.ElapsedTime);
        // Points from the target to the owner, hence the plus for the owner and the minus for the
        // target.
        var away = (Stickman.PositionOf(f, weapon.stickOwner) - Stickman.PositionOf(f, target)).Normalized;
        weapon.GetStickman(f).AddImpulse(f, away * weaponToStickmanPushBackImpulse);
        f.Get<Stickman>(target).AddImpulse(f, -away * weaponToStickmanPushBackImpulse);
    }

    private void BounceOff(Frame f, ref Weapon weapon, EntityHandle dummy)
    {
        if (!f.TryGet(dummy, out Transform2D transform))
            return;

        var away = (Stickman.PositionOf(f, weapon.stickOwner) - transform.position).Normalized;
        // Only the owner is moved, and by half the usual impulse: 1.5 on each limb at the default
        // of 3. No cooldown applies here.
        weapon.GetStickman(f).AddImpulse(f, away * weaponToStickmanPushBackImpulse / 2);
    }
}
