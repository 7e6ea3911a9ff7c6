/*
 * Makes each new ice spike rise from the ground instead of appearing at full size. When the
 * component is added, the spike stores its collider's size, shrunk by a random factor, and gets a
 * random lifetime. Every tick then rebuilds the collider from those stored values until the
 * animation timer runs out.
 */
namespace FloppyFray.Simulation;

/// <summary>Grows ice spikes out of the ground. They hurt as any fast impact does.</summary>
public sealed class IceSpikeSystem : SimulationSystem, ISignalOnComponentAdded<IceSpike>
{
    private static readonly FixedPoint SmallestScale = 0.8m;

    public void OnAdded(Frame f, EntityHandle entity, ref IceSpike spike)
    {
        if (!f.TryGet(entity, out PhysicsCollider collider))
            return;

        spike.startColliderExtents = collider.shape.extents * f.Rng.Next(SmallestScale, 1);
        spike.startColliderCenter = collider.shape.center;
        var lifetime = f.Config.Weapons.iceSpikeAsset.destroyTimeMinMax;
        f.Set(entity, new DestroyTimer(f.Rng.Next(lifetime.x, lifetime.y)));
    }

    public override void Update(Frame f)
    {
        foreach (var entity in f.Filter<IceSpike, Transform2D, PhysicsCollider>())
        {
            ref var spike = ref f.Get<IceSpike>(entity);
            if (spike.animationTimer > 0)
                Grow(f, entity, ref spike);
        }
    }

    private static void Grow(Frame f, EntityHandle entity, ref IceSpike spike)
    {
        // The delay runs down first, and the animation timer stands still until it is gone, so the
        // spikes of a row come up one after another.
        if (spike.spawnDelay > 0)
            spike.spawnDelay -= f.DeltaTime;
        else
            spike.animationTimer -= f.DeltaTime / f.Config.Weapons.iceSpikeAsset.animationDuration;

        var growth = f.Config.Utils.curve_outBounce.Evaluate(1 - spike.animationTimer);
        ref var shape = ref f.Get<PhysicsCollider>(entity).shape;
        // Scaled from the stored start values, because scaling the current shape would compound
        // from tick to tick.
        shape.extents = spike.startColliderExtents * growth;
        shape.center = spike.startColliderCenter * growth;
        f.Events.IceSpike_Update(entity, growth);
    }
}
