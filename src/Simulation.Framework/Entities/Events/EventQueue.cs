/*
 * Keeps raised events in one list, in the order of the Raise calls, and draws each record from a
 * stack kept for its type. A record remembers its stack, so Clear can return it there without
 * knowing the type. After Clear a record may be handed out again.
 */
namespace FloppyFray.Simulation.Framework;

/// <summary>Collects raised events in order, and recycles their records.</summary>
public sealed class EventQueue
{
    private readonly TypeMap<SimulationEvent> pools = new();
    private readonly List<SimulationEvent> raised = new(256);

    public IReadOnlyList<SimulationEvent> Raised => raised;

    /// <summary>Hands the records back for reuse.</summary>
    public void Clear()
    {
        foreach (var record in raised)
            record.Pool!.Push(record);
        raised.Clear();
    }

    internal T? Raise<T>(int tick, bool isVerified) where T : SimulationEvent, new()
    {
        var pool = (Stack<SimulationEvent>)(pools.Slot<T>() ??= new Stack<SimulationEvent>());
        var record = pool.TryPop(out var pooled) ? (T)pooled : new T { Pool = pool };
        // IsSynced can be asked only of a record, so the check comes after one is taken. A refused
        // record goes straight back to its stack, and the caller gets null.
        if (record.IsSynced && !isVerified)
        {
            pool.Push(record);
            return null;
        }

        // A pooled record keeps the other values of its last use, so the caller fills those in.
        record.Tick = tick;
        record.IsVerified = isVerified;
        record.IsRepeat = false;
        raised.Add(record);
        return record;
    }
}
