namespace FloppyFray.Server.Host;

/// <summary>The running season's end and statistics, and the rewards that earlier seasons left to be claimed.</summary>
internal sealed class SeasonStore(Database database)
{
    private const int NoLimit = -1;

    /// <summary>The earliest time there is, until the first season has begun.</summary>
    public DateTime Finish => new(database.Number("SELECT finish FROM season"), DateTimeKind.Utc);

    public void Add(int accountID, ServerPlayerStat stat, int amount) => database.Run(
        """
        INSERT INTO season_stats (stat, account, value) VALUES (@0, @1, @2)
        ON CONFLICT DO UPDATE SET value = min(value + @2, @3)
        """,
        stat,
        accountID,
        amount,
        int.MaxValue);

    /// <summary>Best first; of two equals, the older account.</summary>
    public List<LeaderboardItem> Ranking(ServerPlayerStat stat, int limit = NoLimit) => database.Rows(
        $"""
        SELECT {AccountStore.PlayerColumns}, value FROM season_stats JOIN accounts ON id = account
        WHERE stat = @0 ORDER BY value DESC, account LIMIT @1
        """,
        row => new LeaderboardItem { player = AccountStore.ReadPlayer(row), value = row.GetInt32(4) },
        stat,
        limit);

    /// <summary>The place counts from 1. An account with nothing yet comes after all that have something.</summary>
    public (int Value, int Place, int Ranked) Standing(int accountID, ServerPlayerStat stat)
    {
        var value = database.Number("SELECT value FROM season_stats WHERE stat = @0 AND account = @1", stat, accountID);
        var ahead = database.Number(
            "SELECT count(*) FROM season_stats WHERE stat = @0 AND (value > @1 OR (value = @1 AND account < @2))",
            stat,
            value,
            accountID);
        var ranked = database.Number("SELECT count(*) FROM season_stats WHERE stat = @0", stat);
        return ((int)value, (int)ahead + 1, (int)ranked);
    }

    /// <summary>
    /// Pays out and wipes the tables in one step, so that a crash neither loses a prize nor pays it twice.
    /// </summary>
    public void BeginSeason(DateTime finish, List<(int AccountID, int Money)> prizes) => database.Transact(() =>
    {
        foreach (var (accountID, money) in prizes)
            database.Run("INSERT INTO rewards (account, money) VALUES (@0, @1)", accountID, money);
        database.Run("DELETE FROM season_stats");
        database.Run("REPLACE INTO season (id, finish) VALUES (1, @0)", finish.Ticks);
    });

    public List<ServerReward> RewardsOf(int accountID) => database.Rows(
        "SELECT id, money FROM rewards WHERE account = @0 ORDER BY id",
        row => SeasonRules.Money(row.GetInt32(1), rewardID: row.GetInt64(0)),
        accountID);

    public void Claim(int accountID, long rewardID) =>
        database.Run("DELETE FROM rewards WHERE id = @0 AND account = @1", rewardID, accountID);
}
