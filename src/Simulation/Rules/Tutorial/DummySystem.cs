/*
 * An added dummy has its first joints pinned where they stand. Each hit on a living dummy reports
 * the share of health left, and the one that empties it also reports the break and passes every
 * part to BreakOff, which loosens it, throws it and gives it a timer for its removal.
 */
namespace FloppyFray.Simulation;

/// <summary>Pins training dummies to the spot, reports their hits and bursts them when their health runs out.</summary>
public sealed class DummySystem : SimulationSystem, ISignalOnComponentAdded<Dummy>, ISignalOnDamage
{
    private const int PinnedJoints = 2;

    private static readonly FixedPoint DebrisDrag = 0.05m;
    private static readonly FixedPoint DebrisSeconds = 3;
    private static readonly FixedPoint MinBurstImpulse = 1;
    private static readonly FixedPoint MaxBurstImpulse = 3;

    public void OnAdded(Frame f, EntityHandle entity, ref Dummy dummy)
    {
        if (!f.Has<PhysicsJoints>(entity))
            return;

        var joints = f.Get<PhysicsJoints>(entity).Span;
        // Turns the dummy's local anchors into world points. The Min allows for dummies with fewer
        // joints.
        foreach (ref var joint in joints[..Math.Min(joints.Length, PinnedJoints)])
            joint.connectedAnchor = f.Get<Transform2D>(entity).TransformPoint(joint.anchor);
    }

    public void OnDamage(
        Frame f, EntityHandle entity, ref Attributes attributes, AttributeData oldHealthData, DamageArgs args)
    {
        // Hits on a dummy that was already at zero are ignored, so it bursts once.
        if (!f.TryGet(entity, out Dummy dummy) || oldHealthData.value <= 0)
            return;

        var health = attributes.Get(f, AttributeType.Health);
        // Health of 30 out of 120 gives 0.25; a start value of zero gives 0 instead of a division
        // by zero.
        var left = health.startValue == 0 ? 0 : health.value / health.startValue;
        f.Events.OnDummyDamage(entity, left, args.proxySource.IsNone ? entity : args.proxySource, args);
        if (health.value > 0)
            return;

        f.Events.OnDummyBreak(entity);
        foreach (var part in dummy.parts)
            BreakOff(f, part);
    }

    private static void BreakOff(Frame f, EntityHandle part)
    {
        if (f.Has<PhysicsJoints>(part))
        {
            foreach (ref var joint in f.Get<PhysicsJoints>(part).Span)
                joint.enabled = false;
        }

        if (f.Has<PhysicsBody>(part))
        {
            ref var body = ref f.Get<PhysicsBody>(part);
            // An angle from the whole circle, so parts scatter in all directions.
            var direction = FixedVector2.FromAngle(f.Rng.Next(FixedPoint.Zero, FixedMath.Pi * 2));
            body.drag = body.angularDrag = DebrisDrag;
            body.AddImpulse(direction * f.Rng.Next(MinBurstImpulse, MaxBurstImpulse));
        }

        f.Add(part, new DestroyTimer(DebrisSeconds));
    }
}
