namespace FloppyFray.Simulation;

public sealed partial class UtilsSystem
{
    private static readonly FixedPoint SmallestMomentum = FixedPoint.FromRaw(655); // ≈ 0.01

    /// <summary>How hard a collision is: the square of the difference in momentum, less for a glancing one.</summary>
    public static FixedPoint CollisionDamage(Frame f, in CollisionInfo collision)
    {
        var difference = collision.velocity * Mass(f, collision.entity)
            - collision.otherVelocity * Mass(f, collision.other);
        var size = difference.Magnitude;
        return size < SmallestMomentum ? 0 : size * FixedMath.Abs(FixedVector2.Dot(difference, collision.normal));
    }

    /// <summary>Follows a source of damage back to the fighter behind it.</summary>
    public static bool FindStickmanInDamageSource(Frame f, EntityHandle source, out EntityHandle fighter)
    {
        if (f.TryGet(source, out Limb limb))
            fighter = limb.stickmanEntityRef;
        else if (FindWeaponInDamageSource(f, source, out var weapon))
            fighter = f.Get<Weapon>(weapon).stickOwner;
        else if (f.TryGet(source, out Actor ghostMaster))
            fighter = ghostMaster.stickmanRef;
        else if (f.TryGet(source, out Projectile projectile))
            return FindStickmanInDamageSource(f, projectile.source, out fighter);
        else if (f.TryGet(source, out PirateBarrel barrel))
            return FindStickmanInDamageSource(f, barrel.pirateOwnerEntity, out fighter);
        else if (f.TryGet(source, out Explosive explosive) && explosive.damageSource != source)
            return FindStickmanInDamageSource(f, explosive.damageSource, out fighter);
        else
            fighter = f.Has<Stickman>(source) ? source : EntityHandle.None;

        return !fighter.IsNone;
    }

    /// <summary>
    /// Finds the weapon that a source is, or is a part of. Bullets name their weapon as their source.
    /// </summary>
    public static bool FindWeaponInDamageSource(Frame f, EntityHandle source, out EntityHandle weapon)
    {
        weapon = f.TryGet(source, out WeaponPart part) ? part.weaponEntity : source;
        return f.Has<Weapon>(weapon);
    }

    /// <summary>
    /// Finds who gets the kill: the owner of the weapon that hit, or whose grenade, TNT, ghost or ice spike did.
    /// </summary>
    public static bool FindKillCredit(Frame f, EntityHandle source, out EntityHandle fighter)
    {
        if (f.TryGet(source, out Projectile thrown))
            source = thrown.source;
        else if (f.TryGet(source, out DamageSource owner))
            source = owner.parentSource;

        fighter = EntityHandle.None;
        return (f.Has<Actor>(source) || FindWeaponInDamageSource(f, source, out _))
            && FindStickmanInDamageSource(f, source, out fighter);
    }

    private static FixedPoint Mass(Frame f, EntityHandle entity) =>
        f.TryGet(entity, out PhysicsBody body) ? body.mass : 0;
}
