namespace FloppyFray.Simulation;

public sealed partial class HeroAsset_Pirate
{
    /// <summary>The share of the rain's width by which a ball may stray from its place in the wave.</summary>
    private static readonly FixedPoint SidewaysJitter = FixedPoint.FromRaw(6553); // ≈ 0.1

    private static readonly FixedPoint HeightJitter = FixedPoint.FromRaw(21845); // ≈ 1/3
    private static readonly FixedPoint SlowestBall = 0.85m;

    [Divisor] public int cannonballWavesCount;
    public IntRange cannonballsPerWave;
    public FixedPoint cannonballRainRadius;

    /// <summary>Seconds over which all the waves fall.</summary>
    public FixedPoint cannonballRainDuration;

    public FixedPoint cannonballSpeed = 15;

    /// <summary>Advances every rain that an arena has placed: a rain has no owner and serves any pirate.</summary>
    private void UpdateCannonballRain(Frame f, EntityHandle pirate, in Stickman stick)
    {
        foreach (var entity in f.Filter<PirateCannonballRain, Transform2D>())
        {
            ref var rain = ref f.Get<PirateCannonballRain>(entity);
            if (rain.cannoballWavesToSpawn <= 0)
            {
                f.Destroy(entity);
            }
            else if (rain.spawnTimer > 0 && (rain.spawnTimer -= f.DeltaTime) <= 0)
            {
                rain.spawnTimer = cannonballRainDuration / cannonballWavesCount;
                rain.cannoballWavesToSpawn--;
                DropWave(f, f.Get<Transform2D>(entity).position, pirate, stick.GetTeamIndex(f));
            }
        }
    }

    private void DropWave(Frame f, FixedVector2 center, EntityHandle pirate, int team)
    {
        var args = new ProjectileTriggerBasedArgs(GameUtilsSystem.GetDefaultLayerMask(f), setWeaponLayer: false);
        var count = cannonballsPerWave.GetValue(f);
        for (var i = 0; i < count; i++)
        {
            var across = FixedMath.Clamp01((FixedPoint)i / count + f.Rng.Next(-SidewaysJitter, SidewaysJitter));
            var offset = new FixedVector2((2 * across - 1) * cannonballRainRadius, f.Rng.Next(0, HeightJitter));
            var velocity = FixedVector2.Down * cannonballSpeed * f.Rng.Next(SlowestBall, 1);
            ProjectileSystem.Launch(f, ProjectileType.PirateCannonball, center + offset, velocity, pirate, team, args);
        }
    }
}
