namespace FloppyFray.Client;

/// <summary>Who takes part in a session.</summary>
public enum SessionMode
{
    Multiplayer,
    Local,

    /// <summary>On this machine alone, with a bot in every seat.</summary>
    Spectating = 3,
}

/// <summary>The match that a session is to run.</summary>
/// <param name="playerCount">How many players it waits for; bots take the other seats.</param>
public sealed record SimulationStartArgs(
    string mapName, GameModeType gameModeType, int playerCount, SessionMode sessionMode)
{
    public string clientUID { get; } = RelayManager.inst.clientUID;

    /// <summary>Set to play the same match again; otherwise one is drawn.</summary>
    public int? Seed { get; init; }
}
