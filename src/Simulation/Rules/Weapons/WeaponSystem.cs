/*
 * Connects the simulation's ticks and collisions to the asset of the weapon concerned. OnAdded
 * prepares the component's collections before parts are attached or updates run. Both collision
 * handlers pass through IsHeldPart, and Update makes the same check of the owner.
 */
namespace FloppyFray.Simulation;

/// <summary>Passes each tick, and each contact of a weapon's parts, to the weapon's kind.</summary>
public sealed class WeaponSystem
    : SimulationSystem<Weapon>, ISignalOnComponentAdded<Weapon>, ISignalOnCollisionEnter2D, ISignalOnCollisionStay2D
{
    public void OnAdded(Frame f, EntityHandle entity, ref Weapon weapon)
    {
        // Matches the value OnUpdate gives for aiming right, so a new weapon sends its first
        // orientation event only when aimed left.
        weapon.orientation = 1;
        weapon.parts = f.AllocateList<EntityHandle>();
        weapon.pushbackStickmans = f.AllocateDictionary<EntityHandle, FixedPoint>();
    }

    public void OnCollisionEnter2D(Frame f, CollisionInfo collision)
    {
        if (!IsHeldPart(f, collision.entity, out var part))
            return;

        ref var weapon = ref f.Get<Weapon>(part.Part.weaponEntity);
        weapon.GetAsset(f)?.WeaponPart_OnCollisionEnter2D(f, collision, ref weapon, part);
    }

    public void OnCollisionStay2D(Frame f, CollisionInfo collision)
    {
        if (!IsHeldPart(f, collision.entity, out var part))
            return;

        ref var weapon = ref f.Get<Weapon>(part.Part.weaponEntity);
        weapon.GetAsset(f)?.WeaponPart_OnCollisionStay2D(f, collision, ref weapon, part);
    }

    // Kinds may rely on the owner: a weapon without one does nothing.
    protected override void Update(Frame f, EntityHandle entity, ref Weapon weapon)
    {
        if (f.Has<Stickman>(weapon.stickOwner))
            weapon.GetAsset(f)?.OnUpdate(f, entity, ref weapon);
    }

    /// <summary>
    /// Checks the part, then its weapon, then the weapon's owner. Callers rely on the second check
    /// when they fetch the Weapon by ref without testing for it.
    /// </summary>
    private static bool IsHeldPart(Frame f, EntityHandle entity, out WeaponPartFilter part) =>
        WeaponPartFilter.TryGet(f, entity, out part)
        && f.TryGet(part.Part.weaponEntity, out Weapon weapon)
        && f.Has<Stickman>(weapon.stickOwner);
}
