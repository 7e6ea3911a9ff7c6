/*
 * On release, throws either one grenade along the aim or, when the special is ready, a whole fan
 * of charged ones. Both ways go through the same helper, which spawns the grenade at the first
 * part and sets up its physics before its charge.
 */
namespace FloppyFray.Simulation;

/// <summary>Throws a grenade; its special is a fan of stronger ones.</summary>
public sealed class WeaponAsset_Grenade : WeaponAsset
{
    public int specialGrenadesCount = 3;
    public FixedPoint specialAngleSpreadDeg;
    public FixedPoint throwSpeed;

    /// <summary>The speed of the special's grenades.</summary>
    public FixedPoint throwBombSpeed;

    public override void OnReleaseJoystick(Frame f, EntityHandle entity, ref Weapon weapon, ReleaseJoystickArgs args)
    {
        // Normalized, so how far the stick is pushed does not change the speed.
        var aim = args.joystickValue.Normalized;
        if (SpecialIsReady(weapon))
        {
            for (var i = 0; i < specialGrenadesCount; i++)
            {
                // Runs from -0.5 to 0.5 across the fan: three grenades get -0.5, 0 and 0.5, which
                // at a spread of 30 degrees means -15, 0 and 15. The lower bound of 1 avoids a
                // division by zero for a single grenade.
                var place = (FixedPoint)i / Math.Max(specialGrenadesCount - 1, 1) - FixedPoint.Half;
                var direction = FixedVector2.Rotate(aim, specialAngleSpreadDeg * FixedMath.Deg2Rad * place);
                Throw(f, entity, weapon, direction * throwBombSpeed, isCharged: true);
            }

            OnSpecialAttackUsed(f, entity, ref weapon);
            OnBaseAttackUsed(f, entity, ref weapon);
        }
        else if (BaseAttackIsReady(weapon))
        {
            Throw(f, entity, weapon, aim * throwSpeed, isCharged: false);
            OnBaseAttackUsed(f, entity, ref weapon);
        }
    }

    private static void Throw(Frame f, EntityHandle entity, in Weapon weapon, FixedVector2 velocity, bool isCharged)
    {
        var hand = weapon.GetPart(f, 0).Transform.position;
        // No match means that nothing was spawned; the caller spends the cooldown all the same.
        if (ProjectileSystem.SpawnProjectile<ProjectileAsset_Grenade>(f, ProjectileType.Grenade, hand, entity)
            is not var (grenade, asset))
        {
            return;
        }

        var args = new PhysicsProjectileArgs(PhysicsProjectileArgs.CollisionLayerGroup.Weapon);
        asset.InitPhysicsBased(f, grenade, velocity, weapon.GetTeamIndex(f), args);
        asset.InitGrenade(f, grenade, isCharged);
    }
}
