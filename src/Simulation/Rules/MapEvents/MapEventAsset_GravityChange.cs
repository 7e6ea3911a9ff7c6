/*
 * Every run overrides the physics gravity when it starts and carries the arena's own in
 * savedGravity. Overlapping runs hand that value on from one to the next, so whichever ends last
 * can restore it, in whatever order they end.
 */
namespace FloppyFray.Simulation;

/// <summary>Gravity changes for a while. If several overlap, the arena's own returns when the last ends.</summary>
public sealed class MapEventAsset_GravityChange : MapEventAsset
{
    public FixedVector3 gravityOverride;

    public override void OnStart(Frame f, EntityHandle entity, ref MapEvent mapEvent)
    {
        base.OnStart(f, entity, ref mapEvent);
        // While another change runs, the current gravity is that one's override, so its
        // savedGravity is copied instead. If the arena has -10 and a first event sets -3, a second
        // one still saves -10.
        mapEvent.savedGravity = FindOther(f, entity, out var other, out _) ? other.savedGravity : f.Physics.Gravity;
        f.Physics.Gravity = gravityOverride.XY;
    }

    public override void OnUpdate(Frame f, EntityHandle entity, ref MapEvent mapEvent)
    {
        base.OnUpdate(f, entity, ref mapEvent);
        if (mapEvent.timer.IsReady)
            OnEnd(f, entity, ref mapEvent);
    }

    public override void OnEnd(Frame f, EntityHandle entity, ref MapEvent mapEvent)
    {
        // Must come before base.OnEnd, which destroys the entity. If the younger of two ends, the
        // older one's gravity takes over again; if the older ends, the younger one's stays.
        f.Physics.Gravity = FindOther(f, entity, out _, out var gravity) ? gravity : mapEvent.savedGravity;
        base.OnEnd(f, entity, ref mapEvent);
    }

    /// <summary>Finds the youngest of the other changes that are running, and the gravity that it sets.</summary>
    private static bool FindOther(Frame f, EntityHandle self, out MapEvent youngest, out FixedVector2 gravity)
    {
        (youngest, gravity) = (default, default);
        // Doubles as the mark for "none found". On equal ages the strict comparison below keeps
        // the first one met.
        var leastAge = FixedPoint.MaxValue;
        foreach (var entity in f.Filter<MapEvent>())
        {
            var other = f.Get<MapEvent>(entity);
            var age = other.timer.cooldown - other.timer.currentTime;
            if (entity != self && age < leastAge && f.FindAsset(other.asset) is MapEventAsset_GravityChange change)
                (youngest, gravity, leastAge) = (other, change.gravityOverride.XY, age);
        }

        return leastAge != FixedPoint.MaxValue;
    }
}
