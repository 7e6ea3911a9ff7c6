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

    public void ShareChecksum(RelayUser sender, CR_Checksum checksum)
    {
        foreach (var other in seats.Where(seat => seat?.User != sender))
            other?.User.Send(new SR_Checksum(checksum.value, checksum.tick));
    }

    public void Beat()
    {
        if (Tick == 0 && ++beats < LoadingBeats && seats.Exists(seat => seat is { IsReady: false }))
            return;

        Tick++;
        var confirmed = new RelaySeat[RelayProtocol.MaxSeats];
        for (var i = 0; i < seats.Count; i++)
            confirmed[i] = seats[i]?.Confirm(Tick) ?? default;
        history[Tick % HistoryTicks] = TickCodec.Encode(newest, confirmed);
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
