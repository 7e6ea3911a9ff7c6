namespace FloppyFray.Server.Shared;

/// <summary>The first message of a connection: who is calling.</summary>
public record struct CM_JoinInfo(GameVersion clientVersion, int masterServerAPIVersion) : IMasterMessage;

/// <summary>Whether the client may go on to log in.</summary>
public record struct SM_JoinResponse(SM_JoinResponse.ResponseType response) : IMasterMessage
{
    public enum ResponseType : byte
    {
        None,
        Success,
        OutdatedClientVersion,
    }
}

/// <summary>Logs in with the device's secret, which makes an account the first time.</summary>
public record struct CM_LoginAsGuest(string? deviceGUID) : IMasterMessage;

/// <summary>Logs in with a one-time code of the games service.</summary>
public record struct CM_LoginWithGoogle(string? serverAuthCode) : IMasterMessage;

/// <summary>The account that a login opened, if any.</summary>
public record struct SM_LoginResult(PlayerInfo? user, SM_LoginResult.LoginMessage message) : IMasterMessage
{
    public enum LoginMessage : byte
    {
        None,
        GoogleAuthError,
    }

    [Computed]
    public readonly bool success => user is { accountID: not PlayerInfo.NoAccount };
}

/// <summary>Takes a user name if it is free.</summary>
public record struct CM_SetUsername(string? username) : IMasterMessage;

/// <summary>Whether the name that was asked for is now the account's.</summary>
public record struct SM_SetUsernameResult(string? username, SM_SetUsernameResult.ResultEnum result) : IMasterMessage
{
    public enum ResultEnum : byte
    {
        None,
        Success,
        UsernameAlreadyTaken,
    }
}

/// <summary>Chooses the account's picture.</summary>
public record struct CM_SetProfileIcon(int profileIconID) : IMasterMessage;

/// <summary>Asks for any account's profile.</summary>
public record struct CM_RequestUserProfile(int accountID) : IMasterMessage;

/// <summary>The profile that was asked for.</summary>
public record struct SM_UserProfileInfo(PlayerInfo? user, PlayerProfile? profile) : IMasterMessage;

/// <summary>Says whether the player is in the menu or in a match.</summary>
public record struct CM_UpdateOnlineStatus(PlayerOnlineStatus status) : IMasterMessage;
