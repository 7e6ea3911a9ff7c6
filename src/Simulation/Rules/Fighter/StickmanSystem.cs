/*
 * Turns each fighter's sticks into limb poses, a push and jumps, once per tick. For a living
 * fighter, Update clears the input if it is frozen, cuts off the dead zone, and hands the
 * resulting move vector to PoseLimbs, Move and ChargeJump in turn; the timers run after that, and
 * the travelled distance is added up last. The state lives in the Stickman component, whose weapon
 * list is allocated when the component is added, and the tuning comes from the frame's config.
 */
namespace FloppyFray.Simulation;

/// <summary>Makes each living fighter do what its sticks say, and keeps its timers and its account of damage.</summary>
public sealed partial class StickmanSystem : SimulationSystem<Stickman>, ISignalOnComponentAdded<Stickman>
{
    /// <summary>A shorter stick counts as released.</summary>
    private static readonly FixedPoint DeadZone = 0.1m;

    /// <summary>The move stick charges a jump while it is higher than this.</summary>
    private static readonly FixedPoint JumpThreshold = 0.6m;

    /// <summary>The share of the move force that the worst slowness takes away.</summary>
    private static readonly FixedPoint MaxSlowdown = 0.9m;

    public void OnAdded(Frame f, EntityHandle entity, ref Stickman fighter) =>
        fighter.weapons = f.AllocateList<EntityHandle>();

    protected override void Update(Frame f, EntityHandle entity, ref Stickman fighter)
    {
        ref var actor = ref fighter.GetActor(f);
        // Leaving here also holds the timers: a dead fighter's cooldown and freeze time keep their
        // values, and wasAlive stays as it was.
        if (!Stickman.IsAlive(f, entity))
        {
            actor.DropSticks();
            return;
        }

        // The actor is held by reference, so the cleared input also reaches whatever reads it
        // later in the tick. Here it sends the legs to rest, relaxes the right arm and drops the
        // jump charge.
        if (fighter.IsFrozen)
            actor.currentInput = default;

        var move = OutsideDeadZone(actor.currentInput.moveInput);
        PoseLimbs(f, fighter, move, OutsideDeadZone(actor.currentInput.armInput));
        if (move != FixedVector2.Zero)
            Move(f, entity, fighter, move);
        ChargeJump(f, entity, ref fighter, move);
        CountDown(f, ref fighter);

        var position = fighter.GetHipsPosition(f);
        fighter.wasAlive = true;
        fighter.distanceTraveled += FixedVector2.Distance(fighter.prevSpinePosition, position);
        fighter.prevSpinePosition = position;
    }

    private static FixedVector2 OutsideDeadZone(FixedVector2 stick) => stick.Magnitude < DeadZone ? default : stick;

    private static void PoseLimbs(Frame f, in Stickman fighter, FixedVector2 move, FixedVector2 aim)
    {
        var game = f.Config;
        var stick = game.stickConfig;
        // One index serves limbConfigs and fighter.limbs, so both must list the limbs in the same
        // order.
        for (var slot = 0; slot < game.limbConfigs.Count; slot++)
        {
            var view = new Stickman.LimbFilter(f, fighter.limbs[slot].limbRef);
            ref var limb = ref view.Limb;
            limb.stabilizeForce = limb.IsSpine ? stick.spineStabilizeForce : 0;
            switch (limb.limbType)
            {
                case LimbType.RLeg0 or LimbType.RLeg1 or LimbType.LLeg0 or LimbType.LLeg1:
                    // The curve is meant for walking right; any other direction flips its sign,
                    // straight up included, so 30 degrees becomes -30.
                    limb.springAngle = move == FixedVector2.Zero
                        ? game.limbConfigs[slot].restRotation
                        : StrideAngle(stick, limb.limbType, f.ElapsedTime) * (move.x > 0 ? 1 : -1);
                    (limb.springForce, limb.springDamper) = (stick.walkSpring, stick.walkDamping);
                    break;
                case LimbType.RArm0 or LimbType.RArm1 when aim == FixedVector2.Zero:
                    view.Relax();
                    break;
                case LimbType.RArm0 or LimbType.RArm1:
                    view.Aim(aim, stick.armsStabilizeForce);
                    break;
            }
        }
    }

    /// <summary>In degrees, for walking to the right. The right leg is half a stride ahead of the left.</summary>
    private static FixedPoint StrideAngle(StickConfig stick, LimbType leg, FixedPoint time)
    {
        var lead = leg is LimbType.RLeg0 or LimbType.RLeg1 ? FixedPoint.Half : 0;
        var curve = leg is LimbType.RLeg0 or LimbType.LLeg0 ? stick.leg0WalkCurve : stick.leg1WalkCurve;
        // Only the fraction of a stride counts. With a duration of 0.8 and a time of 1, the left
        // leg reads its curve at 0.25 (from 1.25) and the right leg at 0.75 (from 1.75).
        return curve.Evaluate(FixedMath.Fraction(time / stick.walkAnimationDuration + lead));
    }

    private static void Move(Frame f, EntityHandle entity, in Stickman fighter, FixedVector2 move)
    {
        var worstSlowness = AttributeSystem.GetAttribute(f, entity, AttributeType.Slowness).maxValue;
        var slowness = AttributeSystem.GetValue(f, entity, AttributeType.Slowness);
        var speed = AttributeSystem.GetValue(f, entity, AttributeType.Speed);
        // At half the worst slowness the share is 1 - 0.9 * 0.5 = 0.55, and at the worst it is
        // 0.1, so some force remains.
        var share = 1 - MaxSlowdown * FixedMath.InverseLerp(0, worstSlowness, slowness);
        var force = move * f.Config.moveForce * speed * share;

        // At full speed a fighter can still brake and turn.
        var velocity = f.Get<PhysicsBody>(fighter.Hips).velocity;
        // Above the limit, a push with any part along the motion is dropped whole, not trimmed.
        // The velocity includes falling, so a fast fall counts towards the limit too.
        if (velocity.Magnitude <= f.Config.stickConfig.maxMoveSpeed || FixedVector2.Dot(force, velocity) <= 0)
            fighter.AddForce(f, force);
    }

    private static void ChargeJump(Frame f, EntityHandle entity, ref Stickman fighter, FixedVector2 move)
    {
        if (move.y <= JumpThreshold)
        {
            if (fighter.jumpCharge > 0)
                SetJumpCharge(f, entity, ref fighter, 0);
        }
        else if (fighter.jumpCooldown <= 0)
        {
            var gain = f.DeltaTime / f.Config.stickConfig.jumpChargeTime;
            SetJumpCharge(f, entity, ref fighter, fighter.jumpCharge + gain);
            // The charge must pass 1, not just reach it: with a gain of 0.25 per tick, four ticks
            // give exactly 1 and the fifth jumps.
            if (fighter.jumpCharge > 1)
                Jump(f, entity, ref fighter, move.Normalized);
        }
    }

    private static void SetJumpCharge(Frame f, EntityHandle entity, ref Stickman fighter, FixedPoint charge)
    {
        fighter.jumpCharge = charge;
        f.Events.OnJumpCharge(entity, charge);
    }

    private static void Jump(Frame f, EntityHandle entity, ref Stickman fighter, FixedVector2 direction)
    {
        var stick = f.Config.stickConfig;
        var height = AttributeSystem.GetValue(f, entity, AttributeType.JumpHeight);
        fighter.AddForce(f, direction * stick.jumpForce * height);

        // With the effect, the first jump sets the count to 1 and no cooldown, so charging can
        // start again on the next tick. The second finds the count at 1, puts it back to 0 and
        // starts the cooldown, even if the effect is still there.
        var hasSecondJump = fighter.jumpCount == 0
            && f.TryGet(entity, out Effects effects) && effects.HasEffect(f, EffectType.DoubleJump);
        (fighter.jumpCount, fighter.jumpCooldown) = hasSecondJump ? (1, FixedPoint.Zero) : (0, stick.jumpCooldown);

        SetJumpCharge(f, entity, ref fighter, 0);
        f.Events.OnPerformJump(entity);
        f.Events.MissionEvent_BasicStat(entity, MissionStat.Jump, 1);
    }

    private static void CountDown(Frame f, ref Stickman fighter)
    {
        RunsOut(f, ref fighter.jumpCooldown);
        if (RunsOut(f, ref fighter.lastDamageFromPlayerTimer))
            fighter.lastActorThatDamaged = EntityHandle.None;
        // This comes after the input was cleared, so the tick that ends a freeze still passes
        // without control.
        if (RunsOut(f, ref fighter.freezeTimer))
            fighter.Unfreeze(f);
    }

    /// <summary>Advances a running timer; true on the tick in which it ends.</summary>
    private static bool RunsOut(Frame f, ref FixedPoint timer) => timer > 0 && (timer -= f.DeltaTime) <= 0;
}
