using FloppyFray.Server.Relay;

namespace FloppyFray.Client;

/// <summary>How far the game has come on its way through the relay into a match.</summary>
public enum RelayClientState
{
    None,
    ConnectingToRelay,
    ConnectedToMaster,
    InRoom,
    StartingGame,
    InGame,
}

/// <summary>Whether a match is being looked for.</summary>
public enum MatchmakingState
{
    None,
    SearchingForGame,
}

/// <summary>The codes of the room events.</summary>
public enum VemoRelayEvent : byte
{
    None = 1,
    StartGame = RelayProtocol.StartGameEvent,
    SceneIsReady,
    MatchInfo,
    TeamInfo,
}

/// <summary>The names of the room's and its members' properties.</summary>
public static class VemoMatchmaking
{
    public const string GAME_MODE_KEY = "gm";
    public const string PARTY_KEY = "partyGUID";
}

/// <summary>A wish to play.</summary>
public sealed record FindMatchArgs
{
    public GameModeType gameMode;

    /// <summary>Null for any arena of the mode.</summary>
    public string? mapName;

    /// <summary>The relay user ids of the other members of the party, whose seats a new room keeps.</summary>
    public string[]? expectedUsers;

    /// <summary>The arena that was asked for, or else one drawn from the mode's; null if it has none.</summary>
    public string? PickMapName() =>
        string.IsNullOrEmpty(mapName) ? SO_MapInfo.GetRandomMap(gameMode)?.mapName : mapName;
}

/// <summary>What a room will play, as its master client tells each newcomer in JSON.</summary>
public sealed record MatchInfo(string? mapName, GameModeType gameMode);

/// <summary>Who connects to the relay. Not a record, so that the secret is never printed.</summary>
public sealed class RelayConnectArgs(string userID, string secret)
{
    public string userID { get; } = userID;

    public string Secret { get; } = secret;
}
