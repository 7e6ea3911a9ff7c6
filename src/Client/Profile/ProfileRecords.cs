namespace FloppyFray.Client;

/// <summary>How many sticks steer the fighter.</summary>
public enum GameInputLayout
{
    None,
    OneJoystick,
    TwoJoysticks,
}

/// <summary>What the settings screen changes.</summary>
public sealed class UserSettings
{
    public bool enableMusic = true;
    public bool enableVibration = true;
    public float musicVolume = 0.25f;
    public bool enableVignette = true;
}

/// <summary>Whether the player owns a weapon.</summary>
public sealed class WeaponData
{
    public WeaponType weaponType;
    public bool unlocked;
}

/// <summary>Whether the player owns a hero.</summary>
public sealed class HeroData
{
    public HeroType heroType;
    public bool unlocked;
}

/// <summary>A server's reward that has been paid here, and that the server may still think unclaimed.</summary>
public sealed record PaidReward
{
    /// <summary>The server's address: each one numbers its rewards for itself.</summary>
    public string server = "";

    public long rewardID;
}

/// <summary>The ids of the notifications that are scheduled, so that a later run can cancel them.</summary>
public sealed class NotificaitonsData
{
    public List<int> scheduledMissionNotifications = [];
    public List<int> remindNotifications = [];
}
