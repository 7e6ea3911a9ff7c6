namespace FloppyFray.Simulation;

/// <summary>The arena's spawn points, its gravity and its platforms that give way.</summary>
public sealed class MapSystem : SimulationSystem, ISignalOnCollisionEnter2D, ISignalOnComponentAdded<MapGravitySetter>
{
    /// <summary>
    /// One of a team's spawn points: a random one, or the one for a seat. Seats share if there are too few.
    /// </summary>
    public static FixedVector2 GetSpawnpoint(Frame f, int teamIndex, int? index = null)
    {
        var points = f.Resolve(f.Globals.GetTeamDataByTeamIndex(f, teamIndex)?.spawnpoints ?? default);
        if (points.Count == 0)
        {
            SimulationLog.Error($"Team {teamIndex} has no spawn point.");
            return FixedVector2.Zero;
        }

        return f.Get<Transform2D>(points[index % points.Count ?? f.Rng.Next(0, points.Count)].entity).position;
    }

    public void OnAdded(Frame f, EntityHandle entity, ref MapGravitySetter setter) =>
        f.Physics.Gravity = setter.mapGravity.XY;

    public void OnCollisionEnter2D(Frame f, CollisionInfo contact)
    {
        if (f.TryGet(contact.entity, out FallingPlatform platform)
            && UtilsSystem.CollisionDamage(f, contact) > platform.damageToBreak && f.Destroy(contact.entity))
        {
            f.Events.FallingPlatformBreak(contact.entity);
        }
    }
}
