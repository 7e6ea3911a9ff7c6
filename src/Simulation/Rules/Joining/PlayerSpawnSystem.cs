/*
 * Writes one log line per connection or disconnection and leaves the frame untouched; actors and
 * seats are the work of PlayerJoiningSystem.
 */
namespace FloppyFray.Simulation;

/// <summary>Logs the players' comings and goings.</summary>
public sealed class PlayerSpawnSystem : SimulationSystem, ISignalOnPlayerConnected, ISignalOnPlayerDisconnected
{
    public void OnPlayerConnected(Frame f, PlayerSlot player) => SimulationLog.Info($"OnPlayerConnected {player}");

    public void OnPlayerDisconnected(Frame f, PlayerSlot player) =>
        SimulationLog.Info($"OnPlayerDisconnected {player}");
}
