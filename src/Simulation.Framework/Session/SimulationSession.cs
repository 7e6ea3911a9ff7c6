namespace FloppyFray.Simulation.Framework;

/// <summary>Runs a match: turns the host's passing time into ticks, and the ticks into views and events.</summary>
public abstract class SimulationSession
{
    /// <summary>The most ticks that one update verifies, so that catching up leaves the window responsive.</summary>
    private protected const int MaxTicksPerUpdate = 60;

    private readonly ISimulationGame game;
    private bool isUpdating;
    private bool isShutdownRequested;

    private protected SimulationSession(ISimulationGame game, EventDispatcher? events)
    {
        this.game = game;
        Events = events ?? new EventDispatcher();
        Verified = game.CreateFirstFrame();
        Previous = CopyOf(Verified);
    }

    /// <summary>First after an update: give a view to each entity of the predicted frame that lacks one.</summary>
    public event Action? CreatingViews;

    /// <summary>After the events, which may still concern them: remove the views of entities that are gone.</summary>
    public event Action? DestroyingViews;

    public event Action? Stopped;

    /// <summary>Asked once a tick for each local player.</summary>
    public Func<PlayerSlot, uint> PollInput { get; set; } = _ => 0;

    public EventDispatcher Events { get; }

    /// <summary>The newest frame that every peer agrees on.</summary>
    public Frame Verified { get; }

    /// <summary>The frame to show.</summary>
    public abstract Frame Predicted { get; }

    /// <summary>The frame one tick before <see cref="Predicted"/>.</summary>
    public Frame Previous { get; }

    /// <summary>
    /// How far from <see cref="Previous"/> to <see cref="Predicted"/> the moment being drawn lies, 0 to 1.
    /// </summary>
    public FixedPoint Interpolation => Clock.FractionPast(Predicted.Number);

    public abstract IReadOnlyList<PlayerSlot> LocalPlayers { get; }

    /// <summary>Whether this update corrected a wrong guess, so that views should check their lasting looks.</summary>
    public bool DidRollBack { get; private protected set; }

    public bool IsRunning { get; private set; } = true;

    private protected TickClock Clock { get; } = new();

    public bool IsLocal(PlayerSlot player) => LocalPlayers.Contains(player);

    public void SendCommand(PlayerSlot player, SimulationCommand command) =>
        SendCommand(Local(player), game.Commands.Encode(command));

    public void SendPlayerData(PlayerSlot player, byte[] data) => SendJoinData(Local(player), data);

    /// <summary>Call once for each rendered frame.</summary>
    public void Update(TimeSpan elapsed)
    {
        if (!IsRunning || isUpdating)
            return;

        isUpdating = true;
        DidRollBack = false;
        try
        {
            Advance(elapsed);
            CreatingViews?.Invoke();
            var raised = Verified.Context.Events.Raised;
            for (var i = 0; i < raised.Count; i++)
            {
                raised[i].Game = this;
                Events.Dispatch(raised[i]);
            }

            DestroyingViews?.Invoke();
        }
        finally
        {
            Verified.Context.Events.Clear();
            isUpdating = false;
        }

        if (isShutdownRequested)
            Shutdown();
    }

    /// <summary>Stops the session; asked for during an update, it waits until that has ended.</summary>
    public void Shutdown()
    {
        isShutdownRequested = true;
        if (isUpdating || !IsRunning)
            return;

        IsRunning = false;
        Stopped?.Invoke();
    }

    private protected static Frame CopyOf(Frame frame)
    {
        var copy = new Frame(frame.Context);
        copy.CopyFrom(frame);
        return copy;
    }

    private protected abstract void Advance(TimeSpan elapsed);

    private protected abstract void SendCommand(PlayerSlot player, byte[] command);

    private protected abstract void SendJoinData(PlayerSlot player, byte[] data);

    private protected void Apply(Frame f, PlayerSlot player, in SeatInput seat)
    {
        f.SetPlayerConnected(player, seat.IsConnected);
        game.SetPlayerInput(f, player, seat.Input);
        if (seat.Command is not null)
            f.SetPlayerCommand(player, game.Commands.Decode(seat.Command));
        if (seat.PlayerData is not null && game.IsValidPlayerData(seat.PlayerData))
            f.SetPlayerData(player, seat.PlayerData);
    }

    private PlayerSlot Local(PlayerSlot player) =>
        IsLocal(player) ? player : throw new ArgumentException($"{player} is not played here.", nameof(player));
}
