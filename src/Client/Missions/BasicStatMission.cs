using System.Globalization;

namespace FloppyFray.Client;

/// <summary>Whether a statistic is counted in whole numbers.</summary>
public enum StatValueType
{
    None,
    Int,
    Float,
}

/// <summary>Reach a total of some statistic over any number of matches.</summary>
public sealed class BasicStatMission : CountingMission<GameEvent_MissionStat>
{
    public MissionStat targetStat;
    public StatValueType valueType = StatValueType.Int;

    public override string missionUID => $"{base.missionUID}_{targetStat}";

    protected override string IconName => $"mission_{targetStat}";

    protected override bool CountsWholeNumbers => valueType == StatValueType.Int;

    public override string GetMissionTextLocalized()
    {
        var format = CountsWholeNumbers || targetStat == MissionStat.EarnMoney ? "F0" : "F1";
        return L.Text(
            $"mission.BasicStat.{targetStat}",
            data.value.ToString(format, CultureInfo.InvariantCulture),
            data.targetValue.ToString(format, CultureInfo.InvariantCulture),
            MFormat.Icon(IconType.Money));
    }

    protected override float Count(GameEvent_MissionStat gameEvent) =>
        gameEvent.stat == targetStat ? gameEvent.value : 0;

    /// <summary>The stored state of a counting mission.</summary>
    public sealed class Data
    {
        public float targetValue;
        public float value;
        public int reward;
    }
}
