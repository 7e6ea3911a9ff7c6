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
        PRAGMA user_version = 1;
        """;

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    private Database(string file) => connection = new SqliteConnection(
        new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ConnectionString);

    /// <summary>Throws <see cref="IOException"/> unless the store can be written.</summary>
    public static Database Open(string folder)
    {
        var database = new Database(Path.Combine(folder, FileName));
        try
        {
            Directory.CreateDirectory(folder);
            database.connection.Open();
            database.Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            database.Transact(() => database.Run(Schema));
            return database;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            database.Dispose();
            throw new IOException($"the data folder {folder} cannot be used. {failure.Message}");
        }
    }

    /// <summary>Returns the number of rows changed. The values stand in for @0, @1 and so on.</summary>
    public int Run(string sql, params ReadOnlySpan<object> values) => Bind(sql, values).ExecuteNonQuery();

    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        using var row = Bind(sql, values).ExecuteReader();
        var rows = new List<T>();
        while (row.Read())
            rows.Add(read(row));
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
