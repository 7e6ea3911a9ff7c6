namespace FloppyFray.Simulation;

/// <summary>Hurts on contact; its special hurls the whole fighter along the aim.</summary>
public sealed class WeaponAsset_Sword : WeaponAsset
{
    /// <summary>Acts on each limb for one tick.</summary>
    public FixedPoint specialJumpForce = 300;

    public override void OnReleaseJoystick(Frame f, EntityHandle entity, ref Weapon weapon, ReleaseJoystickArgs args)
    {
        if (!SpecialIsReady(weapon))
            return;

        var direction = args.joystickValue.Normalized;
        weapon.GetStickman(f).AddForce(f, direction * specialJumpForce);
        f.Events.OnSwordDash(weapon.GetPart(f, 0).Entity, Stickman.PositionOf(f, weapon.stickOwner), direction);
        OnSpecialAttackUsed(f, entity, ref weapon);
    }
}
