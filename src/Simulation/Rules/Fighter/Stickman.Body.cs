namespace FloppyFray.Simulation;

public partial struct Stickman
{
    /// <summary>Visits one of a fighter's weapons; the argument spares the callback a closure.</summary>
    public delegate void WeaponCallback<in T>(
        Frame f, EntityHandle entity, ref Weapon weapon, WeaponAsset asset, T argument);

    /// <summary>Brings a fighter back at full health at one of its team's spawn points.</summary>
    public static void Revive(Frame f, EntityHandle entity)
    {
        ref var fighter = ref f.Get<Stickman>(entity);
        f.Get<Attributes>(entity).Get(f, AttributeType.Health).ResetToStart();
        if (fighter.IsFrozen)
            fighter.Unfreeze(f);

        fighter.SetLayer(f, fighter.GetTeamLayer(f), setWeaponLayer: false);
        fighter.ReturnWeaponsToTeam(f);
        Teleport(f, entity, MapSystem.GetSpawnpoint(f, fighter.GetTeamIndex(f)));
        f.Events.OnStickmanRevive(entity);
        f.Signals.OnStickmanRevive(entity);
    }

    /// <summary>Moves the whole fighter, pose and weapons and all, and leaves it at rest.</summary>
    public static void Teleport(Frame f, EntityHandle entity, FixedVector2 rootPosition)
    {
        ref var fighter = ref f.Get<Stickman>(entity);
        var delta = rootPosition - fighter.GetHipsPosition(f);

        // The next tick counts the leap as walking.
        fighter.distanceTraveled = FixedMath.Max(fighter.distanceTraveled - delta.Magnitude, 0);

        foreach (var limb in fighter.limbs)
            f.Physics.Teleport(limb.limbRef, f.Get<Transform2D>(limb.limbRef).position + delta);
        fighter.ExecuteForEachWeapon(
            f, delta, static (f, entity, ref weapon, asset, delta) => asset.Teleport(f, entity, ref weapon, delta));
    }

    public readonly void AddWeapon(Frame f, EntityHandle weapon) => f.Resolve(weapons).Add(weapon);

    public readonly void ExecuteForEachWeapon<T>(Frame f, T argument, WeaponCallback<T> callback)
    {
        foreach (var entity in f.Resolve(weapons))
        {
            ref var weapon = ref f.Get<Weapon>(entity);
            if (weapon.GetAsset(f) is { } asset)
                callback(f, entity, ref weapon, asset, argument);
        }
    }

    public readonly void SetLayer(Frame f, int layer, bool setWeaponLayer)
    {
        foreach (var limb in limbs)
            f.SetLayer(limb.limbRef, layer);
        if (setWeaponLayer)
            SetWeaponsLayer(f, layer);
    }

    public readonly void SetWeaponsLayer(Frame f, int layer) => ExecuteForEachWeapon(
        f, layer, static (f, entity, ref weapon, asset, layer) => asset.SetLayer(f, entity, ref weapon, layer));

    /// <summary>Adds the same force to every limb.</summary>
    public readonly void AddForce(Frame f, FixedVector2 force)
    {
        foreach (var limb in limbs)
        {
            if (f.Has<PhysicsBody>(limb.limbRef))
                f.Get<PhysicsBody>(limb.limbRef).AddForce(force);
        }
    }

    /// <summary>Gives the same impulse to every limb.</summary>
    public readonly void AddImpulse(Frame f, FixedVector2 impulse)
    {
        foreach (var limb in limbs)
            f.AddImpulse(limb.limbRef, impulse);
    }

    private readonly void ReturnWeaponsToTeam(Frame f) => ExecuteForEachWeapon(
        f, 0, static (f, entity, ref weapon, asset, _) => asset.UpdateLayerToTeam(f, entity, ref weapon));
}
