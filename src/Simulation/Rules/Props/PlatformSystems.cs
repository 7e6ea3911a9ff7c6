/*
 * Two independent systems move platforms by writing their transforms directly, not by forces. One
 * adds a small angle each tick. The other walks a list of waypoints back and forth, keeping its
 * index, direction and start position in the component, so OnAdded must run before the first move.
 */
namespace FloppyFray.Simulation;

/// <summary>Turns platforms at a steady rate.</summary>
public sealed class PlatformRotatingSystem : SimulationSystem
{
    public override void Update(Frame f)
    {
        foreach (var entity in f.Filter<Platform_Rotating, Transform2D, PhysicsBody>())
        {
            var speed = f.Get<Platform_Rotating>(entity).rotateSpeed * FixedMath.Deg2Rad;
            f.Get<Transform2D>(entity).rotation += speed * f.DeltaTime;
        }
    }
}

/// <summary>Shuttles platforms between their waypoints.</summary>
public sealed class PlatformMovingSystem : SimulationSystem, ISignalOnComponentAdded<Platform_Moving>
{
    private static readonly FixedPoint ArrivalDistance = FixedPoint.FromRaw(1310); // ≈ 0.02

    /// <summary>
    /// Waypoints are offsets from the position recorded here. The first target is index 1, so the
    /// list needs at least two entries.
    /// </summary>
    public void OnAdded(Frame f, EntityHandle entity, ref Platform_Moving platform)
    {
        (platform.targetDir, platform.targetIndex) = (1, 1);
        if (f.TryGet(entity, out Transform2D transform))
            platform.startPosition = transform.position;
    }

    public override void Update(Frame f)
    {
        foreach (var entity in f.Filter<Platform_Moving, Transform2D, PhysicsBody>())
            Move(f, ref f.Get<Platform_Moving>(entity), ref f.Get<Transform2D>(entity).position);
    }

    private static void Move(Frame f, ref Platform_Moving platform, ref FixedVector2 position)
    {
        ReadOnlySpan<MovingPlatformWaypoint> waypoints = platform.waypoints;
        var target = platform.startPosition + waypoints[platform.targetIndex].position;
        position = FixedVector2.MoveTowards(position, target, platform.moveSpeed * f.DeltaTime);
        if (FixedVector2.Distance(position, target) >= ArrivalDistance)
            return;

        // Snapping makes the next leg start exactly on the waypoint.
        position = target;
        var next = platform.targetIndex + platform.targetDir;
        // The direction flips before the index moves: with three waypoints, going up from index 2
        // gives 3, so the direction becomes -1 and the next index 1.
        if (next < 0 || next >= waypoints.Length)
            platform.targetDir = -platform.targetDir;
        platform.targetIndex += platform.targetDir;
    }
}
