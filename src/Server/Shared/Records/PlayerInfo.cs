namespace FloppyFray.Server.Shared;

/// <summary>What an account is entitled to.</summary>
public enum UserRole : byte
{
    None,
    Tester,
    Vip,
    Moderator,
    Admin,
    Developer,
    Server,
}

/// <summary>An account's presence as its own client last reported it.</summary>
public enum PlayerOnlineStatus
{
    None,
    InGame,
}

/// <summary>The public summary of an account.</summary>
public sealed class PlayerInfo
{
    public const int NoAccount = -1;

    private static readonly TimeSpan OnlineSpan = TimeSpan.FromSeconds(15);

    public int accountID = NoAccount;
    public string? username;
    public DateTime lastOnline;
    public int profileIcon;
    public PlayerOnlineStatus onlineStatus;
    public UserRole role;

    [Computed]
    public bool isOnline => spanSinceOnline < OnlineSpan;

    [Computed]
    public TimeSpan spanSinceOnline => DateTime.UtcNow - lastOnline;

    public PlayerInfo Copy() => (PlayerInfo)MemberwiseClone();
}

/// <summary>An account's lifetime statistics.</summary>
public sealed class PlayerProfile
{
    public int totalGamesPlayed;
}
