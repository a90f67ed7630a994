using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Gyrolets.Host;

/// <summary>
/// The host's SQLite database. Other processes (the operator's commands) may have it open at the same time. Statements that
/// only read go through a connection of their own, so that they never wait for a write, and it takes no other. Writes that
/// come in while one is being committed are committed together after it, each in a savepoint of its own: one flush serves
/// them all.
/// </summary>
public sealed class Store : IDisposable
{
    public const string FileName = "gyrolets.db";

    /// <summary>The answer to what would make the store grow while the disk is short of room.</summary>
    public const string NoRoom = "The host is short of disk space. Try again later.";

    // What a work is told when SQLite undid it with the rest of its transaction, through no fault of its own.
    private const string Undone = "The host is busy. Try again.";

    // The texts of statements are the host's own, but a bound keeps a stray one from growing the cache without end.
    private const int MostJudged = 1024;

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
            account TEXT NOT NULL, path TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (account, path));
        CREATE TABLE IF NOT EXISTS achievements (
            account TEXT NOT NULL, id TEXT NOT NULL, steps INTEGER NOT NULL, PRIMARY KEY (account, id)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS scores (
            account TEXT NOT NULL, board TEXT NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (account, board)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS scores_by_board ON scores (board, score DESC);
        CREATE TABLE IF NOT EXISTS events (
            id INTEGER PRIMARY KEY, received_at INTEGER NOT NULL, name TEXT NOT NULL, distinct_id TEXT NOT NULL,
            properties TEXT NOT NULL, account TEXT);
        """;

    /// <summary>What brings a database of an earlier version up to date, in order. Its number is the database's version.</summary>
    private static readonly string[] Migrations =
    [
        // Rows of a kilobyte spill out of a table without row ids, and leave most of each page empty.
        """
        CREATE TABLE nodes_with_rowid (
            account TEXT NOT NULL, path TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (account, path));
        INSERT INTO nodes_with_rowid SELECT account, path, json FROM nodes;
        DROP TABLE nodes;
        ALTER TABLE nodes_with_rowid RENAME TO nodes;
        """,

        // Who sent each event.
        "ALTER TABLE events ADD COLUMN account TEXT",

        // Sign-ins lasted for ever. Those of accounts that can sign in again now last a while from today, and longer with use.
        $"""
        UPDATE tokens SET expires_at = CAST(strftime('%s', 'now') AS INTEGER) * 1000
            + {(long)AccountService.SessionLifetime.TotalMilliseconds}
        WHERE purpose = 'session' AND expires_at = {long.MaxValue}
            AND subject IN (SELECT id FROM accounts WHERE kind <> '{AccountKind.Guest}')
        """,
    ];

    private static readonly TimeSpan RoomCheckInterval = TimeSpan.FromSeconds(1);

    // The writing connection, held by whoever commits. Inside a transaction, reads go through it too.
    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    private readonly Lock readGate = new();
    private readonly SqliteConnection reader;

    private readonly ConcurrentDictionary<string, bool> judged = new();
    private readonly Lock queueGate = new();
    private readonly Lock roomGate = new();
    private readonly string folder;
    private List<Work> queued = [];
    private readonly long minFreeBytes;
    private long roomCheckedAt = long.MinValue / 2;
    private bool hasRoom = true;

    /// <param name="path">The database file.</param>
    /// <param name="minFreeBytes">What the disk keeps free: with less, <see cref="HasRoom"/> is false.</param>
    public Store(string path, long minFreeBytes = 0)
    {
        folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        this.minFreeBytes = minFreeBytes;

        // The folder may have been made by hand and be open to all. SQLite gives its side files this one's mode.
        if (!File.Exists(path))
            SafeFile.Write(path, []);

        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();

        // FULL flushes the log at every commit: what has been acknowledged survives a power cut too.
        using (var wal = Command(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL", []))
            wal.ExecuteNonQuery();
        Transact(() =>
        {
            var version = Number("PRAGMA user_version");
            if (Number("SELECT count(*) FROM sqlite_schema") > 0)
            {
                foreach (var migration in Migrations.Skip((int)version))
                    Execute(migration);
            }

            Execute(Schema);
            return Execute($"PRAGMA user_version = {Migrations.Length}");
        });

        reader = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        reader.Open();
        using var readOnly = Command(reader, "PRAGMA query_only = 1", []);
        readOnly.ExecuteNonQuery();
    }

    /// <summary>Transactions committed so far.</summary>
    public long Commits { get; private set; }

    /// <summary>Writes waiting to be committed.</summary>
    internal int Queued
    {
        get
        {
            lock (queueGate)
                return queued.Count;
        }
    }

    /// <summary>Whether the disk has more than its reserve free, so that the store may grow. Looked at once a second.</summary>
    public bool HasRoom
    {
        get
        {
            lock (roomGate)
            {
                var now = Environment.TickCount64;
                if (now - roomCheckedAt >= (long)RoomCheckInterval.TotalMilliseconds)
                {
                    roomCheckedAt = now;
                    hasRoom = new DriveInfo(folder).AvailableFreeSpace >= minFreeBytes;
                }

                return hasRoom;
            }
        }
    }

    /// <summary>
    /// Runs a statement whose parameters are <c>$1</c>, <c>$2</c>, … and returns the number of rows it changed. Outside a
    /// transaction it is one of its own.
    /// </summary>
    public int Execute(string sql, params ReadOnlySpan<object?> arguments)
    {
        if (!gate.IsHeldByCurrentThread)
        {
            var copied = arguments.ToArray();
            return Transact(() => Execute(sql, copied));
        }

        using var command = Command(connection, sql, arguments);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Runs a statement and returns its rows. One that only reads, as SQLite judges it, goes through the reading connection
    /// unless this thread is in a transaction. Any other is a write, and outside a transaction it is one of its own.
    /// </summary>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments)
    {
        if (gate.IsHeldByCurrentThread)
            return Rows(connection, sql, read, arguments);

        lock (readGate)
        {
            if (ReadsOnly(sql))
                return Rows(reader, sql, read, arguments);
        }

        var copied = arguments.ToArray();
        return Transact(() => Rows(connection, sql, read, copied));
    }

    public string? Text(string sql, params ReadOnlySpan<object?> arguments) =>
        Query(sql, row => row.IsDBNull(0) ? null : row.GetString(0), arguments).FirstOrDefault();

    public long Number(string sql, params ReadOnlySpan<object?> arguments) =>
        Query(sql, row => row.GetInt64(0), arguments).FirstOrDefault();

    /// <summary>
    /// Does all of <paramref name="work"/> or, if it throws, none, with every other writer kept out meanwhile, and returns once
    /// it has been committed. Inside another transaction it is part of that one.
    /// </summary>
    public T Transact<T>(Func<T> work)
    {
        if (gate.IsHeldByCurrentThread)
            return work();

        var mine = new Work(() => work());
        lock (queueGate)
            queued.Add(mine);

        // Whoever comes to the connection first commits all that wait, and the others find theirs done.
        lock (gate)
        {
            if (!mine.Done)
                CommitQueued();
        }

        mine.Failure?.Throw();
        return (T)mine.Result!;
    }

    public void Dispose()
    {
        lock (gate)
        {
            lock (readGate)
            {
                reader.Dispose();
                connection.Dispose();
            }
        }
    }

    private void CommitQueued()
    {
        List<Work> works;
        lock (queueGate)
            (works, queued) = (queued, []);

        try
        {
            for (var next = 0; next < works.Count;)
                next = CommitFrom(works, next);
        }
        finally
        {
            foreach (var work in works)
                work.Done = true;
        }
    }

    /// <summary>
    /// Runs works in one transaction, from the given one on, and returns the first that is left for another. A statement
    /// that meets a full disk, an I/O error or a busy lock may make SQLite undo the whole transaction. The work that met it
    /// then fails with that cause, those that it undid fail as a busy host does, and those that have not run go on in a new one.
    /// </summary>
    private int CommitFrom(List<Work> works, int first)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            for (var at = first; at < works.Count; at++)
            {
                var work = works[at];
                transaction.Save(nameof(work));
                try
                {
                    work.Result = work.Run();
                    transaction.Release(nameof(work));
                }
                catch (Exception exception)
                {
                    work.Failure = ExceptionDispatchInfo.Capture(exception);
                    if (raw.sqlite3_get_autocommit(connection.Handle) != 0)
                    {
                        foreach (var undone in works[first..at])
                            undone.Failure ??= ExceptionDispatchInfo.Capture(new Refusal(FailureKind.TooManyRequests, Undone));

                        return at + 1;
                    }

                    transaction.Rollback(nameof(work));
                    transaction.Release(nameof(work));
                }
            }

            transaction.Commit();
            Commits++;
        }
        catch (Exception exception)
        {
            foreach (var work in works[first..])
                work.Failure ??= ExceptionDispatchInfo.Capture(exception);
        }

        return works.Count;
    }

    /// <summary>Whether every statement of a text only reads. There are few texts, and each is judged once.</summary>
    private bool ReadsOnly(string sql)
    {
        if (judged.TryGetValue(sql, out var readsOnly))
            return readsOnly;

        readsOnly = true;
        for (var rest = sql; readsOnly && rest.Length > 0;)
        {
            // A text that does not compile is left to the writer, which says what is wrong with it.
            if (raw.sqlite3_prepare_v2(reader.Handle, rest, out var statement, out rest) != raw.SQLITE_OK)
                return false;

            using (statement)
                readsOnly = statement.IsInvalid || raw.sqlite3_stmt_readonly(statement) != 0;
        }

        if (judged.Count < MostJudged)
            judged[sql] = readsOnly;

        return readsOnly;
    }

    private static List<T> Rows<T>(
        SqliteConnection side, string sql, Func<SqliteDataReader, T> read, ReadOnlySpan<object?> arguments)
    {
        using var command = Command(side, sql, arguments);
        using var rows = command.ExecuteReader();
        List<T> found = [];
        while (rows.Read())
            found.Add(read(rows));

        return found;
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, ReadOnlySpan<object?> arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i] ?? DBNull.Value);

        return command;
    }

    private sealed class Work(Func<object?> run)
    {
        public Func<object?> Run => run;

        public object? Result { get; set; }

        public ExceptionDispatchInfo? Failure { get; set; }

        public bool Done { get; set; }
    }
}
