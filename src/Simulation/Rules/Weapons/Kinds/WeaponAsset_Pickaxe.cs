/*
 * Only a ready special does anything on release: it spawns TNT at a point on the pickaxe and
 * throws it along the aim. The special is spent before the spawn, so it is gone even if no TNT
 * appears.
 */
namespace FloppyFray.Simulation;

/// <summary>Hurts on contact; its special throws a bundle of TNT.</summary>
public sealed class WeaponAsset_Pickaxe : WeaponAsset
{
    public FixedVector2 tntSpawnPoint;
    public FixedPoint tntThrowSpeed;

    public override void OnReleaseJoystick(Frame f, EntityHandle entity, ref Weapon weapon, ReleaseJoystickArgs args)
    {
        if (!SpecialIsReady(weapon))
            return;

        OnSpecialAttackUsed(f, entity, ref weapon);
        // The spawn point is in the first part's space, so it turns with the pickaxe.
        var position = weapon.GetPart(f, 0).Transform.TransformPoint(tntSpawnPoint);
        if (ProjectileSystem.SpawnProjectile<ProjectileAsset_Tnt>(f, ProjectileType.Tnt_0, position, entity)
            is not var (tnt, asset))
        {
            return;
        }

        var layer = new PhysicsProjectileArgs(PhysicsProjectileArgs.CollisionLayerGroup.Team);
        asset.InitPhysicsBased(f, tnt, args.joystickValue.Normalized * tntThrowSpeed, weapon.GetTeamIndex(f), layer);
        asset.InitTnt(f, tnt);
    }
}
