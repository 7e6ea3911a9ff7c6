namespace FloppyFray.Simulation.Framework;

/// <summary>The whole state of a match at one tick.</summary>
public sealed partial class Frame
{
    public const int TicksPerSecond = 60;

    private readonly int[] globalOffsets;

    public Frame(SimulationContext context, int seed = 0)
    {
        Context = context;
        Table = new EntityTable(Heap);
        serializer = new FrameSerializer(this);
        releaser = FrameSerializer.Releasing(this);
        globalOffsets = new int[context.Schema.Globals.Max(kind => kind.Number) + 1];
        Clear();

        Own.deltaTime = FixedPoint.One / TicksPerSecond;
        Own.rng = new SeededRandom(seed);
        for (var i = 0; i < context.Systems.Count; i++)
            Own.enabledSystems.Set(i);
    }

    public SimulationContext Context { get; }

    /// <summary>False while the frame rests on guessed input and may yet be rolled back.</summary>
    public bool IsVerified { get; set; } = true;

    /// <summary>The tick being simulated, or last simulated.</summary>
    public int Number => Own.number;

    /// <summary>The length of a tick, in seconds.</summary>
    public FixedPoint DeltaTime => Own.deltaTime;

    /// <summary>The match's clock, in seconds, for the game to advance.</summary>
    public ref FixedPoint ElapsedTime => ref Own.elapsedTime;

    public ref SeededRandom Rng => ref Own.rng;

    public ref long MapId => ref Own.mapId;

    /// <summary>How many bytes a copy of this frame moves.</summary>
    public int Size => Heap.UsedBytes;

    internal FrameHeap Heap { get; } = new();

    internal EntityTable Table { get; }

    private ref FrameGlobals Own => ref GetGlobal<FrameGlobals>();

    public ref T GetGlobal<T>() where T : unmanaged, IFrameData
    {
        var id = GlobalKind<T>.Id;
        if (id >= globalOffsets.Length || globalOffsets[id] == 0)
            ThrowNotInSchema(typeof(T));
        return ref Heap.At<T>(globalOffsets[id]);
    }

    /// <summary>Runs each system's start hook.</summary>
    public void Start()
    {
        foreach (var system in Receivers<SimulationSystem>())
        {
            system.OnInit(this);
            Commit();
        }
    }

    /// <summary>Simulates the next tick.</summary>
    public void Step()
    {
        Commit();
        Own.number++;
        foreach (var system in Receivers<SimulationSystem>())
        {
            system.Update(this);
            Commit();
        }

        Array.Clear(commands);
    }

    /// <summary>Takes over the state of another frame of the same match.</summary>
    public void CopyFrom(Frame other)
    {
        if (other.Context.Schema != Context.Schema)
            throw new ArgumentException("The frames have different schemas.", nameof(other));

        other.Commit();
        destroyed.Clear();
        Heap.CopyFrom(other.Heap);
    }

    /// <summary>The enabled systems that implement a signal, in schedule order.</summary>
    public SignalReceivers<T> Receivers<T>() where T : class => new(this, Context.SystemsOf<T>());

    public void SetSystemEnabled<T>(bool enabled) where T : SimulationSystem
    {
        foreach (var (index, _) in Context.SystemsOf<T>())
        {
            if (enabled)
                Own.enabledSystems.Set(index);
            else
                Own.enabledSystems.Clear(index);
        }
    }

    /// <summary>Adds an event for the caller to fill in; null for a synced event on a predicted frame.</summary>
    public T? Raise<T>() where T : SimulationEvent, new() => Context.Events.Raise<T>(Number, IsVerified);

    internal bool IsSystemEnabled(int index) => Own.enabledSystems.IsSet(index);

    private static void ThrowNotInSchema(Type type) =>
        throw new InvalidOperationException($"{type.Name} is not in the schema.");

    // Frames of one schema allocate these first and alike, so the offsets stay right when one is copied over another.
    private void Clear()
    {
        Heap.Reset();
        Table.Reset();
        destroyed.Clear();
        foreach (var kind in Context.Schema.Globals)
            globalOffsets[kind.Number] = Heap.Allocate(kind.Size);
    }
}
