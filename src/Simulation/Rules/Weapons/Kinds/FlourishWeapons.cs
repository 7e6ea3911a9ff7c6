namespace FloppyFray.Simulation;

/// <summary>A weapon that hurts on contact, and whose special is only for show.</summary>
public abstract class FlourishWeaponAsset : WeaponAsset
{
    public override void OnReleaseJoystick(Frame f, EntityHandle entity, ref Weapon weapon, ReleaseJoystickArgs args)
    {
        if (SpecialIsReady(weapon))
            OnSpecialAttackUsed(f, entity, ref weapon);
    }
}

/// <summary>A blade of light.</summary>
public sealed class WeaponAsset_Lightsaber : FlourishWeaponAsset;

/// <summary>A heavy axe of ice.</summary>
public sealed class WeaponAsset_FrostAxe : FlourishWeaponAsset;

/// <summary>A torch that doubles as a club.</summary>
public sealed class WeaponAsset_Flashlight : FlourishWeaponAsset;
