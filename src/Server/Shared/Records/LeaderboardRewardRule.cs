namespace FloppyFray.Server.Shared;

/// <summary>What a place, or a share at the top of a table, earns at the season's end.</summary>
public sealed class LeaderboardRewardRule()
{
    public RuleType type;

    /// <summary>Counted from 0.</summary>
    public int placeID;

    /// <summary>A fraction: 0.1 is the best tenth.</summary>
    public float percentile;

    public ServerReward? reward;

    public LeaderboardRewardRule(int placeID) : this() => (type, this.placeID) = (RuleType.Place, placeID);

    public LeaderboardRewardRule(float percentile) : this() =>
        (type, this.percentile) = (RuleType.Percentile, percentile);

    public enum RuleType
    {
        None,
        Place,
        Percentile,
    }
}
