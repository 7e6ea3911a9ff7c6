namespace FloppyFray.Server.Host;

/// <summary>
/// What one player has sent for the ticks to come, and how far that player has heard of the past ones.
/// </summary>
internal sealed class Seat(RelayUser user)
{
    private const int MaxTicksAhead = 2 * RelayProtocol.TicksPerSecond;
    private const int MaxQueuedAttachments = 16;

    private readonly Queue<(int Tick, uint Input)> inputs = [];
    private readonly Queue<byte[]> commands = [];
    private readonly Queue<byte[]> playerData = [];
    private int newestInputTick;
    private uint heldInput;

    public RelayUser User => user;

    /// <summary>Whether the player has loaded the match and asks for ticks.</summary>
    public bool IsReady { get; private set; }

    public int ReceivedTick { get; private set; }

    public bool IsMissingTicks { get; private set; }

    public int RoundTripTicks { get; private set; }

    public void Receive(CR_Input message, int confirmedTick)
    {
        if (message.inputs is not { Length: <= RelayProtocol.MaxInputsPerMessage } run
            || message.tick < 0
            || message.tick > confirmedTick + MaxTicksAhead)
            return;

        IsReady = true;
        IsMissingTicks = message.isMissingTicks;
        ReceivedTick = Math.Clamp(message.receivedTick, ReceivedTick, confirmedTick);
        RoundTripTicks = confirmedTick - ReceivedTick;
        foreach (var (index, input) in run.Index())
        {
            var tick = message.tick - run.Length + 1 + index;
            if (tick > newestInputTick)
                inputs.Enqueue((newestInputTick = tick, input));
        }
    }

    public void Receive(CR_Command message) => Queue(commands, message.command);

    public void Receive(CR_PlayerData message) => Queue(playerData, message.data);

    /// <summary>
    /// With no news the last input is held; an input that came too late for its tick counts from this one.
    /// </summary>
    public RelaySeat Confirm(int tick)
    {
        if (!IsReady)
            return default;

        while (inputs.TryPeek(out var next) && next.Tick <= tick)
            heldInput = inputs.Dequeue().Input;
        commands.TryDequeue(out var command);
        playerData.TryDequeue(out var data);
        return new RelaySeat(heldInput, IsConnected: true, command, data);
    }

    private static void Queue(Queue<byte[]> queue, byte[]? bytes)
    {
        if (bytes is { Length: <= RelayProtocol.MaxAttachmentBytes } && queue.Count < MaxQueuedAttachments)
            queue.Enqueue(bytes);
    }
}
