namespace FloppyFray.Client;

/// <summary>Presents one simulated entity. It reads frames and hears events, and never changes either.</summary>
public abstract class BasicSimulationView : Component
{
    /// <summary>The entity view on the same node.</summary>
    public EntityView view { get; private set; } = null!;

    protected override void OnCreate()
    {
        view = Get<EntityView>() ?? Node.Attach(new EntityView());
        view.Bound += OnEntityInstantiated;
        view.Destroyed += OnEntityDestroyed;
        view.RolledBack += OnRolledBack;
    }

    /// <summary>The place to read the entity's components and to subscribe to events.</summary>
    protected virtual void OnEntityInstantiated(SimulationSession game) { }

    protected virtual void OnEntityDestroyed(SimulationSession game) { }

    /// <summary>The place to read again from the frame whatever lasting look an event has set.</summary>
    protected virtual void OnRolledBack(SimulationSession game) { }
}
