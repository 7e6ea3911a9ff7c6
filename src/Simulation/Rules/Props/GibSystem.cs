/*
 * Debris counts down only once it has been started, either on being added, if initOnAdded is set,
 * or by whoever spawns it and passes a lifetime.
 */
namespace FloppyFray.Simulation;

public partial struct Gib
{
    public void Start(FixedPoint seconds)
    {
        lifetimeTimer.Reset(seconds);
        hasInit = true;
    }
}

/// <summary>Clears debris away when its time is up.</summary>
public sealed class GibSystem : SimulationSystem<Gib>, ISignalOnComponentAdded<Gib>
{
    public void OnAdded(Frame f, EntityHandle entity, ref Gib gib)
    {
        if (gib.initOnAdded)
            gib.Start(gib.lifetime);
    }

    protected override void Update(Frame f, EntityHandle entity, ref Gib gib)
    {
        // Until Start has run, the timer holds no meaningful duration to judge by.
        if (!gib.hasInit)
            return;

        gib.lifetimeTimer.Tick(f, out _);
        if (gib.lifetimeTimer.IsReady)
            f.Destroy(entity);
    }
}
