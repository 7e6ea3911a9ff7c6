using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace FloppyFray.Server.Host;

/// <summary>Accounts: their secrets, names, icons and lifetime counts.</summary>
internal sealed class AccountStore(Database database)
{
    /// <summary>What <see cref="ReadPlayer"/> needs at the start of a row.</summary>
    public const string PlayerColumns = "accounts.id, name, last_online, icon";

    public static PlayerInfo ReadPlayer(SqliteDataReader row) => new()
    {
        accountID = row.GetInt32(0),
        username = row.GetString(1),
        lastOnline = new DateTime(row.GetInt64(2), DateTimeKind.Utc),
        profileIcon = row.GetInt32(3),
    };

    public PlayerInfo? Find(int accountID) => FindWhere("id", accountID);

    public PlayerInfo? FindByName(string name) => FindWhere("name_key", NameKey(name));

    public PlayerInfo? FindBySecret(string secret) => FindWhere("secret_hash", Hash(secret));

    /// <summary>The secret's account, made if this is the first that we hear of it; null if its row is unreadable.</summary>
    public PlayerInfo? LogIn(string secret, DateTime now)
    {
        if (database.Run("UPDATE accounts SET last_online = @1 WHERE secret_hash = @0", Hash(secret), now.Ticks) == 0)
            database.Run("INSERT INTO accounts (secret_hash, last_online) VALUES (@0, @1)", Hash(secret), now.Ticks);
        return FindBySecret(secret);
    }

    /// <summary>Whether the secret has an account, even one whose row cannot be read.</summary>
    public bool Knows(string secret) =>
        database.Number("SELECT count(*) FROM accounts WHERE secret_hash = @0", Hash(secret)) > 0;

    /// <summary>False if another account has the name, in whatever case.</summary>
    public bool TryRename(int accountID, string name) => database.Run(
        "UPDATE OR IGNORE accounts SET name = @1, name_key = @2 WHERE id = @0", accountID, name, NameKey(name)) == 1;

    public void SetIcon(int accountID, int icon) =>
        database.Run("UPDATE accounts SET icon = @1 WHERE id = @0", accountID, icon);

    public void SetLastOnline(int accountID, DateTime time) =>
        database.Run("UPDATE accounts SET last_online = @1 WHERE id = @0", accountID, time.Ticks);

    public void CountGame(int accountID) =>
        database.Run("UPDATE accounts SET games_played = games_played + 1 WHERE id = @0", accountID);

    public PlayerProfile Profile(int accountID) =>
        new() { totalGamesPlayed = (int)database.Number("SELECT games_played FROM accounts WHERE id = @0", accountID) };

    // The secret is long and random, not something that a person chose, so it needs neither salt nor stretching.
    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    private static string NameKey(string name) => name.ToUpperInvariant();

    private PlayerInfo? FindWhere(string column, object value) =>
        database.Rows($"SELECT {PlayerColumns} FROM accounts WHERE {column} = @0", ReadPlayer, value).FirstOrDefault();
}
