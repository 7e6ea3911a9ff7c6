/*
 * Adapts one relay match to the link that an online session expects. It keeps no state besides the
 * match: sends are forwarded, and received ticks and checksums are converted to the simulation's
 * types.
 */
using FloppyFray.Server.Relay;
using FloppyFray.Simulation.Framework;

namespace FloppyFray.Netplay;

/// <summary>Lets an <see cref="OnlineSession"/> run on a seat that the relay has given.</summary>
public sealed class RelaySessionLink(RelayMatch match) : ISessionLink
{
    public IReadOnlyList<PlayerSlot> LocalPlayers => [match.Seat];

    public TimeSpan RoundTripTime => match.RoundTripTime;

    /// <summary>
    /// The match holds a single seat, so the player argument is not passed on, here or in the two
    /// sends below.
    /// </summary>
    public void SendInput(int tick, PlayerSlot player, uint input) => match.SetInput(tick, input);

    public void SendCommand(PlayerSlot player, byte[] command) => match.SendCommand(command);

    public void SendPlayerData(PlayerSlot player, byte[] data) => match.SendPlayerData(data);

    /// <summary>
    /// In an unchecked context the cast keeps all 64 bits, and TryReceiveChecksum casts back:
    /// ulong.MaxValue travels as -1.
    /// </summary>
    public void SendChecksum(TickChecksum checksum) => match.SendChecksum(checksum.Tick, (long)checksum.Value);

    public bool TryReceiveTick(out ConfirmedTick tick)
    {
        var hasArrived = match.TryReceiveTick(out var number, out var seats);
        // ConvertAll keeps the order, so an index means the same seat on both sides.
        tick = hasArrived ? new ConfirmedTick(number, Array.ConvertAll(seats, ToSeatInput)) : default;
        return hasArrived;
    }

    public bool TryReceiveChecksum(out PlayerSlot seat, out TickChecksum checksum)
    {
        var hasArrived = match.TryReceiveChecksum(out var received);
        seat = received.seat;
        checksum = new TickChecksum(received.tick, (ulong)received.value);
        return hasArrived;
    }

    private static SeatInput ToSeatInput(RelaySeat seat) =>
        new(seat.Input, seat.IsConnected, seat.Command, seat.PlayerData);
}
