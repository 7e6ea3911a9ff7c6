/*
 * Damages one stored account behind the server's back and checks that the others are still served.
 * The row is changed through a second connection to the database file while the server runs, then
 * read by two table requests and a login.
 */
using Microsoft.Data.Sqlite;

namespace FloppyFray.Server.Tests;

public sealed class StoreTests : LiveServerTest
{
    [Fact]
    public void A_row_that_cannot_be_read_is_left_out_and_told_once()
    {
        var (broken, sound) = (Score("Broken"), Score("Sound"));
        broken.Dispose();
        // The number is 2 to the power of 40. SQLite stores it, but it does not fit a 32-bit
        // integer.
        Change("UPDATE accounts SET icon = 1099511627776 WHERE id = @0", broken.ID);

        // ToList makes both requests run here, before the login.
        var tables = Enumerable.Range(0, 2)
            .Select(_ => sound.Ask<CM_GetSeasonLeaderboard, SM_SeasonLeaderboard>(new()).stats![0]).ToList();
        var again = Connect(broken.Secret);
        again.Join();

        Assert.All(tables, table => Assert.Equal("Sound", Assert.Single(table.items!).player!.username));
        Assert.False(again.Ask<CM_LoginAsGuest, SM_LoginResult>(new(broken.Secret)).success);
        // Three reads met the broken row, but only one error may be logged, and it must name the
        // account.
        Assert.Contains($"id {broken.ID}", Assert.Single(ServerErrors));
        ServerErrors.Clear();
    }

    private ScriptedClient Score(string name)
    {
        var client = LogIn(name);
        client.Send(new CM_ReportStat(ServerPlayerStat.Kills, 1));
        client.Settle();
        // Without a match that was sat out, the reported kill would not count and the player would
        // be missing from the table.
        Host.Matches.SatOut(NetworkUtils.AccountIdToRelayUserId(client.ID), name, seats: 2, 60 * RelayProtocol.TicksPerSecond);
        client.Settle();
        return client;
    }

    private void Change(string sql, object value)
    {
        using var store = new SqliteConnection($"Data Source={Path.Combine(Host.Options.DataFolder, "server.db")}");
        store.Open();
        using var command = new SqliteCommand(sql, store);
        command.Parameters.AddWithValue("@0", value);
        command.ExecuteNonQuery();
    }
}
