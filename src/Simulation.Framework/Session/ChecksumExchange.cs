namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Compares the verified frame with the other seats' once a second, and tells when this peer has parted from them.
/// </summary>
/// <remarks>
/// A seat whose checksum differs from what most seats agree on is the one that has parted: the relay counts the same
/// votes and releases that seat for everyone at one confirmed tick, so the rest play on and no frame differs between
/// them. When most seats agree on another value than ours, we are that seat and our match ends. When everyone has
/// spoken and no value has a majority, nobody can tell who is right, and the match ends for all.
/// </remarks>
internal sealed class ChecksumExchange(ISessionLink link, SimulationContext context)
{
    private const int Interval = Frame.TicksPerSecond;
    private const int FramesKept = 3;

    /// <summary>A tick that is still unsettled after this many ticks never will be: a voter has gone quiet.</summary>
    private const int TicksToSettle = FramesKept * Interval;

    /// <summary>Bounds what a peer can make us keep by sending checksums of ticks far ahead.</summary>
    private const int MaxWaiting = 1024;

    private readonly Frame[] kept = [.. Enumerable.Range(0, FramesKept).Select(_ => new Frame(context))];
    private readonly List<ChecksumBallot> open = [];
    private readonly List<(PlayerSlot Seat, TickChecksum Checksum)> waiting = [];

    /// <param name="seatsTakingPart">A bit for each seat that was connected in the tick that made this frame.</param>
    public void Record(Frame verified, int seatsTakingPart)
    {
        if (verified.Number % Interval != 0)
            return;

        var ballot = new ChecksumBallot(verified.Number, verified.Checksum(), seatsTakingPart);
        foreach (var player in link.LocalPlayers)
            ballot.Cast(player, ballot.Own);
        open.Add(ballot);
        KeptFor(verified.Number).CopyFrom(verified);
        link.SendChecksum(new TickChecksum(verified.Number, ballot.Own));
    }

    public DesyncReport? FindMismatch(Frame verified)
    {
        while (link.TryReceiveChecksum(out var seat, out var received))
        {
            if (waiting.Count < MaxWaiting)
                waiting.Add((seat, received));
        }

        for (var i = 0; i < waiting.Count; i++)
        {
            var (seat, (tick, value)) = waiting[i];
            if (tick > verified.Number)
                continue;

            waiting.RemoveAt(i--);
            open.Find(ballot => ballot.Tick == tick)?.Cast(seat, value);
        }

        foreach (var ballot in open)
        {
            var remote = ballot.Majority ?? (ballot.IsComplete ? ballot.FirstDissent : null);
            if (remote is { } parted && parted != ballot.Own)
            {
                var evidence = KeptFor(ballot.Tick).Number == ballot.Tick ? KeptFor(ballot.Tick) : verified;
                return new DesyncReport(ballot.Tick, ballot.Own, parted, evidence.ToSnapshot());
            }
        }

        open.RemoveAll(ballot => ballot.Majority is not null || verified.Number - ballot.Tick > TicksToSettle);
        return null;
    }

    private Frame KeptFor(int tick) => kept[tick / Interval % FramesKept];
}
