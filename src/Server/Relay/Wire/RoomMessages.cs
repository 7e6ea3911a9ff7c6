namespace FloppyFray.Server.Relay;

/// <summary>A named value of a room or of a member.</summary>
public record struct RelayProperty(string? key, string? value);

/// <summary>Someone in a room. Numbers count from 1 and are never given out twice in one room.</summary>
public record struct RoomMember(int number, string? userID, string? nickname, RelayProperty[]? properties);

/// <summary>What a new room is to be like. Each expected user has a seat kept until it comes.</summary>
public record struct RoomSetup(int maxPlayers, bool isVisible, RelayProperty[]? properties, string[]? expectedUsers);

/// <summary>The ways into a room.</summary>
public enum RoomRequest : byte
{
    JoinRandom,
    JoinByName,
    Create,
}

/// <summary>The first message of a connection. Only clients of one version meet in a room.</summary>
public record struct CR_Hello(string? userID, string? secret, string? nickname, GameVersion version) : IRelayMessage;

/// <summary>The client is admitted, or back from a room, and may enter one.</summary>
public record struct SR_InLobby : IRelayMessage;

/// <summary>Changes the name under which the client enters rooms.</summary>
public record struct CR_SetNickname(string? nickname) : IRelayMessage;

/// <summary>Asks for a seat in any open, visible room of this size that has these properties.</summary>
public record struct CR_JoinAnyRoom(int maxPlayers, RelayProperty[]? roomProperties, RelayProperty[]? properties)
    : IRelayMessage;

/// <summary>Asks for a seat in one open room.</summary>
public record struct CR_JoinRoom(string? roomName, RelayProperty[]? properties) : IRelayMessage;

/// <summary>Asks for a new room with the sender as its master client.</summary>
public record struct CR_CreateRoom(RoomSetup setup, RelayProperty[]? properties) : IRelayMessage;

/// <summary>The client stays in the lobby.</summary>
public record struct SR_RoomRefused(RoomRequest request) : IRelayMessage;

/// <summary>The client is in a room, as the last of its members. The first is the master client.</summary>
public record struct SR_RoomJoined(RoomRequest request, string? roomName, RoomSetup setup, RoomMember[]? members)
    : IRelayMessage;

/// <summary>Someone else came in.</summary>
public record struct SR_MemberEntered(RoomMember member) : IRelayMessage;

/// <summary>Goes back to the lobby.</summary>
public record struct CR_LeaveRoom : IRelayMessage;

/// <summary>Someone else went. If that was the master client, the longest-standing member now is.</summary>
public record struct SR_MemberLeft(int number) : IRelayMessage;

/// <summary>Opens, closes, shows or hides the room. Only the master client may.</summary>
public record struct CR_SetRoomFlags(bool isOpen, bool isVisible) : IRelayMessage;

/// <summary>The room was opened, closed, shown or hidden.</summary>
public record struct SR_RoomFlags(bool isOpen, bool isVisible) : IRelayMessage;

/// <summary>
/// Sends an event to the members with these numbers or, with none given, to all, the sender included.
/// </summary>
public record struct CR_Event(byte code, string? content, int[]? receivers) : IRelayMessage;

/// <summary>An event, with its sender's number as the relay knows it.</summary>
public record struct SR_Event(byte code, string? content, int sender) : IRelayMessage;
