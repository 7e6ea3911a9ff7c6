namespace FloppyFray.Simulation.Framework;

/// <summary>Compares the verified frame with the other peers' once a second.</summary>
internal sealed class ChecksumExchange(ISessionLink link, SimulationContext context)
{
    private const int Interval = Frame.TicksPerSecond;
    private const int FramesKept = 3;

    /// <summary>Bounds what a peer can make us keep by sending checksums of ticks far ahead.</summary>
    private const int MaxWaiting = 1024;

    private readonly Frame[] kept = [.. Enumerable.Range(0, FramesKept).Select(_ => new Frame(context))];
    private readonly Dictionary<int, ulong> own = [];
    private readonly List<TickChecksum> waiting = [];

    public void Record(Frame verified)
    {
        if (verified.Number % Interval != 0)
            return;

        own[verified.Number] = verified.Checksum();
        KeptFor(verified.Number).CopyFrom(verified);
        link.SendChecksum(new TickChecksum(verified.Number, own[verified.Number]));
    }

    public DesyncReport? FindMismatch(Frame verified)
    {
        while (link.TryReceiveChecksum(out var received))
        {
            if (waiting.Count < MaxWaiting)
                waiting.Add(received);
        }

        for (var i = 0; i < waiting.Count; i++)
        {
            var (tick, remote) = waiting[i];
            if (tick > verified.Number)
                continue;

            waiting.RemoveAt(i--);
            if (own.TryGetValue(tick, out var local) && local != remote)
            {
                var evidence = KeptFor(tick).Number == tick ? KeptFor(tick) : verified;
                return new DesyncReport(tick, local, remote, evidence.ToSnapshot());
            }
        }

        return null;
    }

    private Frame KeptFor(int tick) => kept[tick / Interval % FramesKept];
}
