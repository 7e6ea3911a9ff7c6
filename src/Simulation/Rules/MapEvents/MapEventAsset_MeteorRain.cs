namespace FloppyFray.Simulation;

/// <summary>Burning rocks fall at random, on every team alike.</summary>
public sealed class MapEventAsset_MeteorRain : MapEventAsset
{
    public ProjectileType projectileType;

    /// <summary>Seconds between two meteors.</summary>
    public FixedPoint meteorRate;

    public FixedPoint meteorFallSpeed;

    /// <summary>Where they appear. It must be below the barrier, which would stop them.</summary>
    public FixedPoint height;

    /// <summary>How far to either side of the origin they appear.</summary>
    public FixedPoint positionRange;

    /// <summary>The most that one drifts sideways for each unit that it falls.</summary>
    public FixedPoint angleRandomness;

    public override void OnStart(Frame f, EntityHandle entity, ref MapEvent mapEvent)
    {
        base.OnStart(f, entity, ref mapEvent);
        mapEvent.data.meteorRain.meteorTimer = new Timer(meteorRate);
    }

    public override void OnUpdate(Frame f, EntityHandle entity, ref MapEvent mapEvent)
    {
        base.OnUpdate(f, entity, ref mapEvent);
        ref var meteorTimer = ref mapEvent.data.meteorRain.meteorTimer;
        meteorTimer.Tick(f, out _);
        if (mapEvent.timer.IsReady)
        {
            OnEnd(f, entity, ref mapEvent);
        }
        else if (meteorTimer.IsReady)
        {
            SpawnMeteorite(f, entity);
            meteorTimer.Reset();
        }
    }

    private void SpawnMeteorite(Frame f, EntityHandle source)
    {
        var heading = new FixedVector2(f.Rng.NextInclusive(-angleRandomness, angleRandomness), -1);
        var position = new FixedVector2(f.Rng.NextInclusive(-positionRange, positionRange), height);
        ProjectileSystem.Launch(f, projectileType, position, heading * meteorFallSpeed, source, GameUtilsSystem.NoTeam);
    }
}
