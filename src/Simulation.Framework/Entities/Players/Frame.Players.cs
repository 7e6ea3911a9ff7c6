namespace FloppyFray.Simulation.Framework;

public sealed partial class Frame
{
    private readonly SimulationCommand?[] commands = new SimulationCommand?[PlayerSlot.Count];

    internal ref SeatTable Seats => ref GetGlobal<SeatTable>();

    public void SetPlayerConnected(PlayerSlot player, bool connected)
    {
        if (connected)
            Seats.connected.Set(player);
        else
            Seats.connected.Clear(player);
    }

    /// <summary>What the player joined with; empty until then.</summary>
    public ReadOnlySpan<byte> GetPlayerDataBytes(PlayerSlot player) =>
        player.IsValid ? Resolve(Seats.data[player.Index]).Span : default;

    /// <summary>Stores a player's join data; the systems hear of it in the next tick.</summary>
    public void SetPlayerData(PlayerSlot player, ReadOnlySpan<byte> data)
    {
        ref var stored = ref Seats.data[player.Index];
        Free(ref stored);
        stored = AllocateList<byte>(data.Length);
        Resolve(stored).Resize(data.Length);
        data.CopyTo(Resolve(stored).Span);
        Seats.hasNewData.Set(player);
    }

    /// <summary>The command that the player sent for this tick, if any.</summary>
    public SimulationCommand? GetPlayerCommand(PlayerSlot player) => player.IsValid ? commands[player] : null;

    /// <summary>Gives a player a command for the next tick only.</summary>
    public void SetPlayerCommand(PlayerSlot player, SimulationCommand? command) => commands[player] = command;
}
