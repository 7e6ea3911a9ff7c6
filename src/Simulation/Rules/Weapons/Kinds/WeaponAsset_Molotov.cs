/*
 * On release, throws a bottle or, when the special is ready, lights a flame that stays on the
 * weapon for a set time. The flame is an entity of its own, tied to the weapon's first part and
 * removed by a destroy timer, so nothing here has to update it.
 */
namespace FloppyFray.Simulation;

/// <summary>Throws a burning bottle; its special turns the one in the hand into a flamethrower.</summary>
public sealed class WeaponAsset_Molotov : WeaponAsset
{
    public FixedPoint throwSpeed = 10;

    /// <summary>In seconds.</summary>
    public FixedPoint ultimateFlameDuration;

    public FixedPoint fireAreaRotationDeg = 90;
    public AssetRef<EntityPrototype> fireAreaPrototype;

    public override void OnReleaseJoystick(Frame f, EntityHandle entity, ref Weapon weapon, ReleaseJoystickArgs args)
    {
        if (SpecialIsReady(weapon))
        {
            LightFlame(f, weapon);
            OnSpecialAttackUsed(f, entity, ref weapon);
            ResetBaseAttackCooldown(ref weapon);
        }
        else if (BaseAttackIsReady(weapon))
        {
            // The stick's value is used as it is, so a half push throws at half speed.
            Fire(f, entity, ProjectileType.Molotov, args.joystickValue * throwSpeed);
            OnBaseAttackUsed(f, entity, ref weapon);
        }
    }

    private void LightFlame(Frame f, in Weapon weapon)
    {
        var flame = f.Create(fireAreaPrototype);
        if (f.Has<FireArea>(flame))
        {
            var friends = GameUtilsSystem.GetTeamAndWeaponLayerMask(f, weapon.GetTeamIndex(f));
            // Inverted, so the flame targets everything except the layers of the owner's team and
            // its weapons.
            f.Get<FireArea>(flame).fireTargetMask = GameUtilsSystem.InvertMask(friends);
        }

        f.Set(flame, new ChildTransform
        {
            targetEntity = weapon.GetPart(f, 0).Entity,
            localRotation = fireAreaRotationDeg * FixedMath.Deg2Rad,
        });
        f.Set(flame, new DestroyTimer(ultimateFlameDuration));
    }
}
