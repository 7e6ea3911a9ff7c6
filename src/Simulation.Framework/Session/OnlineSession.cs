namespace FloppyFray.Simulation.Framework;

/// <summary>
/// A match shared through a relay. The verified frame follows the confirmed ticks; the predicted frame runs ahead of it
/// on the guess that others keep doing what they did, and starts again from the verified one when a guess was wrong.
/// </summary>
public sealed class OnlineSession : SimulationSession
{
    /// <summary>The fewest ticks by which the predicted frame may lead the verified one, at any ping.</summary>
    public const int MinPrediction = 20;

    /// <summary>
    /// The most ticks by which the predicted frame may lead, whatever the delay. A wrong guess simulates them all again
    /// within one frame: a crowded arena of eight takes about 145 µs a tick on a busy machine (a rollback of eight,
    /// <c>rollback8_us</c> in <c>tools/lab bench</c>, is about 1.15 ms), so this many take some 6.5 ms, under half a
    /// frame.
    /// </summary>
    public const int MaxPrediction = 45;

    /// <summary>Ticks by which inputs are sent early, to be in time despite jitter.</summary>
    private const int SafetyMargin = 2;

    /// <summary>
    /// Ticks of lead beyond the clock's aim, so that a few late confirmations do not stop the picture at once.
    /// </summary>
    private const int PredictionHeadroom = 10;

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

    /// <summary>
    /// How far the predicted frame may lead the newest confirmed tick: the ticks that our input takes to reach the
    /// relay and come back confirmed, plus room for jitter. It only bounds guessing, so the verified frame is the same
    /// whatever it is.
    /// </summary>
    public int PredictionWindow => Math.Clamp(LeadTicks + PredictionHeadroom, MinPrediction, MaxPrediction);

    private int LeadTicks => TickClock.TicksIn(link.RoundTripTime) + SafetyMargin;

    private protected override void Advance(TimeSpan elapsed)
    {
        Receive();
        var newestConfirmed = Verified.Number + backlog.Count;
        var guessedRight = Verify();

        // What is sent now reaches the relay a round trip after the newest tick that we have left it.
        if (newestConfirmed > 0)
            Clock.AdvanceTowards(newestConfirmed + LeadTicks, elapsed);
        Clock.HoldAt(newestConfirmed + PredictionWindow);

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
            var seatsTakingPart = 0;
            for (var seat = 0; seat < PlayerSlot.Count; seat++)
            {
                guessedRight &= tick.Number <= Predicted.Number && tick[seat] == Guess(tick.Number, seat);
                lastConfirmed[seat] = tick[seat] with { Command = null, PlayerData = null };
                Apply(Verified, seat, tick[seat]);
                seatsTakingPart |= tick[seat].IsConnected ? 1 << seat : 0;
            }

            ledger.Step(Verified);
            checksums.Record(Verified, seatsTakingPart);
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
