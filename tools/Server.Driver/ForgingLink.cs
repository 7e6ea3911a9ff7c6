namespace FloppyFray.Server.Driver;

/// <summary>A cheat's line to the relay: everything passes as it is but the checksums, which it can falsify.</summary>
internal sealed class ForgingLink(ISessionLink honest, Func<bool> isForging) : ISessionLink
{
    /// <summary>Every forger lies alike, as cheats who work together would.</summary>
    private const ulong Forgery = 0xF0F0_0000_0000_F0F0;

    public IReadOnlyList<PlayerSlot> LocalPlayers => honest.LocalPlayers;

    public TimeSpan RoundTripTime => honest.RoundTripTime;

    public void SendInput(int tick, PlayerSlot player, uint input) => honest.SendInput(tick, player, input);

    public void SendCommand(PlayerSlot player, byte[] command) => honest.SendCommand(player, command);

    public void SendPlayerData(PlayerSlot player, byte[] data) => honest.SendPlayerData(player, data);

    public void SendChecksum(TickChecksum checksum) =>
        honest.SendChecksum(isForging() ? checksum with { Value = checksum.Value ^ Forgery } : checksum);

    public bool TryReceiveTick(out ConfirmedTick tick) => honest.TryReceiveTick(out tick);

    public bool TryReceiveChecksum(out PlayerSlot seat, out TickChecksum checksum) =>
        honest.TryReceiveChecksum(out seat, out checksum);
}
