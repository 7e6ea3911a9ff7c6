/*
 * Joins the robot's simulation to its Robot0Eye. Events for the ultimate, the charge and the laser
 * are passed on to the eye as they come, while Tick places the eye on the head and picks its gaze
 * a few times a second. The aim guide is coloured by the charge that the eye holds. After a
 * rollback, the firing and charging stages are set again from the predicted state, because events
 * alone would leave them stale.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>Gives the robot an eye that watches enemies, glows when the laser is ready, and fires it.</summary>
public sealed class Robot0_HeroView : HeroView
{
    private const float SightSize = 0.8f;

    /// <summary>Where the eye sits on a head that faces right.</summary>
    private static readonly Vector2 eyeOffset = new(0.06f, 0.01f);

    /// <summary>Seconds between two decisions on where to look.</summary>
    public float eyeUpdateCooldown = 0.1f;

    /// <summary>
    /// In world units, measured from the robot's head. Enemies further away are not watched.
    /// </summary>
    public float eyeFollowDistance = 5;

    public CameraShakeArgs laserCameraShakeArgs =
        new(force: 0.14f, duration: 1, speed: 45, randomPointsCount: 30, Curve.One);

    private ParticleEmitter smokeParticle = null!;
    private float eyeTimer;

    public Robot0Eye eye { get; private set; } = null!;

    private static ParticleStyle Exhaust =>
        Puffs(0, size: (0.25f, 0.45f), speed: (0.5f, 1.5f), Soot, Ash) with
        {
            Rate = 9,
            Drag = 2,
            Lifetime = (0.7f, 1.1f),
        };

    public override void OnEntityInstantiated(SimulationSession game, StickView stickView)
    {
        base.OnEntityInstantiated(game, stickView);
        // The eye's sprites are sorted relative to the head's, so the order has to be known before
        // the eye is built.
        var order = stick.GetLimb(LimbType.Head)!.spriteRend.SortingOrder;
        eye = new Robot0Eye(order);
        stick.Head.Add(eye.Node);
        // Comes before the subscriptions, so that no laser event can reach an eye without its
        // gradients.
        eye.Init();
        smokeParticle = new ParticleEmitter(Exhaust, DrawOrder.Props) { Emitting = false };
        stick.GetLimb(LimbType.Spine1)!.Node.Add(new Node("Smoke") { smokeParticle });

        view.SubscribeOwn<EventOnUltimateChargeChanged>(e => e.stickmanRef, _ => ShowReadiness());
        view.SubscribeOwn<EventRobot0_EnableLaser>(e => e.entity, OnEnableLaser);
        view.SubscribeOwn<EventRobot0_UpdateLaser>(
            e => e.myStickmanEntity, e => eye.UpdateLaser(e.hitPoint.ToVector2(), e.didHit, e.hitNormal.ToVector2()));
        view.SubscribeOwn<EventRobot0_LaserCharge>(
            e => e.myStickmanEntity, e => eye.SetChargePercent(e.chargePercent.AsFloat));
        view.SubscribeOwn<EventRobot0_LaserChargeEvent>(e => e.myStickmanEntity, OnChargeEvent);
        view.RolledBack += OnRolledBack;
    }

    public override void Tick()
    {
        base.Tick();

        // The eye stands in for the face, but the dead all look alike.
        stick.ShowFace(stick.IsDead);
        eye.Node.Active = !stick.IsDead;
        // Facing left mirrors the offset, so 0.06 becomes -0.06 and the eye stays on the front of
        // the face.
        eye.Node.LocalPosition = stick.FacesLeft ? eyeOffset with { X = -eyeOffset.X } : eyeOffset;
        eye.Tick();

        // Only the choice of gaze waits for the cooldown, since it searches for enemies; the eye
        // itself has already moved this frame. When the fighter cannot be read, the timer is left
        // alone and the next frame tries again.
        if (Time.Now <= eyeTimer || !view.TryGet(out Stickman fighter))
            return;

        eyeTimer = Time.Now + eyeUpdateCooldown;
        // A charged ultimate that is being aimed wins over any enemy. With neither, the direction
        // is null and the pupil returns to the centre.
        var gaze = AimOf(fighter) ?? ToNearbyEnemy(view.game.Predicted, fighter);
        eye.SetEyeTargetDirection(gaze?.Normalized.ToVector2());
    }

    protected override void DrawAim(AimGuide guide, Frame f, in Stickman fighter, FixedVector2 aim)
    {
        if (heroAsset is not HeroAsset_Robot0 robot)
            return;

        // Uses the simulation's own trace, so the line stops where that trace ends and has no
        // fixed length.
        robot.Trace(f, fighter, aim.Normalized, out var end);
        var color = Color.Lerp(Color.White, Red, eye.laserChargePercent);
        guide.Line(eye.Node.Position, end.point.ToVector2(), color);
        guide.Ring(end.point.ToVector2(), SightSize, color);
    }

    [Registers]
    private static void Register() => Register("robot0", () => new Robot0_HeroView());

    private FixedVector2? ToNearbyEnemy(Frame f, in Stickman fighter)
    {
        var head = fighter.GetLimb(f, LimbType.Head).Transform.position;
        // Gives the vector from the head to the nearest fighter of another team, or null if there
        // is none or it is more than eyeFollowDistance away. The vector is not normalized; Tick
        // does that.
        return GameUtilsSystem.FindNearestStickmanExceptTeam(f, head, fighter.GetTeamIndex(f), out _, out var enemy)
            && FixedVector2.Distance(head, enemy).AsFloat <= eyeFollowDistance
                ? enemy - head
                : null;
    }

    private void ShowReadiness()
    {
        // A dead robot does not glow or smoke even with a full charge, and neither does one whose
        // fighter cannot be read.
        var isReady = view.TryGet(out Stickman fighter) && fighter.UltimateIsCharged && !stick.IsDead;
        eye.EnableEye(isReady);
        smokeParticle.Emitting = isReady;

        // No event tells of a charge that is dropped.
        if (view.TryGet(out Hero hero) && hero.data.robot0.laserChargeTime == 0)
            eye.SetChargePercent(0);
    }

    private void OnEnableLaser(EventRobot0_EnableLaser laser)
    {
        // Only the robot's own player feels the shake, which lasts as long as the asset lets the
        // laser fire.
        if (laser.enabled && stick.IsLocal && heroAsset is HeroAsset_Robot0 robot)
            GM_Play.inst.camera.Shake(laserCameraShakeArgs with { duration = robot.laserDuration.AsFloat });
        eye.EnableLaser(laser.enabled, stick.IsLocal);
    }

    private void OnChargeEvent(EventRobot0_LaserChargeEvent charge)
    {
        // Only the start and the end switch the charging stage; other event types must not be
        // taken for an end.
        if (charge.eventType is LogicEventType.Start or LogicEventType.End)
            eye.EnablePreLaser(charge.eventType == LogicEventType.Start);
    }

    // A shot that was only guessed is never told to end.
    private void OnRolledBack(SimulationSession game)
    {
        if (!view.TryGet(out Hero hero) || heroAsset is not HeroAsset_Robot0 robot)
            return;

        var laser = hero.data.robot0;
        var isFiring = laser.laserTimer > 0;
        eye.EnableLaser(isFiring, stick.IsLocal);
        // Charging means strictly between nothing and full, and not firing. If the stage was off,
        // switching it on starts the shown charge at 0 until the next charge event; if it was
        // already on, the shown charge is kept.
        eye.EnablePreLaser(!isFiring && laser.laserChargeTime > 0 && laser.laserChargeTime < robot.fullLaserChargeTime);
    }
}
