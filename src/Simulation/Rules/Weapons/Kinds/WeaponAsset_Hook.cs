namespace FloppyFray.Simulation;

/// <summary>Shoots a line along its barrel that hangs a spring between the fighter and the body that it hits.</summary>
public sealed class WeaponAsset_Hook : WeaponAsset
{
    private const int LowestTag = -100_000_000;
    private const int TagLimit = 10_000_000;

    public FixedPoint hookLength;

    /// <summary>The muzzle, in the first part's space.</summary>
    public FixedVector2 origin;

    /// <summary>The line's pull for each unit of stretch.</summary>
    public FixedPoint spring;

    /// <summary>The line's resistance for each unit of speed.</summary>
    public FixedPoint damper;

    /// <summary>The line's rest length as a share of the distance shot.</summary>
    public FixedPoint distancePercent;

    /// <summary>Seconds for which the line holds.</summary>
    public FixedPoint springDestroyTime;

    /// <summary>The line's end in the space of the limb that holds the weapon.</summary>
    public FixedVector2 springAnchor;

    public FixedPoint shotDamage;

    public override void OnReleaseJoystick(Frame f, EntityHandle entity, ref Weapon weapon, ReleaseJoystickArgs args)
    {
        if (!BaseAttackIsReady(weapon))
            return;

        OnBaseAttackUsed(f, entity, ref weapon);
        var barrel = weapon.GetPart(f, 0).Transform;
        var muzzle = barrel.TransformPoint(origin);
        var targets = GameUtilsSystem.GetShotMask(f, weapon.GetTeamIndex(f));

        var didHit = f.Physics.Raycast(muzzle, barrel.Up, hookLength, out var hit, targets, QueryOptions.All);
        if (didHit)
            weapon.runtimeData.hook.hit = hit;

        if (didHit && f.Has<PhysicsBody>(hit.entity))
            Attach(f, entity, ref weapon);
        else
            HookFailedToShoot(f, entity, barrel);
    }

    public override void OnUpdate(Frame f, EntityHandle entity, ref Weapon weapon)
    {
        base.OnUpdate(f, entity, ref weapon);

        ref var hook = ref weapon.runtimeData.hook;
        if (hook.hookJointDeleteTimer <= 0)
            return;

        hook.hookJointDeleteTimer -= f.DeltaTime;
        if (hook.hookJointDeleteTimer <= 0 || !f.Exists(hook.hit.entity))
            LetGo(f, entity, ref weapon);
    }

    public override void OnLoaded(AssetDatabase assets)
    {
        if (elements.Count == 0)
            throw new InvalidDataException("The hook needs a part to shoot from.");
    }

    private void HookFailedToShoot(Frame f, EntityHandle entity, in Transform2D barrel) =>
        f.Events.OnHookMiss(entity, barrel.Up * hookLength);

    private void Attach(Frame f, EntityHandle entity, ref Weapon weapon)
    {
        ref var hook = ref weapon.runtimeData.hook;
        if (hook.hookJointDeleteTimer > 0)
            LetGo(f, entity, ref weapon);

        // Before the damage, which may end the round and move the target away.
        var target = hook.hit.entity;
        var anchor = f.Get<Transform2D>(target).InverseTransformPoint(hook.hit.point);
        Attributes.TryDamage(f, target, DamageType.WeaponCustom, entity, shotDamage);

        hook.jointUniqueID = f.Rng.Next(LowestTag, TagLimit);
        hook.hookJointDeleteTimer = springDestroyTime;
        var line = Joint.Spring(target, springAnchor, anchor, spring, damper, distancePercent * hook.hit.distance);
        JointsOfHand(f, weapon).Add(line with { userTag = hook.jointUniqueID, collideConnected = true });
        f.Events.OnHookShot(entity, target, anchor);
    }

    private void LetGo(Frame f, EntityHandle entity, ref Weapon weapon)
    {
        ref var joints = ref JointsOfHand(f, weapon);
        for (var i = 0; i < joints.Count; i++)
        {
            if (joints[i].userTag != weapon.runtimeData.hook.jointUniqueID)
                continue;

            joints.RemoveAt(i);
            f.Events.OnHookDestroySpring(entity);
            return;
        }
    }

    private ref PhysicsJoints JointsOfHand(Frame f, in Weapon weapon) =>
        ref f.Get<PhysicsJoints>(weapon.GetStickman(f).FindLimb(elements[0].attachLimb));
}
