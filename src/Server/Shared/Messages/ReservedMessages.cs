/*
 * Keeps message types in the protocol whose checksum a client passes when it connects, so taking
 * one out on one side only makes a server with useChecksumConnectionApproval on turn that client
 * away.
 */
namespace FloppyFray.Server.Shared;

// Neither end sends these, but each has its place in the protocol's checksum.

public record struct CM_GlobalChatMessage(string? content) : IMasterMessage;

public record struct CM_Debug_RewardAllPlayers : IMasterMessage;

public record struct CM_ReportGame(int winnerTeamID) : IMasterMessage;

public record struct CM_PartyCreate : IMasterMessage;

/// <summary>
/// Both ids are nullable, so an absent hero or weapon can be told from id 0.
/// </summary>
public record struct CM_PartyUpdateMe(int? heroID, int? weaponID) : IMasterMessage;

public record struct CM_Register(string? username, string? password, string? email) : IMasterMessage;

public record struct CM_ChatMessage(string? message) : IMasterMessage;

public record struct CM_QuitGame : IMasterMessage;

public record struct SM_GlobalChatLastMessages(List<GlobalChatMessageData>? messages) : IMasterMessage;

public record struct SM_GlobalChatMessage(GlobalChatMessageData data) : IMasterMessage;

/// <summary>
/// Has the same fields as SM_InviteToPartyRequest but is a type of its own, so neither can stand in
/// for the other.
/// </summary>
public record struct SM_PartyInfo(PlayerInfo? fromFriend, Guid partyID) : IMasterMessage;

public record struct SM_ServerInfo(int online) : IMasterMessage;

public record struct SM_ChatMessage(ChatMessage message) : IMasterMessage;

/// <summary>
/// Each line names its writer by username alone, where GlobalChatMessageData holds a whole
/// PlayerInfo and a uid.
/// </summary>
public record struct SM_LoginInfo(ChatMessage[]? lastMessages) : IMasterMessage;

public record struct SM_IniviteFriendsCallback(PlayerInfo[]? availableFiriends) : IMasterMessage;

/// <summary>One line of the global chat.</summary>
public record struct GlobalChatMessageData(PlayerInfo? player, string? content, DateTime sent, uint uid);

/// <summary>One chat line.</summary>
public record struct ChatMessage(DateTime sendTime, string? message, string? username);
