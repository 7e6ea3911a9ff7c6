/*
 * Builds up a laser while the charged ultimate stick is held, and fires it for a fixed time once
 * the stick is released. The base Tick runs first and may call OnUltimateUsed, which starts
 * laserTimer; from that same tick on, Fire runs in place of Charge. The held time in
 * laserChargeTime is kept during the burn, because Burn derives the damage from it, and goes back
 * to zero when the beam ends.
 */
namespace FloppyFray.Simulation;

/// <summary>Reloads faster, and fires an eye laser that grows stronger for as long as the stick is held.</summary>
public sealed class HeroAsset_Robot0 : ReleaseToUseHeroAsset
{
    /// <summary>The share by which reloading takes less time.</summary>
    public FixedPoint cooldownReduction = 0.2m;

    /// <summary>In seconds.</summary>
    public FixedPoint laserDuration = 1;

    /// <summary>Seconds for which the stick must be held to reach the greatest damage.</summary>
    [Divisor] public FixedPoint fullLaserChargeTime = 3;

    /// <summary>
    /// Damage per second: x with no charge, y with a full one.
    /// </summary>
    public FixedVector2 laserDamagePerSecMinMax;
    public FixedPoint laserDst = 5;
    public FixedPoint laserPushForce = 20;
    public FixedVector2 eyeCenterHeadLocalPosition;

    public override void OnLoaded(AssetDatabase assets)
    {
        // Init divides by one minus this value, so 1 would divide by zero and more would turn the
        // attribute negative.
        if (cooldownReduction >= 1)
            throw new InvalidDataException("cooldownReduction must be less than 1");
    }

    /// <summary>
    /// A reduction of 0.2 gives a factor of 1 / 0.8 = 1.25; a reload time divided by that is 0.8 of
    /// what it was.
    /// </summary>
    public override void Init(Frame f, EntityHandle entity, ref Hero hero) =>
        ScaleAttribute(f, entity, AttributeType.Cooldown, 1 / (1 - cooldownReduction));

    public override void Tick(Frame f, EntityHandle entity, ref Hero hero)
    {
        base.Tick(f, entity, ref hero);

        ref var stick = ref f.Get<Stickman>(entity);
        ref var laser = ref hero.data.robot0;
        if (laser.laserTimer > 0)
            Fire(f, entity, stick, ref laser);
        else if (stick.UltimateIsCharged)
            Charge(f, entity, stick.GetActor(f).GetUltimateInput(), ref laser);
    }

    public override void OnUltimateUsed(Frame f, EntityHandle entity, ref Hero hero, in Stickman stick, in Actor actor)
    {
        // The direction is fixed here for the whole burn, though the beam's start still follows
        // the head.
        ref var laser = ref hero.data.robot0;
        (laser.laserDir, laser.laserTimer) = (actor.GetUltimateInput().Normalized, laserDuration);
        f.Events.Robot0_EnableLaser(entity, true);
        f.Events.Robot0_LaserChargeEvent(entity, LogicEventType.End);
    }

    /// <summary>Where a beam in a direction would end: on an enemy or the arena, or else at its full length.</summary>
    public bool Trace(Frame f, in Stickman stick, FixedVector2 direction, out Hit end)
    {
        var eye = stick.GetLimb(f, LimbType.Head).Transform.TransformPoint(eyeCenterHeadLocalPosition);
        var mask = GameUtilsSystem.GetShotMask(f, stick.GetTeamIndex(f));
        if (f.Physics.Raycast(eye, direction, laserDst, out end, mask))
            return true;

        // A miss carries no entity, so callers may use end.entity only when the result is true.
        end = new Hit { point = eye + direction * laserDst, normal = FixedVector2.Up };
        return false;
    }

    private void Charge(Frame f, EntityHandle entity, FixedVector2 aim, ref HeroData_Robot0 laser)
    {
        if (aim.Magnitude <= MyInput.cancelInputPercent)
        {
            if (laser.laserChargeTime > 0)
                f.Events.Robot0_LaserChargeEvent(entity, LogicEventType.End);
            // Bringing the stick back inside the cancel range loses the time held so far, and the
            // next push starts from nothing.
            laser.laserChargeTime = 0;
        }
        else if (laser.laserChargeTime < fullLaserChargeTime)
        {
            if (laser.laserChargeTime <= 0)
                f.Events.Robot0_LaserChargeEvent(entity, LogicEventType.Start);
            // The last step can go past the full time by less than a tick, so the reported
            // fraction may end slightly above 1.
            laser.laserChargeTime += f.DeltaTime;
            f.Events.Robot0_LaserCharge(entity, laser.laserChargeTime, laser.laserChargeTime / fullLaserChargeTime);
            if (laser.laserChargeTime >= fullLaserChargeTime)
                f.Events.Robot0_LaserChargeEvent(entity, LogicEventType.End);
        }
    }

    private void Fire(Frame f, EntityHandle entity, in Stickman stick, ref HeroData_Robot0 laser)
    {
        var isAlive = Stickman.IsAlive(f, entity);
        // Death sets the timer to zero and skips the burn, so the beam is switched off below in
        // the same tick. For the living, the tick that ends the timer still burns: a duration of 1
        // with ticks of 0.25 burns four times.
        laser.laserTimer = isAlive ? laser.laserTimer - f.DeltaTime : 0;
        if (isAlive)
            Burn(f, entity, stick, laser);
        if (laser.laserTimer > 0)
            return;

        laser.laserChargeTime = 0;
        f.Events.Robot0_EnableLaser(entity, false);
    }

    private void Burn(Frame f, EntityHandle entity, in Stickman stick, in HeroData_Robot0 laser)
    {
        var didHit = Trace(f, stick, laser.laserDir, out var end);
        if (didHit)
        {
            var charge = laser.laserChargeTime / fullLaserChargeTime;
            // For a range of 100 to 300, holding 1.5 of 3 seconds gives 200 per second, or 20 in a
            // tick of 0.1.
            var perSecond = FixedMath.Lerp(laserDamagePerSecMinMax.x, laserDamagePerSecMinMax.y, charge);
            Attributes.TryDamage(f, end.entity, DamageType.Continuous, entity, perSecond * f.DeltaTime);
            // The push is scaled by the tick length, as the damage is, so its total over a second
            // does not depend on the tick rate.
            if (f.Has<PhysicsBody>(end.entity))
                f.Physics.AddImpulse(end.entity, laser.laserDir * laserPushForce * f.DeltaTime, end.point);
        }

        f.Events.Robot0_UpdateLaser(entity, didHit, end.point, end.normal);
    }
}
