namespace FloppyFray.Simulation;

/// <summary>A part of a weapon as it is at the moment; the default value stands for a missing part.</summary>
public readonly record struct WeaponPartFilter(EntityHandle Entity, WeaponPart Part, Transform2D Transform)
{
    public static bool TryGet(Frame f, EntityHandle entity, out WeaponPartFilter view)
    {
        view = f.TryGet(entity, out WeaponPart part) && f.TryGet(entity, out Transform2D transform)
            ? new WeaponPartFilter(entity, part, transform)
            : default;
        return !view.Entity.IsNone;
    }
}

/// <summary>The direction in which the arm stick pointed when it was let go.</summary>
public readonly record struct ReleaseJoystickArgs(FixedVector2 joystickValue);

public partial struct Weapon
{
    public readonly WeaponAsset? GetAsset(Frame f) => f.FindAsset(weaponAsset);

    public readonly ref Stickman GetStickman(Frame f) => ref f.Get<Stickman>(stickOwner);

    public readonly ref Actor GetActor(Frame f) => ref f.Get<Actor>(GetStickman(f).actorRef);

    public readonly int GetTeamIndex(Frame f) => GetStickman(f).GetTeamIndex(f);

    /// <summary>The first part is the muzzle or the hand.</summary>
    public readonly WeaponPartFilter GetPart(Frame f, int index)
    {
        var list = f.Resolve(parts);
        return index < list.Count && WeaponPartFilter.TryGet(f, list[index], out var part) ? part : default;
    }
}
