namespace FloppyFray.Simulation.Framework;

/// <summary>The kinds of record that a game's frames hold, in the order in which every peer serializes them.</summary>
public sealed class FrameSchema
{
    private readonly ComponentKind?[] byNumber = new ComponentKind?[EntityTable.MaxKinds];
    private readonly int frameworkGlobals;

    /// <summary>Starts with the framework's own kinds.</summary>
    public FrameSchema()
    {
        Global<FrameGlobals>();
        Global<SeatTable>();
        Global<PhysicsGlobals>();
        Component<Transform2D>().Component<PhysicsBody>().Component<PhysicsCollider>().Component<PhysicsJoints>();
        frameworkGlobals = Globals.Count;
        Component<Appearance>();
    }

    internal List<ComponentKind> Components { get; } = [];

    internal List<GlobalKind> Globals { get; } = [];

    public FrameSchema Component<T>() where T : unmanaged, IComponent
    {
        var kind = new ComponentKind<T>();
        if (kind.Number >= byNumber.Length)
            throw new InvalidOperationException($"There is no room for more than {byNumber.Length} component kinds.");
        if (byNumber[kind.Number] is not null)
            throw new InvalidOperationException($"{typeof(T).Name} is in the schema already.");

        Components.Add(byNumber[kind.Number] = kind);
        return this;
    }

    /// <summary>Adds a record that each frame holds once. A game's come before the framework's.</summary>
    public FrameSchema Global<T>() where T : unmanaged, IFrameData
    {
        Globals.Insert(Globals.Count - frameworkGlobals, new GlobalKind<T>());
        return this;
    }

    internal ComponentKind KindOf<T>() where T : unmanaged, IComponent =>
        byNumber[ComponentKind<T>.Id] ?? throw new InvalidOperationException($"{typeof(T).Name} is not in the schema.");
}
