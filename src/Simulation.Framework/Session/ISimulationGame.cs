namespace FloppyFray.Simulation.Framework;

/// <summary>What a session needs to know of the game that it runs.</summary>
public interface ISimulationGame
{
    CommandCodec Commands { get; }

    /// <summary>The started frame before the first tick, the same on every peer.</summary>
    Frame CreateFirstFrame();

    /// <summary>Stores a seat's input for the coming tick; zero means that nothing is touched.</summary>
    void SetPlayerInput(Frame f, PlayerSlot player, uint input);

    /// <summary>Whether join data can be read; a seat's unreadable data is ignored.</summary>
    bool IsValidPlayerData(ReadOnlySpan<byte> data);
}
