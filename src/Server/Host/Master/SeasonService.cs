/*
 * Shows the season's tables, takes in reported stats and closes the season when its time is up.
 * Reports go to the ledger, which Tick settles before it looks at the clock. Once players.Now
 * reaches finish, Tick works out the prizes, has the store begin the next season and sends the
 * rewards to the winners who are online.
 */
namespace FloppyFray.Server.Host;

/// <summary>The season's tables, and the rewards that they pay when it ends.</summary>
internal sealed class SeasonService(Players players, SeasonStore store, MatchLedger ledger)
{
    private const int MaxReportedAmount = 100;

    private DateTime finish = store.Finish;

    public void Register()
    {
        players.On<CM_ReportStat>(Count);
        players.On<CM_GetSeasonLeaderboard>((player, _) => player.Send(
            new SM_SeasonLeaderboard([.. SeasonRules.Tables.Select(table => Describe(table, player))], finish)));
        players.On<CM_GetRewards>((player, _) => SendRewards(player));
        players.On<CM_RewardClaim>((player, claim) => store.Claim(player.AccountID, claim.rewardID));
        // Closes at once a season that ran out while the server was down.
        Tick();
    }

    public void Tick()
    {
        ledger.Settle();
        if (players.Now < finish)
            return;

        // ToList reads the rankings now. Left lazy, the query would run again below, after the new
        // season has begun.
        var prizes = SeasonRules.Tables.SelectMany(Prizes).ToList();

        // Weeks are counted from the calendar's first day, so every season ends on a Monday at midnight UTC.
        var week = players.Now.Ticks / SeasonRules.Length.Ticks;
        // The integer division cuts off the started week: 17 days after the calendar's first day,
        // week is 2 and the finish falls on day 21.
        var nextFinish = new DateTime((week + 1) * SeasonRules.Length.Ticks, DateTimeKind.Utc);
        store.BeginSeason(nextFinish, prizes);
        finish = nextFinish;

        // Find gives null for winners who are offline, and OfType drops them. Distinct keeps a
        // winner in both tables from being told twice.
        foreach (var winner in prizes.Select(prize => players.Find(prize.AccountID)).OfType<Player>().Distinct())
            SendRewards(winner);
    }

    private void Count(Player player, CM_ReportStat report)
    {
        if (report.value is > 0 and <= MaxReportedAmount && SeasonRules.Tables.Any(table => table.type == report.stat))
            ledger.Claim(player.AccountID, report.stat, report.value);
    }

    private LeaderboardStatInfo Describe(LeaderboardStatConfig table, Player reader)
    {
        var (value, place, ranked) = store.Standing(reader.AccountID, table.type);
        var items = store.Ranking(table.type, table.entriesLimit);
        foreach (var item in items)
            item.player = players.SeenBy(item.player!, reader);

        return new LeaderboardStatInfo
        {
            stat = table.type,
            items = items,
            yourValue = value,
            yourPlace = place,
            percentile = SeasonRules.Percentile(place, ranked),
            statConfig = table,
        };
    }

    private IEnumerable<(int AccountID, int Money)> Prizes(LeaderboardStatConfig table)
    {
        var ranking = store.Ranking(table.type);
        foreach (var (index, item) in ranking.Index())
        {
            // With 20 ranked, places 1 to 3 get 1000, 600 and 400, places 4 to 10 get 100 (10 / 20
            // = 0.5), and the rest get nothing.
            if (SeasonRules.PrizeFor(table, place: index + 1, ranking.Count) is { } prize)
                yield return (item.player!.accountID, prize.amount);
        }
    }

    private void SendRewards(Player player) => player.Send(new SM_Rewards(store.RewardsOf(player.AccountID)));
}
