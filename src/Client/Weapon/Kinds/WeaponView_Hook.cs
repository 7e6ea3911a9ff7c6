/*
 * Draws the hook's rope and claw from state that events set and OnUpdate reads each frame. A shot
 * stores the entity that was caught and an anchor on it; a miss stores an offset and the time
 * until which it is shown. OnUpdate prefers the attach point, falls back on the missed end while
 * its time lasts, and otherwise hides the rope and puts the claw back in the muzzle.
 */
namespace FloppyFray.Client;

/// <summary>The grappling hook: its claw flies out on a rope to what it caught, or some way on a miss.</summary>
public sealed class WeaponView_Hook : WeaponView
{
    private const float MissedReach = 0.7f;
    private const float PullSoundDelay = 0.3f;

    private static readonly Vector2 muzzle = new(0.48f, 0.14f);

    public readonly SpringyLineRend springLineRend =
        new(VemoDB.inst.stickmanVisualConfig.weaponSortingOrder - 1) { scale = 20, speed = -5, amplitude = 0.3f };

    private readonly Node hookLineOrigin = new("Muzzle", muzzle);
    private readonly SpriteRenderer hookEndRend = new("weapons/hook_claw", order: -1);
    private EntityHandle attachPointEntity;
    private Vector2 attachPointAnchor;
    private Vector2 missedHookPointOffset;
    private float hookEnabledTime;

    public WeaponView_Hook()
        : base("weapons/hook_base")
    {
        // This part shoots along its y axis.
        Drawing.LocalRotation = 90;
        hookLineOrigin.Add(new Node("Claw") { hookEndRend });
        Art.Add(hookLineOrigin);
        Node.Attach(springLineRend);
        OnRefresh += weapon =>
        {
            // A refresh ends the hold by the weapon's own timer, whether or not
            // EventOnHookDestroySpring is heard.
            if (weapon.runtimeData.hook.hookJointDeleteTimer <= 0)
                attachPointEntity = EntityHandle.None;
        };
    }

    protected override void OnEntityInstantiate(SimulationSession game)
    {
        base.OnEntityInstantiate(game);
        Hear<EventOnHookShot>(e => e.weaponEntity, OnShot);
        Hear<EventOnHookMiss>(e => e.weaponEntity, OnMiss);
        Hear<EventOnHookDestroySpring>(e => e.weaponEntity, _ => attachPointEntity = EntityHandle.None);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var (start, claw) = (hookLineOrigin.Position, hookEndRend.Node);
        var end = FindAttachPoint();
        // Only an offset is kept for a miss, so its end moves along with the muzzle: an offset of
        // (10, 0) puts the claw 7 units from it along x.
        if (end is null && Time.Now < hookEnabledTime)
            end = start + MissedReach * missedHookPointOffset;

        springLineRend.isShown = end is not null;
        if (end is { } point)
        {
            springLineRend.SetPoints(start, point);
            (claw.Position, claw.Right) = (point, point - start);
        }
        else
        {
            (claw.LocalPosition, claw.LocalRotation) = (Vector2.Zero, 0);
        }
    }

    private void OnShot(EventOnHookShot shot)
    {
        Shoot();
        (attachPointEntity, attachPointAnchor) = (shot.attachPoint, shot.attachPointAnchor.ToVector2());
        if (FindAttachPoint() is { } point)
            FX.Effect("hook_bite", point, Node.Position - point);
        // The position is read when the delay is over, so the sound comes from where the hook is
        // by then.
        if (!attachPointEntity.IsNone)
            this.Wait_Realtime(() => MSound.Play("hook_pull_0", Node.Position), PullSoundDelay);
    }

    private void OnMiss(EventOnHookMiss miss)
    {
        Shoot();
        attachPointEntity = EntityHandle.None;
        missedHookPointOffset = miss.hookEndOffset.ToVector2();
        // Takes the lower bound of the rope's duration, 0.28 seconds by default, so a miss is
        // shown no longer than the shortest whip is meant to last.
        hookEnabledTime = Time.Now + springLineRend.durationMinMax.X;
    }

    private void Shoot()
    {
        MSound.Play("hook_shot_0", Node.Position);
        MSound.Play("grapling_hook_rope_1", Node.Position);
        springLineRend.Play();
    }

    private Vector2? FindAttachPoint()
    {
        if (attachPointEntity.IsNone)
            return null;

        // The view's node comes first because it stands where the body is drawn, between two
        // ticks, and the claw must stay on the picture. The anchor is in the body's own space and
        // turns with it: (1, 0) on a body turned by 180 degrees lies at (-1, 0) from its position.
        if (GM_Play.inst.entityViewUpdater.GetView(attachPointEntity)?.Node is { } body)
            return body.Position + attachPointAnchor.Rotated(body.Rotation);

        // The walls around the arena hold a hook but have no view.
        return view.game.Predicted.TryGet(attachPointEntity, out Transform2D wall)
            ? wall.position.ToVector2() + attachPointAnchor.Rotated(wall.rotation.AsFloat * FloatMath.RadToDeg)
            : null;
    }
}
