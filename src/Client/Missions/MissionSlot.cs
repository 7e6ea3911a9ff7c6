using System.Globalization;

namespace FloppyFray.Client;

/// <summary>A place for one mission in the profile, and the time at which its last one was claimed.</summary>
public sealed class MissionSlot
{
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";
    private const DateTimeStyles Utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    public string m_LastCompleteTime = ToText(GameConstants.magicDate);

    /// <summary>Empty while the slot holds no mission.</summary>
    public string currentMissionUID = "";

    public string currentMissionDataJson = "";
    public BaseMission? runtimeMission;

    /// <summary>
    /// In UTC. Older files wrote it in the machine's own culture; what cannot be read counts as never.
    /// </summary>
    public DateTime lastCompleteTime
    {
        get => DateTime.TryParseExact(m_LastCompleteTime, TimeFormat, CultureInfo.InvariantCulture, Utc, out var time)
            || DateTime.TryParse(m_LastCompleteTime, CultureInfo.CurrentCulture, Utc, out time)
                ? time
                : GameConstants.magicDate;
        set => m_LastCompleteTime = ToText(value);
    }

    /// <summary>Negative once the cooldown has passed.</summary>
    public TimeSpan timeUntilNewMission => lastCompleteTime - Time.UtcNow + MissionManagerSO.inst.Cooldown;

    public bool isOnCooldown => runtimeMission is null && timeUntilNewMission > TimeSpan.Zero;

    public void Empty() => (runtimeMission, currentMissionUID, currentMissionDataJson) = (null, "", "");

    private static string ToText(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);
}
