using System.Globalization;
using Microsoft.Data.Sqlite;

namespace FloppyFray.Server.Host;

/// <summary>One thread's connection to the store. A statement is on disk when it returns.</summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "server.db";

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            secret_hash BLOB NOT NULL UNIQUE,
            name TEXT NOT NULL DEFAULT '',
            name_key TEXT UNIQUE,
            icon INTEGER NOT NULL DEFAULT 0,
            last_online INTEGER NOT NULL,
            games_played INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS friendships (
            account INTEGER NOT NULL, friend INTEGER NOT NULL, PRIMARY KEY (account, friend));
        CREATE TABLE IF NOT EXISTS friend_requests (
            receiver INTEGER NOT NULL, sender INTEGER NOT NULL, PRIMARY KEY (receiver, sender));
        CREATE TABLE IF NOT EXISTS season (id INTEGER PRIMARY KEY CHECK (id = 1), finish INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS season_stats (
            stat INTEGER NOT NULL, account INTEGER NOT NULL, value INTEGER NOT NULL, PRIMARY KEY (stat, account));
        CREATE INDEX IF NOT EXISTS ranking ON season_stats (stat, value DESC, account);
        CREATE TABLE IF NOT EXISTS rewards (
            id INTEGER PRIMARY KEY AUTOINCREMENT, account INTEGER NOT NULL, money INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS rewards_by_account ON rewards (account);
        """;

    /// <summary>Raise it with every change to <see cref="Schema"/>.</summary>
    private const int SchemaVersion = 1;

    /// <summary>Every table and column that the code reads, to tell our store from another that shares its name.</summary>
    private const string SchemaProbe = """
        SELECT id, secret_hash, name, name_key, icon, last_online, games_played FROM accounts LIMIT 0;
        SELECT account, friend FROM friendships LIMIT 0;
        SELECT receiver, sender FROM friend_requests LIMIT 0;
        SELECT id, finish FROM season LIMIT 0;
        SELECT stat, account, value FROM season_stats LIMIT 0;
        SELECT id, account, money FROM rewards LIMIT 0;
        """;

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = [];
    private readonly HashSet<(string Column, string Key)> badRowsTold = [];

    private Database(string file) => connection = new SqliteConnection(
        new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ConnectionString);

    /// <summary>Throws <see cref="IOException"/> unless the store can be written.</summary>
    public static Database Open(string folder)
    {
        var file = Path.Combine(folder, FileName);
        var database = new Database(file);
        try
        {
            Directory.CreateDirectory(folder);
            database.connection.Open();

            // Before anything is written, so that another program's file is left as it was.
            database.RefuseForeignStore(file);
            database.Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            database.Transact(() =>
            {
                database.Run(Schema);
                database.Run($"PRAGMA user_version = {SchemaVersion}");
            });
            return database;
        }
        catch (ForeignStoreException foreign)
        {
            database.Dispose();
            throw new IOException(foreign.Message);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            database.Dispose();
            throw new IOException($"the data folder {folder} cannot be used. {failure.Message}");
        }
    }

    /// <summary>
    /// Returns the number of rows changed. The values stand in for @0, @1 and so on. Throws
    /// <see cref="StoreException"/> if the store cannot take the change, as on a full disk.
    /// </summary>
    public int Run(string sql, params ReadOnlySpan<object> values)
    {
        try
        {
            return Bind(sql, values).ExecuteNonQuery();
        }
        catch (SqliteException failure)
        {
            throw new StoreException(failure.Message, failure);
        }
    }

    /// <summary>A row that cannot be read, such as one with a number out of range, is left out and told once.</summary>
    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        using var row = Bind(sql, values).ExecuteReader();
        var rows = new List<T>();
        while (row.Read())
        {
            try
            {
                rows.Add(read(row));
            }
            catch (Exception bad) when (bad is OverflowException or InvalidCastException or FormatException
                or ArgumentOutOfRangeException)
            {
                TellBadRow(row, bad);
            }
        }

        return rows;
    }

    /// <summary>The first column of the first row, or 0 if there is none.</summary>
    public long Number(string sql, params ReadOnlySpan<object> values) =>
        Rows(sql, row => row.GetInt64(0), values).FirstOrDefault();

    /// <summary>Keeps all of the work or none of it.</summary>
    public void Transact(Action work)
    {
        Run("SAVEPOINT work");
        try
        {
            work();
            Run("RELEASE work");
        }
        catch
        {
            // Left open, the transaction would swallow every later write. On a full disk SQLite ends it by itself.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Run("ROLLBACK");
            throw;
        }
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    private void RefuseForeignStore(string file)
    {
        var version = Number("PRAGMA user_version");
        var isEmpty = Number("SELECT count(*) FROM sqlite_master") == 0;
        if (isEmpty || version == SchemaVersion && IsOurs())
            return;

        throw new ForeignStoreException(
            $"{file} is not a store of this version of the services (schema {version}, expected {SchemaVersion}): "
            + "move it away or give another --data folder.");
    }

    private bool IsOurs()
    {
        try
        {
            Run(SchemaProbe);
            return true;
        }
        catch (StoreException)
        {
            return false;
        }
    }

    private void TellBadRow(SqliteDataReader row, Exception bad)
    {
        var key = Convert.ToString(row.GetValue(0), CultureInfo.InvariantCulture) ?? "";
        if (badRowsTold.Add((row.GetName(0), key)))
            Log.Error($"Skipped a store row that cannot be read ({row.GetName(0)} {key}): {bad.Message}");
    }

    private SqliteCommand Bind(string sql, ReadOnlySpan<object> values)
    {
        if (!prepared.TryGetValue(sql, out var command))
            prepared[sql] = command = new SqliteCommand(sql, connection);

        command.Parameters.Clear();
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"@{i}", values[i]);
        return command;
    }
}
