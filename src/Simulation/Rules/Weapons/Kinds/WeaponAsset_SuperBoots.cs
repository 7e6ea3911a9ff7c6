/*
 * A release starts a dash by storing its direction and a timer in the weapon's runtime data; the
 * updates that follow push the fighter until the timer runs out. The spine is turned for the
 * length of the dash and set upright at its end, together with the trail, so the start and the end
 * must stay paired.
 */
namespace FloppyFray.Simulation;

/// <summary>Sends the fighter flying, feet first.</summary>
public sealed class WeaponAsset_SuperBoots : WeaponAsset
{
    /// <summary>In seconds.</summary>
    public FixedPoint dashDuration;

    /// <summary>Times the length of a tick, the force on each limb.</summary>
    public FixedPoint dashForce;

    public override void OnReleaseJoystick(Frame f, EntityHandle entity, ref Weapon weapon, ReleaseJoystickArgs args)
    {
        if (!BaseAttackIsReady(weapon))
            return;

        var direction = args.joystickValue.Normalized;
        // The spine is steered against the dash, which puts the head behind and the feet in front.
        PointSpine(f, weapon, -direction);
        weapon.runtimeData.superBoots = new() { dashTimer = dashDuration, dashDir = direction };
        OnBaseAttackUsed(f, entity, ref weapon);
        f.Events.SuperBoots_EnableTrail(entity, true);
        f.Events.SuperBoots_OnDash(entity, Stickman.PositionOf(f, weapon.stickOwner), direction);
    }

    public override void OnUpdate(Frame f, EntityHandle entity, ref Weapon weapon)
    {
        base.OnUpdate(f, entity, ref weapon);

        ref var boots = ref weapon.runtimeData.superBoots;
        if (boots.dashTimer <= 0)
            return;

        // Runs at the weapon's cooldown speed: at a speed of 2 the dash lasts half of
        // dashDuration, and pushes for half as long.
        boots.dashTimer -= CooldownSpeed(f, weapon) * f.DeltaTime;
        weapon.GetStickman(f).AddForce(f, dashForce * boots.dashDir * f.DeltaTime);
        // True only on the tick that uses up the timer, since later ticks return above; the end of
        // the dash is thus handled once.
        if (boots.dashTimer <= 0)
        {
            PointSpine(f, weapon, FixedVector2.Up);
            f.Events.SuperBoots_EnableTrail(entity, false);
        }
    }

    private static void PointSpine(Frame f, in Weapon weapon, FixedVector2 direction)
    {
        ref var fighter = ref weapon.GetStickman(f);
        f.Get<Limb>(fighter.FindLimb(LimbType.Spine0)).stabilizeDir = direction;
        f.Get<Limb>(fighter.FindLimb(LimbType.Spine1)).stabilizeDir = direction;
    }
}
