namespace FloppyFray.Simulation;

/// <summary>Throws a snowball; a charged one freezes the fighter that it hits.</summary>
public sealed class WeaponAsset_CandyCane : WeaponAsset
{
    public FixedPoint snowballThrowSpeed;

    /// <summary>In seconds.</summary>
    public FixedPoint freezeTime = 3;

    /// <summary>The block of ice around a frozen fighter.</summary>
    public AssetRef<EntityPrototype> glacierPrototype;

    public override void OnReleaseJoystick(Frame f, EntityHandle entity, ref Weapon weapon, ReleaseJoystickArgs args)
    {
        if (!BaseAttackIsReady(weapon))
            return;

        ResetBaseAttackCooldown(ref weapon);
        var isCharged = SpecialIsReady(weapon);
        if (isCharged)
            OnSpecialAttackUsed(f, entity, ref weapon);
        else
            f.Events.OnWeaponAttackExecute(entity);

        var snowball = Fire(f, entity, ProjectileType.Snowball, args.joystickValue * snowballThrowSpeed);
        if (!snowball.IsNone)
            f.Get<Projectile>(snowball).data.triggerBased.data.snowball.isCharged = isCharged;
    }
}
