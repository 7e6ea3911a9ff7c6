using System.Runtime.InteropServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>Remembers the events of ticks that may be simulated again, to tell their repeats from news.</summary>
internal sealed class EventLedger(int ticksKept)
{
    private readonly List<Entry>[] entriesByTick = [.. Enumerable.Range(0, ticksKept).Select(_ => new List<Entry>())];
    private int pass;

    /// <summary>Steps a frame and marks the events that an earlier simulation of that tick has raised.</summary>
    public void Step(Frame f)
    {
        var raised = f.Context.Events.Raised;
        var first = raised.Count;
        f.Step();

        pass++;
        var entries = entriesByTick[f.Number % ticksKept];
        for (var i = first; i < raised.Count; i++)
            raised[i].IsRepeat = Match(entries, raised[i]);

        if (f.IsVerified)
            entries.Clear();
    }

    // An entry answers for one event in each pass, so that two like hits in a tick both get through.
    private bool Match(List<Entry> entries, SimulationEvent raised)
    {
        var key = (raised.Id, raised.Subject);
        foreach (ref var entry in CollectionsMarshal.AsSpan(entries))
        {
            if (entry.Key == key && entry.Pass != pass)
            {
                entry.Pass = pass;
                return true;
            }
        }

        entries.Add(new Entry(key, pass));
        return false;
    }

    private record struct Entry((int Id, int Subject) Key, int Pass);
}
