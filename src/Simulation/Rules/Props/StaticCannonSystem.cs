/*
 * Each cannon gets a reload timer when it is added. Update ticks it and, once it is ready,
 * restarts it and launches a projectile from the cannon's position along its right axis.
 */
namespace FloppyFray.Simulation;

/// <summary>Fires the arena's cannons, which take no side.</summary>
public sealed class StaticCannonSystem : SimulationSystem, ISignalOnComponentAdded<StaticCannon>
{
    public void OnAdded(Frame f, EntityHandle entity, ref StaticCannon cannon) =>
        cannon.reloadTimer = new Timer(cannon.reloadDuration);

    public override void Update(Frame f)
    {
        foreach (var entity in f.Filter<StaticCannon, Transform2D>())
        {
            ref var cannon = ref f.Get<StaticCannon>(entity);
            cannon.reloadTimer.Tick(f, out _);
            if (!cannon.reloadTimer.IsReady)
                continue;

            cannon.reloadTimer.Reset();
            var barrel = f.Get<Transform2D>(entity);
            var velocity = barrel.Right * cannon.projectileSpeed;
            // For NoTeam, a trigger-based projectile keeps its own collider layer rather than
            // taking a team's weapon layer.
            ProjectileSystem.Launch(
                f, cannon.projectileType, barrel.position, velocity, entity, GameUtilsSystem.NoTeam);
        }
    }
}
