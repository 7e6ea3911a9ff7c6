namespace FloppyFray.Client;

/// <summary>The texts of the server's rewards and of the rules that earn them.</summary>
public static class MFormatExtensions
{
    private const string NoText = "NONE";

    public static string RewardLocalizedStr(this ServerReward reward) =>
        reward.type == ServerReward.Type.Money ? MFormat.Money(reward.amount) : NoText;

    public static string RuleLocalizedStr(this LeaderboardRewardRule rule) => rule.type switch
    {
        LeaderboardRewardRule.RuleType.Percentile =>
            L.Text("reward:rule:percentile", MFormat.FloatToPercent(rule.percentile)),
        LeaderboardRewardRule.RuleType.Place => L.Text($"place:{rule.placeID + 1}"),
        _ => NoText,
    };
}
