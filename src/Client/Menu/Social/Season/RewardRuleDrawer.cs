/*
 * Shows one prize rule as a pooled row, with the condition on the left and the reward on the
 * right.
 */
namespace FloppyFray.Client;

/// <summary>One of the season's prizes, and what it takes to win it.</summary>
public sealed class RewardRuleDrawer : PoolObject
{
    private readonly Label conditionText = new("", Theme.Strong.Left() with { Size = 20 });
    private readonly Label rewardText = new("", Theme.Strong.Right(), Theme.Yellow);

    /// <summary>
    /// Both texts are replaced together, and a rule without a reward gets an empty one, so nothing
    /// of an earlier rule remains.
    /// </summary>
    public void Draw(LeaderboardRewardRule rule) =>
        (conditionText.Text, rewardText.Text) = (rule.RuleLocalizedStr(), rule.reward?.RewardLocalizedStr() ?? "");

    protected override Node CreateNode() => new Panel(Theme.Tile with { Radius = 16, Lip = 4 })
    {
        new Row(spacing: 8) { conditionText.Growing(), rewardText },
    }.Padded(new Insets(16, 0)).Sized(height: 52);

    [Registers]
    private static void Register() => Pool.Register(() => new RewardRuleDrawer());
}
