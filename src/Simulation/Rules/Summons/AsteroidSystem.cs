namespace FloppyFray.Simulation;

/// <summary>Flies asteroids in a straight line and blows them up on the first thing that they touch.</summary>
public sealed class AsteroidSystem : SimulationSystem<Asteroid>, ISignalOnTriggerEnter2D
{
    private const int MinSpeed = 20, MaxSpeed = 25;
    private const int MinRadius = 2, MaxRadius = 3;
    private const int MinDamage = 100, MaxDamage = 150;

    /// <summary>Seconds after which one that has hit nothing is removed.</summary>
    private static readonly FixedPoint Lifetime = 10;

    /// <summary>Puts an asteroid on a random line of approach to a point.</summary>
    public static void Init(Frame f, EntityHandle entity, FixedVector2 fallPoint)
    {
        ref var asteroid = ref f.Get<Asteroid>(entity);
        ref var transform = ref f.Get<Transform2D>(entity);
        var (angles, distances) = (asteroid.spawnAngleMinMax, asteroid.spawnDstMinMax);
        transform.rotation = f.Rng.Next(angles.x, angles.y) * FixedMath.Deg2Rad;
        transform.position = fallPoint - transform.Up * f.Rng.Next(distances.x, distances.y);

        asteroid.speed = Draw(f, MinSpeed, MaxSpeed);
        asteroid.explosionRadius = Draw(f, MinRadius, MaxRadius);
        asteroid.damage = Draw(f, MinDamage, MaxDamage);
        f.Set(entity, new DestroyTimer(Lifetime));
    }

    /// <summary>Hurts all but the summoner's team, unless the asteroid has gone off already.</summary>
    public static void Explode(Frame f, EntityHandle entity)
    {
        if (!f.TryGet(entity, out Asteroid asteroid) || !f.Destroy(entity))
            return;

        var mask = GameUtilsSystem.InvertMask(GameUtilsSystem.GetTeamAndWeaponLayerMask(f, asteroid.summonerTeamIndex));
        ExplosiveSystem.Explode(
            f, f.Get<Transform2D>(entity).position, asteroid.explosionRadius, asteroid.damage, asteroid.explosionForce,
            mask, asteroid.summonerStick);
    }

    public void OnTriggerEnter2D(Frame f, TriggerInfo contact)
    {
        if (f.Has<Asteroid>(contact.entity) && !f.Has<MapBarrier>(contact.other))
            Explode(f, contact.entity);
    }

    protected override void Update(Frame f, EntityHandle entity, ref Asteroid asteroid)
    {
        ref var transform = ref f.Get<Transform2D>(entity);
        transform.position += transform.Up * asteroid.speed * f.DeltaTime;
    }

    private static FixedPoint Draw(Frame f, FixedPoint min, FixedPoint max) => f.Rng.Next(min, max);
}
