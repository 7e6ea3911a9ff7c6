/*
 * Each spawner keeps its own timer, which is set up when the component is added and ticked on
 * every update. Once ready, it restarts, and the prototype is created at the spawner's place and
 * pushed along its right axis.
 */
namespace FloppyFray.Simulation;

/// <summary>Throws a new entity out of each spawner at intervals.</summary>
public sealed class EntitySpawnerSystem : SimulationSystem, ISignalOnComponentAdded<EntitySpawner>
{
    public void OnAdded(Frame f, EntityHandle entity, ref EntitySpawner spawner)
    {
        spawner.spawnTimer = new Timer(spawner.spawnDelay);
        spawner.spawnTimer.Init(spawner.startReady);
    }

    public override void Update(Frame f)
    {
        foreach (var entity in f.Filter<EntitySpawner, Transform2D>())
        {
            ref var spawner = ref f.Get<EntitySpawner>(entity);
            spawner.spawnTimer.Tick(f, out _);
            if (!spawner.spawnTimer.IsReady)
                continue;

            spawner.spawnTimer.Reset();
            var mouth = f.Get<Transform2D>(entity);
            var spawned = f.Create(spawner.prototype);
            f.Set(spawned, mouth);
            // Not scaled by mass, so a heavier prototype leaves more slowly.
            f.AddImpulse(spawned, mouth.Right * spawner.force);
        }
    }
}
