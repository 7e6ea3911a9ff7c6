namespace FloppyFray.Simulation;

/// <summary>All the arena's water rises, stays a while and sinks back.</summary>
public sealed class MapEventAsset_Flood : MapEventAsset
{
    private const int WaterCapacity = 8;

    public FixedPoint maxWaterLevel;

    /// <summary>Seconds at the start of the event.</summary>
    [Divisor] public FixedPoint waterRiseTime;

    /// <summary>Seconds at the end of the event.</summary>
    [Divisor] public FixedPoint waterLowerTime;

    public override void OnStart(Frame f, EntityHandle entity, ref MapEvent mapEvent)
    {
        base.OnStart(f, entity, ref mapEvent);
        mapEvent.data.flood = new() { waterEntities = f.AllocateList<EntityHandle>(WaterCapacity) };
        foreach (var water in f.Filter<Water, Transform2D>())
            f.Resolve(mapEvent.data.flood.waterEntities).Add(water);
    }

    public override void OnUpdate(Frame f, EntityHandle entity, ref MapEvent mapEvent)
    {
        base.OnUpdate(f, entity, ref mapEvent);
        ref var flood = ref mapEvent.data.flood;
        var timeLeft = mapEvent.timer.currentTime;
        flood.shouldLower = timeLeft <= waterLowerTime;

        // From the clock rather than step by step, so that no rounding is left over to pile up, flood after flood.
        var risen = FixedMath.Clamp01((duration - timeLeft) / waterRiseTime);
        var sunk = 1 - FixedMath.Clamp01(timeLeft / waterLowerTime);
        SetLevel(f, ref flood, maxWaterLevel * (risen - sunk));
        if (mapEvent.timer.IsReady)
            OnEnd(f, entity, ref mapEvent);
    }

    private static void SetLevel(Frame f, ref MapEventData_Flood flood, FixedPoint level)
    {
        foreach (var water in f.Resolve(flood.waterEntities))
        {
            if (f.Has<Transform2D>(water))
                f.Get<Transform2D>(water).position.y += level - flood.waterLevel;
        }

        flood.waterLevel = level;
    }
}
