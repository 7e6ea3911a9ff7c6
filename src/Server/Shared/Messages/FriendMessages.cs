namespace FloppyFray.Server.Shared;

/// <summary>The answer to a friend request or an invitation.</summary>
public enum RequestAnswer
{
    None,
    Accept,
    Reject,
}

/// <summary>Asks for the friends and the open requests.</summary>
public record struct CM_GetFriendsList : IMasterMessage;

/// <summary>The friends, and those who ask to become one.</summary>
public record struct SM_FriendsList(List<PlayerInfo>? friends, List<PlayerInfo>? requests) : IMasterMessage
{
    [Computed]
    public readonly int RequestsNotificationValue => requests?.Count ?? 0;
}

/// <summary>Sends a friend request.</summary>
public record struct CM_FriendAdd(string? friendUsername) : IMasterMessage;

/// <summary>Whether a friend request went out.</summary>
public record struct SM_FriendAddAnswer(string? friendUsername, SM_FriendAddAnswer.FriendAddResult result)
    : IMasterMessage
{
    public enum FriendAddResult
    {
        None,
        FriendNotFound,
        Success,
        TooManyFriends,
        CantFriendYourself,
        AlreadySent,
        AlreadyFriends,
    }
}

/// <summary>Someone asks to be friends.</summary>
public record struct SM_FriendRequestOnline(PlayerInfo? fromUser) : IMasterMessage;

/// <summary>Answers a friend request.</summary>
public record struct CM_FriendRequestAnswer(int otherUserID, RequestAnswer answer) : IMasterMessage;

/// <summary>Someone answered the receiver's friend request.</summary>
public record struct SM_FriendAnswerOnline(PlayerInfo? fromUser, RequestAnswer answer) : IMasterMessage;

/// <summary>Ends a friendship.</summary>
public record struct CM_FriendRemove(int friendID, string? friendUsername) : IMasterMessage;

/// <summary>Whether there was a friendship to end.</summary>
public record struct SM_FriendRemoveAnswer(string? friendUsername, bool success) : IMasterMessage;

/// <summary>A friend ended the friendship.</summary>
public record struct SM_FriendRemovedOnline(PlayerInfo? fromUser) : IMasterMessage;
