/*
 * Counts match events that fit both a mode and a condition; CountingMission adds what Count
 * returns to the stored value and handles target, reward and saving.
 */
namespace FloppyFray.Client;

/// <summary>Win or play a number of matches.</summary>
public sealed class BasicMatchMission : CountingMission<GameEvent_MatchMission>
{
    /// <summary><see cref="GameModeType.None"/> stands for any mode.</summary>
    public GameModeType gameModeType;

    public ConditionType conditionType;

    public enum ConditionType
    {
        None,
        Win,
        Play,
    }

    /// <summary>
    /// Keeps templates apart that differ only in condition or mode. Profiles store this text, so
    /// renaming an enum member orphans the missions saved under it.
    /// </summary>
    public override string missionUID => $"{base.missionUID}_{conditionType}_{gameModeType}";

    protected override string IconName => $"mission_{conditionType}";

    public override string GetMissionTextLocalized()
    {
        var mode = VemoDB.FindGameMode(gameModeType)?.nameLocalized ?? L.Text("mission.AnyMode");
        return conditionType switch
        {
            ConditionType.Win => L.Text("mission.WinMatch", (int)data.value, (int)data.targetValue, mode),
            ConditionType.Play => L.Text("mission.PlayMatch", mode, (int)data.value, (int)data.targetValue),
            _ => "[error]",
        };
    }

    protected override float Count(GameEvent_MatchMission gameEvent)
    {
        var isThisMode = gameModeType == GameModeType.None || gameModeType == gameEvent.matchType;
        return isThisMode && conditionType == gameEvent.conditionType ? gameEvent.value : 0;
    }
}
