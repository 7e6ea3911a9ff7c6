namespace FloppyFray.Simulation.Framework;

/// <summary>
/// A match shared through a relay. The verified frame follows the confirmed ticks; the predicted frame runs ahead of it
/// on the guess that others keep doing what they did, and starts again from the verified one when a guess was wrong.
/// </summary>
public sealed class OnlineSession : SimulationSession
{
    /// <summary>The most ticks by which the predicted frame leads the verified one.</summary>
    public const int MaxPrediction = 20;

    /// <summary>Ticks by which inputs are sent early, to be in time despite jitter.</summary>
    private const int SafetyMargin = 2;

    private const int HistoryLength = MaxPrediction + 1;

    private readonly ISessionLink link;
    private readonly PlayerSlot[] players;
    private readonly Queue<ConfirmedTick> backlog = new();
    private readonly SeatInput[] lastConfirmed = new SeatInput[PlayerSlot.Count];
    private readonly SeatInput[,] guesses = new SeatInput[HistoryLength, PlayerSlot.Count];
    private readonly EventLedger ledger = new(HistoryLength);
    private readonly ChecksumExchange checksums;
    private int lastPolledTick;

    public OnlineSession(ISimulationGame game, ISessionLink link, EventDispatcher? events = null) : base(game, events)
    {
        this.link = link;
        players = [.. link.LocalPlayers];
        checksums = new ChecksumExchange(link, Verified.Context);
        Predicted = CopyOf(Verified);
        Predicted.IsVerified = false;
    }

    /// <summary>Raised once, just before the session shuts itself down.</summary>
    public event Action<DesyncReport>? Desynced;

    public override Frame Predicted { get; }

    public override IReadOnlyList<PlayerSlot> LocalPlayers => players;

    private protected override void Advance(TimeSpan elapsed)
    {
        Receive();
        var newestConfirmed = Verified.Number + backlog.Count;
        var guessedRight = Verify();

        // What is sent now reaches the relay a round trip after the newest tick that we have left it.
        if (newestConfirmed > 0)
            Clock.AdvanceTowards(newestConfirmed + TickClock.TicksIn(link.RoundTripTime) + SafetyMargin, elapsed);
        Clock.HoldAt(newestConfirmed + MaxPrediction);

        // While catching up, an input would be stale before it was sent.
        var target = backlog.Count > 0 ? Verified.Number : Clock.Tick;
        Predict(Math.Max(target, Predicted.Number), guessedRight);

        if (checksums.FindMismatch(Verified) is { } report)
        {
            Desynced?.Invoke(report);
            Shutdown();
        }
    }

    private protected override void SendCommand(PlayerSlot player, byte[] command) => link.SendCommand(player, command);

    private protected override void SendJoinData(PlayerSlot player, byte[] data) => link.SendPlayerData(player, data);

    private void Receive()
    {
        while (link.TryReceiveTick(out var tick))
        {
            var expected = Verified.Number + backlog.Count + 1;
            if (tick.Number != expected)
                throw new InvalidDataException($"The link gave tick {tick.Number} in place of tick {expected}.");
            backlog.Enqueue(tick);
        }
    }

    /// <summary>
    /// Steps through the confirmed ticks and tells whether all of them had been predicted as they came.
    /// </summary>
    private bool Verify()
    {
        var guessedRight = true;
        for (var count = 0; count < MaxTicksPerUpdate && backlog.TryDequeue(out var tick); count++)
        {
            for (var seat = 0; seat < PlayerSlot.Count; seat++)
            {
                guessedRight &= tick.Number <= Predicted.Number && tick[seat] == Guess(tick.Number, seat);
                lastConfirmed[seat] = tick[seat] with { Command = null, PlayerData = null };
                Apply(Verified, seat, tick[seat]);
            }

            ledger.Step(Verified);
            checksums.Record(Verified);
        }

        return guessedRight;
    }

    private void Predict(int target, bool guessedRight)
    {
        if (!guessedRight)
        {
            DidRollBack = true;
            Predicted.CopyFrom(Verified);
            Previous.CopyFrom(Verified);
        }

        while (Predicted.Number < target)
        {
            var tick = Predicted.Number + 1;
            if (tick > lastPolledTick)
                PollLocalPlayers(tick);

            for (var seat = 0; seat < PlayerSlot.Count; seat++)
            {
                ref var guess = ref Guess(tick, seat);
                var isLocal = Array.IndexOf(players, new PlayerSlot(seat)) >= 0;
                guess = isLocal ? lastConfirmed[seat] with { Input = guess.Input } : lastConfirmed[seat];
                Apply(Predicted, seat, guess);
            }

            if (tick == target)
                Previous.CopyFrom(Predicted);
            ledger.Step(Predicted);
        }
    }

    private void PollLocalPlayers(int tick)
    {
        lastPolledTick = tick;
        foreach (var player in players)
        {
            var input = PollInput(player);
            Guess(tick, player) = new SeatInput(input, IsConnected: true);
            link.SendInput(tick, player, input);
        }
    }

    private ref SeatInput Guess(int tick, int seat) => ref guesses[tick % HistoryLength, seat];
}
