namespace FloppyFray.Server.Host;

/// <summary>How long a season lasts, what it ranks and what it pays.</summary>
public static class SeasonRules
{
    public static readonly TimeSpan Length = TimeSpan.FromDays(7);

    private const int RowsPerTable = 50;

    // Richest first: a player gets the first rule that fits.
    private static readonly List<LeaderboardRewardRule> Prizes =
    [
        new(placeID: 0) { reward = Money(1000) },
        new(placeID: 1) { reward = Money(600) },
        new(placeID: 2) { reward = Money(400) },
        new(percentile: 0.1f) { reward = Money(200) },
        new(percentile: 0.5f) { reward = Money(100) },
    ];

    internal static IReadOnlyList<LeaderboardStatConfig> Tables { get; } =
    [
        new() { type = ServerPlayerStat.Kills, entriesLimit = RowsPerTable, rewardRules = Prizes },
        new() { type = ServerPlayerStat.Wins, entriesLimit = RowsPerTable, rewardRules = Prizes },
    ];

    internal static ServerReward Money(int amount, long rewardID = 0) => new()
    {
        rewardID = rewardID,
        type = ServerReward.Type.Money,
        amount = amount,
        reason = nameof(ServerReward.RewardReason.LeaderboardWin),
    };

    /// <summary>The share of a table that ends with a place, which counts from 1.</summary>
    internal static float Percentile(int place, int ranked) => (float)place / Math.Max(place, ranked);

    internal static ServerReward? PrizeFor(LeaderboardStatConfig table, int place, int ranked) =>
        table.rewardRules!.Find(rule => rule.type == LeaderboardRewardRule.RuleType.Place
            ? rule.placeID == place - 1
            : Percentile(place, ranked) <= rule.percentile)?.reward;
}
