namespace FloppyFray.Client;

/// <summary>Things done outside a match that a mission can ask for.</summary>
public enum EventMission
{
    None,
    PurchaseUpgrade,
    PurchaseSkin,
}

/// <summary>The local player added to a statistic.</summary>
public sealed class GameEvent_MissionStat : InMatchGameEvent
{
    public MissionStat stat;
    public float value;

    public static void Report(MissionStat stat, float value = 1) =>
        MEvent.Trigger(new GameEvent_MissionStat { stat = stat, value = value });
}

/// <summary>The local player played or won a match.</summary>
public sealed class GameEvent_MatchMission : InMatchGameEvent
{
    public GameModeType matchType;
    public BasicMatchMission.ConditionType conditionType;
    public int value;
}

/// <summary>The local player did something outside a match.</summary>
public sealed class GameEvent_EventMission : GameEvent
{
    public EventMission eventMisison;
}
