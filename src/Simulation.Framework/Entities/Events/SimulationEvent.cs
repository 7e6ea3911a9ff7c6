namespace FloppyFray.Simulation.Framework;

/// <summary>Who an event is meant for, and whether it waits for its tick to be verified.</summary>
[Flags]
public enum EventFlags
{
    Synced = 1,
    Server = 2,
    Client = 4,
}

/// <summary>Something that happened in a tick, told to the outside. Records are pooled: copy what you keep.</summary>
public abstract class SimulationEvent
{
    public abstract int Id { get; }

    /// <summary>Whether the event is raised on verified frames only.</summary>
    public virtual bool IsSynced => false;

    /// <summary>
    /// A hash of whom and what the event is about, by which it is recognised when a rollback raises it again. Positions
    /// and amounts are left out, since a corrected input shifts them a little.
    /// </summary>
    public virtual int Subject => 0;

    public EventFlags Flags => EventFlags.Server | EventFlags.Client | (IsSynced ? EventFlags.Synced : 0);

    public int Tick { get; internal set; }

    /// <summary>The session that is delivering the event.</summary>
    public SimulationSession Game { get; internal set; } = null!;

    /// <summary>Whether a verified frame raised this record.</summary>
    public bool IsVerified { get; internal set; }

    /// <summary>Whether an earlier simulation of the same tick has raised the event already.</summary>
    internal bool IsRepeat { get; set; }

    internal Stack<SimulationEvent>? Pool { get; set; }
}
