namespace FloppyFray.Simulation.Framework;

/// <summary>An online session's line to the relay, which is the match's clock. No call may block.</summary>
public interface ISessionLink
{
    /// <summary>The seats played on this machine.</summary>
    IReadOnlyList<PlayerSlot> LocalPlayers { get; }

    /// <summary>How long a message takes to the relay and back, smoothed.</summary>
    TimeSpan RoundTripTime { get; }

    /// <summary>
    /// Ticks only rise, but may skip. An input that comes too late should count for the next open tick.
    /// </summary>
    void SendInput(int tick, PlayerSlot player, uint input);

    /// <summary>For the next open tick on which the seat has no command yet.</summary>
    void SendCommand(PlayerSlot player, byte[] command);

    void SendPlayerData(PlayerSlot player, byte[] data);

    /// <summary>To every other peer.</summary>
    void SendChecksum(TickChecksum checksum);

    /// <summary>Gives the confirmed ticks in order from 1, with no gaps.</summary>
    bool TryReceiveTick(out ConfirmedTick tick);

    /// <summary>Another peer's checksum, with the seat that the relay saw send it.</summary>
    bool TryReceiveChecksum(out PlayerSlot seat, out TickChecksum checksum);
}

/// <summary>What one seat did in a tick; the default is an empty seat with nothing touched.</summary>
public readonly record struct SeatInput(
    uint Input, bool IsConnected, byte[]? Command = null, byte[]? PlayerData = null);

/// <summary>The final word on a tick, by seat. Seats past the end of the array are empty.</summary>
public readonly record struct ConfirmedTick(int Number, SeatInput[] Seats)
{
    public SeatInput this[int seat] => seat < Seats.Length ? Seats[seat] : default;
}

/// <summary>The checksum of a peer's verified frame.</summary>
public readonly record struct TickChecksum(int Tick, ulong Value);

/// <summary>
/// Evidence that our simulation has parted from the others': ours as a snapshot, at that tick if it was still kept.
/// The remote checksum is the one that most seats agree on or, with no majority, the first that differs from ours.
/// </summary>
public sealed record DesyncReport(int Tick, ulong LocalChecksum, ulong RemoteChecksum, byte[] Snapshot);
