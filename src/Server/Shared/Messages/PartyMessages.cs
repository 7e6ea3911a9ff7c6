namespace FloppyFray.Server.Shared;

/// <summary>Invites a friend to the sender's party, which need not exist yet.</summary>
public record struct CM_InviteToParty(int friendAccountID, string? friendUsername) : IMasterMessage;

/// <summary>Whether an invitation went out.</summary>
public record struct SM_InviteToPartyAnswer(string? friendUsername, SM_InviteToPartyAnswer.Result result)
    : IMasterMessage
{
    public enum Result
    {
        None,
        PlayerIsOffline,
        SentRequest,
    }
}

/// <summary>A friend invites the receiver.</summary>
public record struct SM_InviteToPartyRequest(PlayerInfo? fromFriend, Guid partyID) : IMasterMessage;

/// <summary>Answers an invitation.</summary>
public record struct CM_PartyInviteAnswer(Guid partyID, RequestAnswer answer) : IMasterMessage;

/// <summary>An invited friend answered.</summary>
public record struct SM_PartyInvitationAnswer(PlayerInfo? player, RequestAnswer answer) : IMasterMessage;

/// <summary>The receiver is now in a party; its members follow one by one.</summary>
public record struct SM_OnPartyJoin(Guid partyGUID) : IMasterMessage;

/// <summary>Names one member, who may be the receiver.</summary>
public record struct SM_PartyPlayerJoin(PartyPlayerInfo player) : IMasterMessage;

/// <summary>Names the owner.</summary>
public record struct SM_PartySetOwner(int newOwnerID) : IMasterMessage;

/// <summary>The whole party at once.</summary>
public record struct SM_PartyData(List<PartyPlayerInfo>? players, int ownerID) : IMasterMessage;

/// <summary>Leaves the party.</summary>
public record struct CM_PartyExit : IMasterMessage;

/// <summary>The receiver is no longer in the party.</summary>
public record struct SM_OnPartyLeave(Guid partyGUID) : IMasterMessage;

/// <summary>Another member left.</summary>
public record struct SM_PartyPlayerLeft(PlayerInfo? player) : IMasterMessage;

/// <summary>Changes the sender's hero or weapon.</summary>
public record struct CM_UpdateInventory(PlayerInventory? inventory) : IMasterMessage;

/// <summary>A member changed hero or weapon.</summary>
public record struct SM_UpdateInventory(int accountID, PlayerInventory? inventory) : IMasterMessage;

/// <summary>Sets the sender's ready flag.</summary>
public record struct CM_PartyReady(bool isReady) : IMasterMessage;

/// <summary>A member's ready flag.</summary>
public record struct SM_OnPartyPlayerReady(int accountID, bool isReady) : IMasterMessage;

/// <summary>The owner wants to play.</summary>
public record struct CM_PartyStartGame : IMasterMessage;

/// <summary>Why the party's match does not start.</summary>
public enum PartyMessage
{
    None,
    PlayersNotReady,
}

/// <summary>A notice for the party.</summary>
public record struct SM_OnPartyMessage(PartyMessage message) : IMasterMessage;

/// <summary>The match is on: the owner finds a room with seats for the other members.</summary>
public record struct SM_OnPartyStartGame(List<string>? memberRelayIds, string? ownerRelayId) : IMasterMessage;

/// <summary>The owner is in a room.</summary>
public record struct CM_PartyOwnerFoundMatch(string? roomName) : IMasterMessage;

/// <summary>The room that the other members follow the owner into.</summary>
public record struct SM_PartyMatchInfo(string? roomName) : IMasterMessage;

/// <summary>The owner is back from the match.</summary>
public record struct CM_PartyMatchEnd : IMasterMessage;

/// <summary>The match is over or came to nothing; nobody is ready any more.</summary>
public record struct SM_PartyMatchEnd : IMasterMessage;
