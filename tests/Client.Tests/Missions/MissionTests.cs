/*
 * Checks how missions are generated, counted, claimed, saved and loaded again. Most tests start a
 * game whose profile already holds chosen slots in a fixed order, so results can be compared by
 * index. Progress comes from reported events and from the economy, and counts only between
 * OnMatchStart and ClearOnMatchEnd. Slots and Progress read the live profile at each use, so after
 * a restart they show what was loaded.
 */
using static FloppyFray.Client.BasicMatchMission;

namespace FloppyFray.Client.Tests;

public sealed class MissionTests
{
    private const string Jump = "BasicStatMission_Jump";
    private const string WinDuel = "BasicMatchMission_Win_Duel";
    private const string Earn = "BasicStatMission_EarnMoney";

    private static MissionManagerSO Missions => MissionManagerSO.inst;

    private static List<MissionSlot> Slots => Game.data.missionSlots;

    /// <summary>
    /// Needs a loaded mission in every slot; an empty one makes this throw.
    /// </summary>
    private static float[] Progress => [.. Slots.Select(slot => slot.runtimeMission!.GetProgressValue())];

    [Fact]
    public void Events_count_once_and_only_while_a_match_is_tracked()
    {
        using var game = Start(SlotWith(Jump), SlotWith(WinDuel), SlotWith(Earn));
        void Play()
        {
            GameEvent_MissionStat.Report(MissionStat.Jump, 2);
            Report(GameModeType.Duel, ConditionType.Win);
            Report(GameModeType.Duel, ConditionType.Play);
            Report(GameModeType.Soccer, ConditionType.Win);
            Economy.inst.AddMoney(30);
            Economy.inst.Buy(Currency.Money(25));
        }

        Play();
        Missions.OnMatchStart();
        // A second start must not make the missions listen twice, which would double the progress
        // below.
        Missions.OnMatchStart();
        Play();
        Missions.ClearOnMatchEnd();
        Play();
        game.Restart();

        // Only the middle Play counts. Two jumps of 10 give 0.2, and one Duel win of 10 gives 0.1,
        // as the played Duel and the Soccer win do not match the mission. Earning 30 of 10 is
        // capped at 1, and the 25 spent takes nothing away.
        Assert.Equal([0.2f, 0.1f, 1], Progress);
        Assert.Equal([Earn, Jump, WinDuel], Missions.GetMissionsOrderByMostProgress().Select(s => s.currentMissionUID));
        // The total of money earned runs outside matches too: three plays of 30 make 90, whatever
        // was spent.
        Assert.Equal((1, 90), (Missions.GetClaimableMissionsCount(), Game.data.totalMoneyEarned));
        Assert.Equal("Win matches in Duel", Slots[1].runtimeMission!.GetMissionTextLocalized());
    }

    [Fact]
    public void The_reward_of_a_team_match_counts_towards_earning_as_the_goal_says()
    {
        using var game = Start(SlotWith(Jump), SlotWith(WinDuel), SlotWith(Earn));

        Missions.OnMatchStart();
        MatchBooking.Pay(5, () => Display.Size / 2);
        Missions.ClearOnMatchEnd();

        var earning = Slots[2].runtimeMission!;
        // The 5 paid out are half of the goal of 10.
        Assert.Equal(0.5f, earning.GetProgressValue());
        Assert.EndsWith("10 in matches", earning.GetMissionTextLocalized());
    }

    [Fact]
    public void A_claim_is_paid_once_in_the_same_save_and_its_slot_refills_after_the_cooldown()
    {
        using var game = Start(SlotWith(Jump, value: 10), SlotWith(WinDuel, value: 12), SlotWith(Earn));
        var (first, second) = (Slots[0].runtimeMission!, Slots[1].runtimeMission!);

        Missions.ClaimMission(first);
        // A repeated claim must change nothing; had it been paid, the count of completed missions
        // below would be 2.
        Missions.ClaimMission(first);
        var saved = SavedProfile();
        Assert.Equal((40, 1), (saved.currenciesList[0].amount, saved.completedMissionsCount));
        Assert.Equal(("", ""), (saved.missionSlots[0].currentMissionUID, saved.missionSlots[0].currentMissionDataJson));

        game.Host.Epoch += TimeSpan.FromMinutes(29);
        Missions.ClaimMission(second);
        // The first slot was claimed 29 minutes ago and is still cooling down, so there is nothing
        // to fill.
        Assert.False(Missions.TryGenerateMissions());
        Assert.Single(MobileNotificationManager.inst.Schedule.Pending, notice => notice.title == "New mission");

        game.Host.Epoch += TimeSpan.FromMinutes(2);
        game.Restart();
        // The first slot's claim is now 31 minutes old, so the restart has refilled it. The second
        // was claimed 2 minutes ago and still waits, and the third was never claimed.
        Assert.Equal([false, true, false], Slots.Select(slot => slot.isOnCooldown));
        Assert.NotNull(Slots[0].runtimeMission);
    }

    /// <summary>
    /// The cases are JSON that is cut short, valid JSON without the mission's data, and an ID that
    /// no template has.
    /// </summary>
    [Theory]
    [InlineData(Jump, "{\"targetValue\": 1", "Failed to load mission 'BasicStatMission' data")]
    [InlineData(Jump, "{}", "Failed to load mission 'BasicStatMission' data")]
    [InlineData("Retired", "{}", "Can't load mission 'Retired' from game data")]
    public void A_mission_that_cannot_be_loaded_is_replaced(string uid, string json, string error)
    {
        using var game = Start(SlotWith(Jump), SlotWith(WinDuel), SlotWith(Earn));
        Slots[0] = new MissionSlot { currentMissionUID = uid, currentMissionDataJson = json };

        game.ExpectErrors(error, () => game.Restart());

        Assert.Equal(0, Progress[0]);
        Assert.True(Slots[0].runtimeMission!.reward > 0);
    }

    /// <summary>
    /// Growth is linear and full at 100 claims, so 900 counts as 100. At 55 the target is 10 + 0.55
    /// * 10 = 15.5, which Int cuts to 15. The rewards lie on steps of five above the plain value:
    /// 20 gives 25, 36.5 gives 40 and 50 gives 55.
    /// </summary>
    [Theory]
    [InlineData(0, StatValueType.Int, 10, 25)]
    [InlineData(55, StatValueType.Int, 15, 40)]
    [InlineData(55, StatValueType.Float, 15.5f, 40)]
    [InlineData(900, StatValueType.Int, 20, 55)]
    public void Missions_grow_with_the_number_claimed(int claimed, StatValueType type, float target, int reward)
    {
        using var game = new GameDriver();
        Game.data.completedMissionsCount = claimed;
        var mission = new BasicStatMission
        {
            valueType = type,
            difficultyCurve = DifficultyCurve.Linear,
            targetValueMinMax = new IntPair(10, 20),
            rewardMinMax = new IntPair(20, 50),
        };

        mission.Generate();

        Assert.Equal(target, mission.data.targetValue, tolerance: 0.001f);
        Assert.Equal(reward, mission.reward);
    }

    [Fact]
    public void Every_template_makes_a_readable_mission_and_no_two_slots_hold_the_same()
    {
        using var game = new GameDriver();
        // One slot more than there are templates: as none may be used twice, the last slot has to
        // stay empty.
        Missions.missionSlotsCount = Missions.Templates.Count + 1;

        Missions.LoadMissions();
        Missions.TryGenerateMissions();
        Missions.SaveMissions();

        Assert.Null(Slots[^1].runtimeMission);
        Assert.Distinct(Slots.Select(slot => slot.currentMissionUID));
        Assert.All(Slots.SkipLast(1), slot =>
        {
            // Reads the mission back from the JSON that SaveMissions has put in the slot.
            Assert.True(slot.runtimeMission!.Load(slot));
            Assert.Matches("^0/[1-9]", slot.runtimeMission.ProgressText);
            // A brace left in the text would mean a placeholder that was not filled in.
            Assert.Matches(@"^[A-Z]\w+ [^{}]+$", slot.runtimeMission.GetMissionTextLocalized());
        });
    }

    private static GameDriver Start(params MissionSlot[] slots) =>
        new(new GameSetup { Profile = profile => profile.missionSlots = [.. slots] });

    private static void Report(GameModeType mode, ConditionType condition) =>
        MEvent.Trigger(new GameEvent_MatchMission { matchType = mode, conditionType = condition, value = 1 });
}
