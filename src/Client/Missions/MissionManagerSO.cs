/*
 * Runs the life of missions around the slots in the profile. FromContent reads the rules, and Init
 * then loads the templates, revives stored missions and fills free slots. OnMatchStart and
 * ClearOnMatchEnd open and close the live missions' counting. ClaimMission pays, empties the slot
 * and starts its cooldown, and each claim raises the difficulty of missions generated later.
 */
namespace FloppyFray.Client;

/// <summary>Fills the profile's mission slots, has them follow matches, and pays for the finished ones.</summary>
public sealed partial class MissionManagerSO
{
    private static readonly HostLocal<MissionManagerSO?> instance = new();

    public List<string> loadMissionPaths = [];

    /// <summary>The number of claimed missions at which targets and rewards stop growing.</summary>
    public int maxDifficultyAfterNMissions = 100;

    public int missionSlotsCount = 3;
    public int minutesToGenerateNewMissions;
    /// <summary>
    /// A straight diagonal returns its input, so a curve the rules leave out does not bend the
    /// difficulty: 0.25 stays 0.25.
    /// </summary>
    public Curve linearCurve = Diagonal, easyStartCurve = Diagonal, hardStartCurve = Diagonal;

    private BaseMission[] missionTemplates = [];

    public static MissionManagerSO inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public IReadOnlyList<BaseMission> Templates => missionTemplates;

    public TimeSpan Cooldown => TimeSpan.FromMinutes(minutesToGenerateNewMissions);

    private static Curve Diagonal => Curve.Linear((0, 0), (1, 1));

    private static List<MissionSlot> Slots => Game.data.missionSlots;

    /// <summary>
    /// Evaluated anew at each use, so it reflects slots filled or emptied a moment ago.
    /// </summary>
    private static IEnumerable<BaseMission> LiveMissions =>
        Slots.Select(slot => slot.runtimeMission).OfType<BaseMission>();

    public static MissionManagerSO FromContent() =>
        new YamlLoader().Load<MissionManagerSO>(ContentFolder.PathOf("missions/rules.yaml"));

    public void Init()
    {
        // Must come first: cooldowns and the generating of missions read the rules through inst.
        inst = this;
        missionTemplates = LoadTemplates();
        // Stored missions return before new ones are generated, or their slots would look empty
        // and be filled again.
        LoadMissions();
        TryGenerateMissions();
        Economy.OnCurrencyChanged += CountEarnings;
    }

    public void OnMatchStart()
    {
        foreach (var mission in LiveMissions)
            mission.OnMatchStart();
    }

    /// <summary>
    /// Each mission drops its own subscription first, then whatever else is tagged as in-match is
    /// cleared.
    /// </summary>
    public void ClearOnMatchEnd()
    {
        foreach (var mission in LiveMissions)
            mission.OnMatchEnd();
        MEvent.ClearWithTag(GameEventTag.InMatch);
    }

    /// <summary>
    /// Frees a finished mission's slot and pays its reward, both in one save. A second claim does nothing.
    /// </summary>
    /// <param name="pay">Credits the reward at once, for a caller that wants to do so with a show.</param>
    public void ClaimMission(BaseMission mission, Action<int>? pay = null)
    {
        // Emptying the slot below is what makes a second claim find nothing. Progress is not
        // checked here; the drawer enables its claim button only for a complete mission.
        if (Slots.Find(slot => slot.runtimeMission == mission) is not { } slot)
            return;

        var profile = Game.data;
        profile.completedMissionsCount++;
        // Lets the mission end its subscriptions while it is still at hand; once the slot is
        // emptied, nothing here would reach it.
        mission.OnComplete();
        slot.Empty();
        // Starts the cooldown, so the slot stays empty until TryGenerateMissions runs after it has
        // passed.
        slot.lastCompleteTime = Time.UtcNow;
        (pay ?? Economy.inst.AddMoney)(mission.reward);
        MSound.Play("claim_reward_0");
        MobileNotificationManager.inst.Reschedule(
            profile.notificationsData.scheduledMissionNotifications, "new_mission", Cooldown);
        GameData.Save();
        MFirebase.inst.LogClaimMission(mission.missionUID);
        MFirebase.inst.LogCustomMetric(Metrics.TotalMissionsClaimed, profile.completedMissionsCount);
    }

    public int GetClaimableMissionsCount() =>
        LiveMissions.Count(mission => mission.GetProgress().state == MissionState.Complete);

    public List<MissionSlot> GetMissionsOrderByMostProgress() =>
    [
        .. Slots.Where(slot => slot.runtimeMission is not null)
            .OrderByDescending(slot => slot.runtimeMission!.GetProgressValue()),
    ];

    public List<MissionSlot> GetMissionsCooldownedAndInProgressOrder() =>
        [.. GetMissionsOrderByMostProgress(), .. Slots.Where(slot => slot.runtimeMission is null)];

    public List<MissionSlot> GetMissionCooldownOrderByTimeToReset() =>
        [.. Slots.Where(slot => slot.runtimeMission is null).OrderBy(slot => slot.timeUntilNewMission)];

    /// <summary>From 0 to 1.</summary>
    public float GetDifficultyPercent() =>
        FloatMath.Clamp01((float)Game.data.completedMissionsCount / maxDifficultyAfterNMissions);

    public Curve GetDifficultyCurve(DifficultyCurve curve) => curve switch
    {
        DifficultyCurve.HardStart => hardStartCurve,
        DifficultyCurve.EasyStart => easyStartCurve,
        _ => linearCurve,
    };

    private static void CountEarnings(CurrencyChangeArgs args, Currency old, Currency changed)
    {
        var gain = changed.amount - old.amount;
        // Spending gives a negative gain and is ignored, so the total only grows.
        if (changed.type != CurrencyType.Money || gain <= 0)
            return;

        // Counting missions listen only during a match, so money gained in the menu, such as a
        // reward, adds to the total below but not to them.
        GameEvent_MissionStat.Report(MissionStat.EarnMoney, gain);
        Game.data.totalMoneyEarned += gain;
        MFirebase.inst.LogCustomMetric(Metrics.TotalMoneyEarned, Game.data.totalMoneyEarned);
    }
}
