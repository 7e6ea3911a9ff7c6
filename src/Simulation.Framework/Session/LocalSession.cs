namespace FloppyFray.Simulation.Framework;

/// <summary>
/// A match played on this machine alone: nothing is guessed, so the predicted frame is the verified one.
/// </summary>
public sealed class LocalSession : SimulationSession
{
    private readonly PlayerSlot[] players;
    private readonly Queue<byte[]>[] commands;
    private readonly byte[]?[] joinData;

    public LocalSession(ISimulationGame game, int localPlayers = 1, EventDispatcher? events = null) : base(game, events)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(localPlayers, PlayerSlot.Count);
        players = [.. Enumerable.Range(0, localPlayers).Select(seat => new PlayerSlot(seat))];
        commands = [.. players.Select(_ => new Queue<byte[]>())];
        joinData = new byte[localPlayers][];
    }

    public override Frame Predicted => Verified;

    public override IReadOnlyList<PlayerSlot> LocalPlayers => players;

    private protected override void Advance(TimeSpan elapsed)
    {
        // Nobody else is waiting, so a long stall is dropped, not caught up with.
        Clock.Advance(elapsed);
        Clock.HoldAt(Verified.Number + MaxTicksPerUpdate);

        while (Verified.Number < Clock.Tick)
        {
            Previous.CopyFrom(Verified);
            foreach (var player in players)
            {
                commands[player].TryDequeue(out var command);
                Apply(Verified, player, new SeatInput(PollInput(player), true, command, joinData[player]));
                joinData[player] = null;
            }

            Verified.Step();
        }
    }

    private protected override void SendCommand(PlayerSlot player, byte[] command) => commands[player].Enqueue(command);

    private protected override void SendJoinData(PlayerSlot player, byte[] data) => joinData[player] = data;
}
