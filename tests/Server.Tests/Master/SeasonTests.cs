namespace FloppyFray.Server.Tests;

public sealed class SeasonTests : LiveServerTest
{
    [Fact]
    public void Tables_rank_what_was_soundly_reported()
    {
        var (anna, bert, carl) = (Score("Anna", 2), Score("Bert", 5), LogIn("Carl"));
        anna.Send(new CM_ReportStat(ServerPlayerStat.Kills, 1));
        bert.Send(new CM_ReportStat(ServerPlayerStat.Kills, -4));
        bert.Send(new CM_ReportStat(ServerPlayerStat.Kills, int.MaxValue));
        bert.Send(new CM_ReportStat((ServerPlayerStat)9, 1));
        anna.Settle();

        var kills = Kills(bert);
        Assert.Equal([("Bert", 5), ("Anna", 3)], kills.items!.Select(item => (item.player!.username, item.value)));
        Assert.Equal((5, 1, 0.5f), (kills.yourValue, kills.yourPlace, kills.percentile));
        Assert.Equal((0, 3, 1f), Kills(carl) is var last ? (last.yourValue, last.yourPlace, last.percentile) : default);
    }

    [Fact]
    public void A_full_table_is_cut_off_and_still_arrives()
    {
        var players = Enumerable.Range(10, 52).Select(number => Score($"{new string('名', 18)}{number}", 1)).ToList();

        var kills = Kills(players[^1]);

        Assert.Equal((kills.statConfig!.entriesLimit, 52), (kills.items!.Count, kills.yourPlace));
    }

    [Fact]
    public void A_season_pays_by_its_rules_once_and_the_next_starts_empty()
    {
        var players = Enumerable.Range(0, 8).Select(place => Score($"Place{place}", 10 - place)).ToList();
        var rules = Kills(players[0]).statConfig!.rewardRules!;

        Calendar.Skip(SeasonRules.Length);
        players[0].Receive<SM_Rewards>();
        Host.Restart();
        players = players.ConvertAll(player => Connect(player.Secret).LogIn());

        var topHalf = rules.Find(rule => rule.percentile == 0.5f)!;
        Assert.Equal(
            [.. rules[..3].Select(rule => rule.reward!.amount), topHalf.reward!.amount, 0, 0, 0, 0],
            players.Select(player => Rewards(player).Sum(reward => reward.amount)));
        Assert.Empty(Kills(players[0]).items!);
    }

    [Fact]
    public void A_reward_is_claimed_by_its_owner_alone()
    {
        var (winner, thief) = (Score("Anna", 1), LogIn("Thief"));
        Calendar.Skip(SeasonRules.Length);
        var reward = Assert.Single(winner.Receive<SM_Rewards>().rewards!);

        thief.Send(new CM_RewardClaim(reward.rewardID));
        thief.Settle();
        Assert.Single(Rewards(winner));

        winner.Send(new CM_RewardClaim(reward.rewardID));
        Assert.Empty(Rewards(winner));
    }

    private static LeaderboardStatInfo Kills(ScriptedClient client) =>
        client.Ask<CM_GetSeasonLeaderboard, SM_SeasonLeaderboard>(new()).stats!
            .Single(table => table.stat == ServerPlayerStat.Kills);

    private static List<ServerReward> Rewards(ScriptedClient client) =>
        client.Ask<CM_GetRewards, SM_Rewards>(new()).rewards!;

    private ScriptedClient Score(string name, int kills)
    {
        var client = LogIn(name);
        client.Send(new CM_ReportStat(ServerPlayerStat.Kills, kills));
        client.Settle();
        return client;
    }
}
