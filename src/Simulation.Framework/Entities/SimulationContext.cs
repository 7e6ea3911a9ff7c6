namespace FloppyFray.Simulation.Framework;

/// <summary>What the frames of one match share: everything that is not state.</summary>
public sealed class SimulationContext(FrameSchema schema, params SimulationSystem[] systems)
{
    private readonly TypeMap<SimulationContext> services = new();
    private readonly TypeMap<SimulationSystem> receivers = new();

    public IReadOnlyList<SimulationSystem> Systems => systems;

    /// <summary>The events that ticks have raised and nobody has taken yet.</summary>
    public EventQueue Events { get; } = new();

    internal FrameSchema Schema => schema;

    /// <summary>
    /// Shares read-only data or scratch space. Nothing in it may carry over from one tick to the next.
    /// </summary>
    public SimulationContext Add<T>(T service) where T : class
    {
        services.Slot<T>() = service;
        return this;
    }

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The simulation has no {typeof(T).Name}.");

    public T? Find<T>() where T : class => (T?)services.Slot<T>();

    internal (int Index, T System)[] SystemsOf<T>() where T : class =>
        ((int, T)[])(receivers.Slot<T>() ??= FindSystems<T>());

    private (int, T)[] FindSystems<T>() where T : class =>
        [.. systems.Index().Where(entry => entry.Item is T).Select(entry => (entry.Index, (T)(object)entry.Item))];
}
