namespace FloppyFray.Server.Shared;

/// <summary>A statistic that the server counts and ranks.</summary>
public enum ServerPlayerStat
{
    None,
    Kills,
    Wins,
}

/// <summary>The settings and reward rules of one table.</summary>
public sealed class LeaderboardStatConfig
{
    public ServerPlayerStat type;
    public int entriesLimit;
    public List<LeaderboardRewardRule>? rewardRules;
}

/// <summary>One row of a table.</summary>
public sealed class LeaderboardItem
{
    public PlayerInfo? player;
    public int value;
}

/// <summary>One table of the season, best first, with the standing of the account that receives it.</summary>
public sealed class LeaderboardStatInfo
{
    public ServerPlayerStat stat;
    public List<LeaderboardItem>? items = [];
    public int yourValue;

    /// <summary>Counted from 1.</summary>
    public int yourPlace;

    /// <summary>A fraction: 0.0123 is the top 1.23%.</summary>
    public float percentile;

    public LeaderboardStatConfig? statConfig;
}

/// <summary>One season statistic of an account.</summary>
public sealed class LeaderboardStat
{
    public ServerPlayerStat type;
    public int value;
}

/// <summary>An account's statistics of the current season.</summary>
public sealed class SeasonStats
{
    public List<LeaderboardStat> stats = [];

    public LeaderboardStat? Get(ServerPlayerStat stat) => stats.Find(candidate => candidate.type == stat);
}
