/*
 * Checks the season tables and their rewards, from reported stats to claimed prizes. Reports from
 * a client are held until the server learns that the player sat in a match, and they count only as
 * far as its seats and length allow. EndMatch supplies that knowledge directly to the host, in
 * place of a relay. Score combines one report with one match, and Table and Rewards read the
 * outcome back as a client would.
 */
namespace FloppyFray.Server.Tests;

public sealed class SeasonTests : LiveServerTest
{
    [Fact]
    public void Tables_rank_what_was_soundly_reported()
    {
        var (anna, bert, carl) = (Score("Anna", 2), Score("Bert", 5), LogIn("Carl"));
        // Anna's extra kill raises her from 2 to 3. Bert stays at 5, because the negative amount,
        // the huge one and the unknown stat are all dropped.
        anna.Send(new CM_ReportStat(ServerPlayerStat.Kills, 1));
        bert.Send(new CM_ReportStat(ServerPlayerStat.Kills, -4));
        bert.Send(new CM_ReportStat(ServerPlayerStat.Kills, int.MaxValue));
        bert.Send(new CM_ReportStat((ServerPlayerStat)9, 1));
        EndMatch(anna);
        EndMatch(bert);

        var kills = Kills(bert);
        Assert.Equal([("Bert", 5), ("Anna", 3)], kills.items!.Select(item => (item.player!.username, item.value)));
        // Bert is first of two scorers, which gives 1 / 2 = 0.5. Carl has no kills and is not
        // listed, yet he gets the place after the last and a percentile of 1.
        Assert.Equal((5, 1, 0.5f), (kills.yourValue, kills.yourPlace, kills.percentile));
        Assert.Equal((0, 3, 1f), Kills(carl) is var last ? (last.yourValue, last.yourPlace, last.percentile) : default);
    }

    /// <summary>
    /// The kill cases fit one kill per rival every three seconds: 1 rival * 30 / 3 = 10, and 7
    /// rivals * 600 / 3 = 1400. A win needs a match that lasted long enough, and five seconds do
    /// not suffice.
    /// </summary>
    [Theory]
    [InlineData(ServerPlayerStat.Wins, 2, 60, 1)]
    [InlineData(ServerPlayerStat.Wins, 2, 5, 0)]
    [InlineData(ServerPlayerStat.Kills, 2, 30, 10)]
    [InlineData(ServerPlayerStat.Kills, 4, 0, 0)]
    [InlineData(ServerPlayerStat.Kills, 8, 600, 7 * 200)]
    public void A_report_counts_only_as_far_as_a_match_that_the_relay_ran_allows(
        ServerPlayerStat stat, int seats, int seconds, int counted)
    {
        var cheat = LogIn("Cheat");
        Report(cheat, stat, Reports);
        Assert.Equal(0, Table(cheat, stat).yourValue);

        EndMatch(cheat, seats, seconds);
        // Reports after the match draw on what it still allows. In the largest case the first 1000
        // count at its end, and 400 of these fill the limit of 1400.
        Report(cheat, stat, Reports);
        cheat.Settle();

        Assert.Equal(counted, Table(cheat, stat).yourValue);
    }

    [Fact]
    public void A_match_gives_a_win_once_however_often_its_seat_is_left()
    {
        var cheat = LogIn("Cheat");
        for (var time = 1; time <= 3; time++)
        {
            Report(cheat, ServerPlayerStat.Wins, 1);
            // The match keeps its name while its length grows from 20 to 60 seconds, as if the
            // player had left and rejoined, so the later wins must not count.
            EndMatch(cheat, seconds: 20 * time, match: "rejoined");
            Calendar.Skip(TimeSpan.FromMinutes(1));
        }

        Assert.Equal(1, Table(cheat, ServerPlayerStat.Wins).yourValue);
    }

    [Fact]
    public void A_full_table_is_cut_off_and_still_arrives()
    {
        var players = Enumerable.Range(10, 52).Select(number =>
        {
            // Each minute lets an address open only so many accounts.
            Calendar.Skip(TimeSpan.FromSeconds(10));
            return Score($"{new string('名', 18)}{number}", 1);
        }).ToList();

        var kills = Kills(players[^1]);

        // All have one kill, yet the last scorer is at 52, so ties do not share a place. Names of
        // 56 UTF-8 bytes make the table a large message.
        Assert.Equal((kills.statConfig!.entriesLimit, 52), (kills.items!.Count, kills.yourPlace));
    }

    [Fact]
    public void A_season_pays_by_its_rules_once_and_the_next_starts_empty()
    {
        var players = Enumerable.Range(0, 8).Select(place => Score($"Place{place}", 10 - place)).ToList();
        var rules = Kills(players[0]).statConfig!.rewardRules!;

        Calendar.Skip(SeasonRules.Length);
        // Waits until the season has been paid. The restart then shows that rewards are stored and
        // not paid a second time.
        players[0].Receive<SM_Rewards>();
        Host.Restart();
        players = players.ConvertAll(player => Connect(player.Secret).LogIn());

        var topHalf = rules.Find(rule => rule.percentile == 0.5f)!;
        // The kills run from 10 down to 3, so places follow the list. The first three get their
        // own rules, the fourth is at 4 / 8 = 0.5 and gets the top-half reward, and the rest get
        // nothing.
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

    /// <summary>
    /// Sent twice per case, so 2000 reports exceed the highest limit tested, 1400.
    /// </summary>
    private const int Reports = 1000;

    private static LeaderboardStatInfo Kills(ScriptedClient client) => Table(client, ServerPlayerStat.Kills);

    private static LeaderboardStatInfo Table(ScriptedClient client, ServerPlayerStat stat) =>
        client.Ask<CM_GetSeasonLeaderboard, SM_SeasonLeaderboard>(new()).stats!.Single(table => table.stat == stat);

    private static void Report(ScriptedClient client, ServerPlayerStat stat, int times)
    {
        for (var i = 0; i < times; i++)
            client.Transport.Send(new CM_ReportStat(stat, 1));
        client.Settle();
    }

    private static List<ServerReward> Rewards(ScriptedClient client) =>
        client.Ask<CM_GetRewards, SM_Rewards>(new()).rewards!;

    private ScriptedClient Score(string name, int kills)
    {
        var client = LogIn(name);
        client.Send(new CM_ReportStat(ServerPlayerStat.Kills, kills));
        EndMatch(client);
        return client;
    }

    /// <summary>Tells the master server what the relay would at the end of a match that the client sat in.</summary>
    private void EndMatch(ScriptedClient client, int seats = 4, int seconds = 60, string? match = null)
    {
        // The host is called directly and could overtake messages still on their way, so the
        // reports must be handled first.
        client.Settle();
        var ticks = seconds * RelayProtocol.TicksPerSecond;
        // Without a given name each call is a new match, so its win is not taken for a repeat.
        Host.Matches.SatOut(NetworkUtils.AccountIdToRelayUserId(client.ID), match ?? Guid.NewGuid().ToString(), seats, ticks);
        client.Settle();
    }
}
