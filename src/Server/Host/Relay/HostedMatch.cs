namespace FloppyFray.Server.Host;

/// <summary>
/// The clock of one match: on every beat it confirms a tick for all seats, and waits for none of them.
/// </summary>
internal sealed class HostedMatch(byte[] configuration, IEnumerable<RelayUser> players)
{
    /// <summary>How long the first tick waits for everyone to have loaded. Whoever is later catches up.</summary>
    private const int LoadingBeats = 5 * RelayProtocol.TicksPerSecond;

    private const int HistoryTicks = 60 * RelayProtocol.TicksPerSecond;

    /// <summary>A packet repeats this many unacknowledged ticks, and more of them while it stays small.</summary>
    private const int MinRepeatedTicks = 5;

    private const int RepeatBudgetBytes = 64;

    /// <summary>For a client that has a gap to fill: as much as fits one datagram.</summary>
    private const int CatchUpBudgetBytes = 1000;

    private readonly List<Seat?> seats = [.. players.Select(player => new Seat(player))];
    private readonly byte[][] history = new byte[HistoryTicks][];

    /// <summary>By tick, a bit for each seat that was connected in it: those that have a say on its checksum.</summary>
    private readonly int[] seatsTakingPart = new int[HistoryTicks];

    private readonly Dictionary<int, ChecksumVote> votes = [];
    private RelaySeat[] newest = new RelaySeat[RelayProtocol.MaxSeats];
    private int beats;

    /// <summary>The newest confirmed tick; 0 before the first.</summary>
    public int Tick { get; private set; }

    public Seat TakeSeat(RelayUser user)
    {
        var index = seats.FindIndex(seat => seat?.User == user);
        user.Send(new SR_MatchJoined(index, configuration));
        return seats[index]!;
    }

    public void Vacate(RelayUser user) => seats[seats.FindIndex(seat => seat?.User == user)] = null;

    /// <summary>
    /// Passes a checksum on to the other seats, stamped with its sender's, and returns those whom the vote on its tick
    /// finds out of step with most seats. They are to be released as if they had left, which every peer then sees at
    /// the same confirmed tick.
    /// </summary>
    public IReadOnlyList<RelayUser> ShareChecksum(RelayUser sender, CR_Checksum checksum)
    {
        var seat = seats.FindIndex(candidate => candidate?.User == sender);
        if (seat < 0 || checksum.tick > Tick || checksum.tick <= Math.Max(0, Tick - HistoryTicks))
            return [];

        if (!votes.TryGetValue(checksum.tick, out var vote))
            votes[checksum.tick] = vote = new ChecksumVote(seatsTakingPart[checksum.tick % HistoryTicks]);
        if (!vote.Count(seat, checksum.value))
            return [];

        foreach (var other in seats.Where(other => other is not null && other.User != sender))
            other!.User.Send(new SR_Checksum(checksum.value, checksum.tick, seat));
        return [.. vote.Dissenters().Select(dissenter => seats[dissenter]?.User).OfType<RelayUser>()];
    }

    public void Beat()
    {
        if (Tick == 0 && ++beats < LoadingBeats && seats.Exists(seat => seat is { IsReady: false }))
            return;

        Tick++;
        var confirmed = new RelaySeat[RelayProtocol.MaxSeats];
        var connected = 0;
        for (var i = 0; i < seats.Count; i++)
        {
            confirmed[i] = seats[i]?.Confirm(Tick) ?? default;
            connected |= confirmed[i].IsConnected ? 1 << i : 0;
        }

        history[Tick % HistoryTicks] = TickCodec.Encode(newest, confirmed);
        seatsTakingPart[Tick % HistoryTicks] = connected;
        votes.Remove(Tick - HistoryTicks);
        newest = confirmed;

        foreach (var seat in seats)
        {
            if (seat is { IsReady: true })
                SendTicks(seat);
        }
    }

    private void SendTicks(Seat seat)
    {
        if (Tick - seat.ReceivedTick > HistoryTicks)
        {
            seat.User.Disconnect();
            return;
        }

        var first = seat.IsMissingTicks ? seat.ReceivedTick + 1 : OldestToRepeat(seat.ReceivedTick + 1);
        var writer = new WireWriter();
        for (var tick = first; tick <= Tick; tick++)
        {
            writer.WriteBytes(history[tick % HistoryTicks]);
            if (seat.IsMissingTicks && writer.Written.Length > CatchUpBudgetBytes)
                break;
        }

        var roundTrip = (byte)Math.Min(seat.RoundTripTicks, byte.MaxValue);
        seat.User.Send(new SR_Ticks(first, roundTrip, writer.Written.ToArray()), PacketSend.None);
    }

    private int OldestToRepeat(int oldestUnacknowledged)
    {
        var bytes = 0;
        for (var tick = Tick; tick >= oldestUnacknowledged; tick--)
        {
            bytes += history[tick % HistoryTicks].Length;
            if (Tick - tick >= MinRepeatedTicks && bytes > RepeatBudgetBytes)
                return tick + 1;
        }

        return oldestUnacknowledged;
    }
}
