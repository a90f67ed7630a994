using Microsoft.Data.Sqlite;

namespace Gyrolets.Host;

/// <summary>The host's SQLite database. Other processes (the operator's commands) may have it open at the same time.</summary>
public sealed class Store : IDisposable
{
    public const string FileName = "gyrolets.db";

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, kind TEXT NOT NULL, login TEXT, password_hash TEXT, name TEXT NOT NULL,
            created_at INTEGER NOT NULL, signed_in_at INTEGER NOT NULL, sign_ins INTEGER NOT NULL DEFAULT 0,
            UNIQUE (kind, login));
        CREATE TABLE IF NOT EXISTS tokens (
            hash TEXT PRIMARY KEY, purpose TEXT NOT NULL, subject TEXT NOT NULL, expires_at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS tokens_by_subject ON tokens (subject, purpose);
        CREATE INDEX IF NOT EXISTS tokens_by_expiry ON tokens (expires_at);
        CREATE TABLE IF NOT EXISTS nodes (
            account TEXT NOT NULL, path TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (account, path)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS achievements (
            account TEXT NOT NULL, id TEXT NOT NULL, steps INTEGER NOT NULL, PRIMARY KEY (account, id)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS scores (
            account TEXT NOT NULL, board TEXT NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (account, board)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS scores_by_board ON scores (board, score DESC);
        CREATE TABLE IF NOT EXISTS events (
            id INTEGER PRIMARY KEY, received_at INTEGER NOT NULL, name TEXT NOT NULL, distinct_id TEXT NOT NULL,
            properties TEXT NOT NULL);
        """;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    /// <param name="path">The database file, or null for a database in memory.</param>
    public Store(string? path)
    {
        // The folder may have been made by hand and be open to all. SQLite gives its side files this one's mode.
        if (path is not null && !File.Exists(path))
            SafeFile.Write(path, []);

        connection = new(new SqliteConnectionStringBuilder { DataSource = path ?? ":memory:", Pooling = false }.ToString());
        connection.Open();

        // FULL flushes the log at every commit: what has been acknowledged survives a power cut too.
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
        Transact(() => Execute(Schema));
    }

    /// <summary>
    /// Runs a statement whose parameters are <c>$1</c>, <c>$2</c>, … and returns the number of rows it changed.
    /// </summary>
    public int Execute(string sql, params ReadOnlySpan<object?> arguments)
    {
        lock (gate)
        {
            using var command = Command(sql, arguments);
            return command.ExecuteNonQuery();
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments)
    {
        lock (gate)
        {
            using var command = Command(sql, arguments);
            using var reader = command.ExecuteReader();
            List<T> rows = [];
            while (reader.Read())
                rows.Add(read(reader));

            return rows;
        }
    }

    public string? Text(string sql, params ReadOnlySpan<object?> arguments) =>
        Query(sql, row => row.IsDBNull(0) ? null : row.GetString(0), arguments).FirstOrDefault();

    public long Number(string sql, params ReadOnlySpan<object?> arguments) =>
        Query(sql, row => row.GetInt64(0), arguments).FirstOrDefault();

    /// <summary>Does all of <paramref name="work"/> or, if it throws, none, with every other writer kept out meanwhile.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<object?> arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i] ?? DBNull.Value);

        return command;
    }
}
