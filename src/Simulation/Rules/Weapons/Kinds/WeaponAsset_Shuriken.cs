/*
 * Throws one star for each release with the base attack ready, and marks it to split if the
 * special is ready too. Spawning is a static method that takes its position, speed, team and
 * damage source from the caller, so it needs no weapon in hand.
 */
namespace FloppyFray.Simulation;

/// <summary>Throws a star; a charged one bursts into a ring of them in flight.</summary>
public sealed class WeaponAsset_Shuriken : WeaponAsset
{
    private const int SecondsToSplit = 1;

    public FixedPoint throwSpeed;

    public static EntityHandle SpawnShuriken(
        Frame f, FixedVector2 position, FixedVector2 speed, int teamIndex, EntityHandle damageSource, bool spawnChild)
    {
        var star = ProjectileSystem.Launch(f, ProjectileType.Shuriken, position, speed, damageSource, teamIndex);
        if (!star.IsNone)
        {
            // The star carries its own team and damage source. A split timer of 0 marks one that
            // was not asked to split.
            f.Get<Projectile>(star).data.triggerBased.data.shuriken = new ProjectileData_Shuriken
            {
                teamIndex = teamIndex,
                damageSource = damageSource,
                splitTimer = spawnChild ? SecondsToSplit : 0,
            };
        }

        return star;
    }

    public override void OnReleaseJoystick(Frame f, EntityHandle entity, ref Weapon weapon, ReleaseJoystickArgs args)
    {
        // Cleared ahead of the readiness check, so a release that throws nothing resets it as
        // well.
        weapon.runtimeData.shuriken = default;
        if (!BaseAttackIsReady(weapon))
            return;

        var isCharged = SpecialIsReady(weapon);
        var hand = weapon.GetPart(f, 0).Transform.position;
        SpawnShuriken(f, hand, args.joystickValue.Normalized * throwSpeed, weapon.GetTeamIndex(f), entity, isCharged);
        OnBaseAttackUsed(f, entity, ref weapon);
        if (isCharged)
            OnSpecialAttackUsed(f, entity, ref weapon);
    }
}
