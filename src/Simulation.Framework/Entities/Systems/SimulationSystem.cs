namespace FloppyFray.Simulation.Framework;

/// <summary>
/// One step of the tick. A system keeps no state of its own, as only the frame is rolled back. It receives a signal by
/// implementing the signal's interface.
/// </summary>
public abstract class SimulationSystem
{
    /// <summary>Runs once, before the first tick.</summary>
    public virtual void OnInit(Frame f)
    {
    }

    public virtual void Update(Frame f)
    {
    }
}

/// <summary>A system that visits every entity with a given component.</summary>
public abstract class SimulationSystem<T> : SimulationSystem where T : unmanaged, IComponent
{
    public override void Update(Frame f)
    {
        foreach (var entity in f.Filter<T>())
            Update(f, entity, ref f.Get<T>(entity));
    }

    protected abstract void Update(Frame f, EntityHandle entity, ref T component);
}
