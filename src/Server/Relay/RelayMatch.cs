using System.Diagnostics;

namespace FloppyFray.Server.Relay;

/// <summary>
/// A client's seat in a match. Inputs and confirmed ticks travel unreliably, each repeated in the packets after it,
/// because waiting for a lost one to be resent would take longer than a client can predict.
/// </summary>
public sealed class RelayMatch
{
    private const int InputRepeats = 4;

    /// <summary>A round trip measured longer than this tells of a hang, not of the network.</summary>
    private const int MaxRoundTripTicks = 30;

    /// <summary>
    /// The weight of a new measurement; at one a tick, the estimate follows a change in half a second.
    /// </summary>
    private const double Smoothing = 1.0 / 32;

    private static readonly TimeSpan MaxSilence = TimeSpan.FromSeconds(2.0 / RelayProtocol.TicksPerSecond);

    private readonly ENetTransport<IRelayMessage> transport;
    private readonly Queue<uint> recentInputs = [];
    private readonly Queue<RelaySeat[]> confirmed = [];
    private readonly Queue<SR_Checksum> checksums = [];
    private RelaySeat[] newestSeats = new RelaySeat[RelayProtocol.MaxSeats];
    private int receivedTick;
    private bool isMissingTicks;
    private int inputTick;
    private uint input;
    private bool hasNewInput;
    private bool isReady;
    private long lastSendTimestamp;
    private double? meanRoundTripTicks;
    private double roundTripDeviationTicks;

    internal RelayMatch(ENetTransport<IRelayMessage> transport) => this.transport = transport;

    /// <summary>The master client's configuration; null until the relay has given us a seat.</summary>
    public byte[]? Configuration { get; private set; }

    public int Seat { get; private set; }

    /// <summary>From a tick's leaving the relay to our answer's reaching it, with an allowance for jitter.</summary>
    public TimeSpan RoundTripTime =>
        TimeSpan.FromSeconds(((meanRoundTripTicks ?? 0) + roundTripDeviationTicks) / RelayProtocol.TicksPerSecond);

    /// <summary>Ticks only rise; those that are skipped keep the input before them.</summary>
    public void SetInput(int tick, uint value)
    {
        for (var skipped = Math.Min(tick - inputTick - 1, RelayProtocol.MaxInputsPerMessage); skipped > 0; skipped--)
            recentInputs.Enqueue(input);
        recentInputs.Enqueue(value);
        TrimInputs(RelayProtocol.MaxInputsPerMessage);
        (inputTick, input, hasNewInput) = (tick, value, true);
    }

    public void SendCommand(byte[] command) => transport.Send(new CR_Command(command));

    public void SendPlayerData(byte[] data) => transport.Send(new CR_PlayerData(data));

    public void SendChecksum(int tick, long value) => transport.Send(new CR_Checksum(value, tick));

    /// <summary>
    /// The next confirmed tick, counting from 1. The first call tells the relay that we are ready for them.
    /// </summary>
    public bool TryReceiveTick(out int tick, out RelaySeat[] seats)
    {
        isReady = true;
        tick = receivedTick - confirmed.Count + 1;
        return confirmed.TryDequeue(out seats!);
    }

    public bool TryReceiveChecksum(out SR_Checksum checksum) => checksums.TryDequeue(out checksum);

    internal void SendInputs()
    {
        if (!isReady || (!hasNewInput && Stopwatch.GetElapsedTime(lastSendTimestamp) < MaxSilence))
            return;

        transport.Send(new CR_Input(inputTick, [.. recentInputs], receivedTick, isMissingTicks), PacketSend.None);
        TrimInputs(InputRepeats);
        (hasNewInput, lastSendTimestamp) = (false, Stopwatch.GetTimestamp());
    }

    internal void Receive(SR_MatchJoined joined) => (Seat, Configuration) = joined;

    internal void Receive(SR_Checksum checksum) => checksums.Enqueue(checksum);

    internal void Receive(SR_Ticks run)
    {
        isMissingTicks = run.firstTick > receivedTick + 1;
        if (isMissingTicks)
            return;

        var reader = new WireReader(run.ticks);
        for (var tick = run.firstTick; reader.Remaining > 0; tick++)
        {
            var seats = TickCodec.Decode(ref reader, newestSeats);
            if (tick <= receivedTick)
                continue;

            (receivedTick, newestSeats) = (tick, seats);
            confirmed.Enqueue(seats);
        }

        MeasureRoundTrip(Math.Min((int)run.roundTripTicks, MaxRoundTripTicks));
    }

    private void MeasureRoundTrip(int ticks)
    {
        var error = ticks - (meanRoundTripTicks ??= ticks);
        meanRoundTripTicks += error * Smoothing;
        roundTripDeviationTicks += (Math.Abs(error) - roundTripDeviationTicks) * Smoothing;
    }

    private void TrimInputs(int count)
    {
        while (recentInputs.Count > count)
            recentInputs.Dequeue();
    }
}
