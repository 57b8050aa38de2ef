using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using SQLitePCL;

namespace NetCafe.Engine.Kits.Analytics;

/// <summary>
/// Durable queue of unsent events in one SQLite file. The main thread appends through a connection
/// of its own that waits at most a few milliseconds for a lock: an event the file cannot take now
/// is held in memory and appended later, in order. The collector's background task and the privacy
/// page read and delete through a second connection behind a short lock.
/// </summary>
public sealed class SqliteAnalyticsQueue : IDisposable
{
    /// <summary>
    /// SQLite's primary result codes for a damaged database image and for a file that is no
    /// database; only these two SQLite errors cause a file to be moved aside.
    /// </summary>
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private const string Columns =
        "kind, session_id, timestamp_utc, event_id, status, hierarchy1, hierarchy2, score, ad_action, ad_type, ad_network, placement, uid";

    // The table as the first builds made it, before events carried a uid; such a queue gains the column.
    private const string CreateWithoutUidSql = """
        CREATE TABLE IF NOT EXISTS events (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            kind INTEGER NOT NULL,
            session_id TEXT NOT NULL,
            timestamp_utc TEXT NOT NULL,
            event_id TEXT, status INTEGER, hierarchy1 TEXT, hierarchy2 TEXT, score INTEGER,
            ad_action INTEGER, ad_type INTEGER, ad_network TEXT, placement TEXT)
        """;

    // Exactly what ALTER TABLE ... ADD COLUMN makes of the table above, so both read as one shape.
    private const string CreateSql = """
        CREATE TABLE IF NOT EXISTS events (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            kind INTEGER NOT NULL,
            session_id TEXT NOT NULL,
            timestamp_utc TEXT NOT NULL,
            event_id TEXT, status INTEGER, hierarchy1 TEXT, hierarchy2 TEXT, score INTEGER,
            ad_action INTEGER, ad_type INTEGER, ad_network TEXT, placement TEXT, uid TEXT)
        """;

    private static readonly long RetryTicks = Stopwatch.Frequency / 2;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private readonly SqliteConnection appendConnection;
    private readonly sqlite3_stmt begin;
    private readonly sqlite3_stmt commit;
    private readonly sqlite3_stmt rollback;
    private readonly sqlite3_stmt insert;
    private readonly sqlite3_stmt? touchIdentity;
    private readonly List<AnalyticsEvent> held = new();
    private string? appendFailure;
    private long nextRetry;
    private bool disposed;

    private SqliteAnalyticsQueue(string path, SqliteConnection connection, SqliteConnection appendConnection)
    {
        Path = path;
        this.connection = connection;
        this.appendConnection = appendConnection;
        var db = appendConnection.Handle!;
        begin = Prepare(db, "BEGIN IMMEDIATE");
        commit = Prepare(db, "COMMIT");
        rollback = Prepare(db, "ROLLBACK");
        touchIdentity = StoreIdentity.PrepareTouch(db);
        insert = Prepare(db, $"INSERT INTO events ({Columns}) VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7, ?8, ?9, ?10, ?11, ?12, ?13)");
    }

    public string Path { get; }

    /// <summary>Events recorded but not yet in the file (a lock or a full disk holds them back).</summary>
    public int HeldCount => held.Count;

    /// <summary>
    /// Opens or creates the queue at <paramref name="path"/>. A file that is not a readable database,
    /// or whose events table is not the game's, is moved aside and a fresh queue started; any other
    /// failure gives null. Both are logged.
    /// </summary>
    public static SqliteAnalyticsQueue? Open(string path)
    {
        try
        {
            return OpenOrMoveAside(path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Analytics queue {path} cannot be used, events stay in memory: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Stores the event, after any held before it, and commits; never waits more than a few
    /// milliseconds. False when it is held in memory for a later try (logged once until it works again).
    /// Main thread only.
    /// </summary>
    public bool Append(AnalyticsEvent analyticsEvent)
    {
        if (disposed)
        {
            Log.Warning($"Analytics event {analyticsEvent.Kind} not queued: the queue is closed");
            return false;
        }
        held.Add(analyticsEvent);
        return WriteHeld();
    }

    /// <summary>Tries the held events again when their time has come; true when some reached the file.</summary>
    public bool RetryHeld()
    {
        if (held.Count == 0 || disposed || Stopwatch.GetTimestamp() < nextRetry)
            return false;
        return WriteHeld();
    }

    /// <summary>Number of unsent events, those held in memory included.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                ObjectDisposedException.ThrowIf(disposed, this);
                using var command = connection.CreateCommand();
                command.CommandText = "SELECT COUNT(*) FROM events";
                return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture) + held.Count;
            }
        }
    }

    /// <summary>
    /// The oldest unsent events in the file, at most <paramref name="maxCount"/>, in send order. A row
    /// that cannot be read back as an event is dropped from the queue with a warning, so it cannot
    /// hold back the rest.
    /// </summary>
    public IReadOnlyList<QueuedAnalyticsEvent> ReadOldest(int maxCount)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            var batch = new List<QueuedAnalyticsEvent>();
            // Bad rows are only noted during the read and deleted once the reader is closed, so
            // the table does not change under the running SELECT.
            var unreadable = new List<(long Id, string Reason)>();
            using (var command = connection.CreateCommand())
            {
                // Unreadable rows count towards the limit, so the batch can be shorter than asked,
                // or even empty, while readable events still wait behind them.
                command.CommandText = $"SELECT id, {Columns} FROM events ORDER BY id LIMIT $max";
                command.Parameters.AddWithValue("$max", maxCount);
                using var reader = command.ExecuteReader();
                while (reader.Read())
                {
                    // Read outside the try because the catch needs the id to know which row to
                    // drop.
                    var id = reader.GetInt64(0);
                    try
                    {
                        batch.Add(new QueuedAnalyticsEvent(id, ReadEvent(reader)));
                    }
                    // A NULL where a value belongs reads as InvalidOperationException.
                    catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or InvalidOperationException)
                    {
                        unreadable.Add((id, e.Message));
                    }
                }
            }
            // With ids 4, 5 and 6 where 5 fails to parse, the batch holds 4 and 6 and row 5 is
            // deleted here, still under the caller's lock.
            foreach (var (id, reason) in unreadable)
                DropUnreadable(id, reason);
            return batch;
        }
    }

    /// <summary>The events held in memory, oldest first (the privacy page lists them with the rest).</summary>
    public IReadOnlyList<AnalyticsEvent> Held => held;

    /// <summary>Removes a delivered batch read by <see cref="ReadOldest"/>.</summary>
    /// <exception cref="SqliteException">The file would not let go of it (read-only, locked); nothing was removed.</exception>
    public void Delete(IReadOnlyList<QueuedAnalyticsEvent> batch)
    {
        // An empty batch has no first or last id to build the range from.
        if (batch.Count == 0)
            return;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            // Ids only grow (AUTOINCREMENT), so the batch's id range holds nothing newer.
            using var command = connection.CreateCommand();
            // Everything between the two ids goes, so the batch must be in the order ReadOldest
            // gave it and without events left out of its middle. A batch of 4 and 6 deletes 4 to
            // 6, which is right because 5 was already dropped.
            command.CommandText = "DELETE FROM events WHERE id BETWEEN $first AND $last";
            command.Parameters.AddWithValue("$first", batch[0].Id);
            command.Parameters.AddWithValue("$last", batch[^1].Id);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Removes every event, those held in memory too, in one statement: all go or, when the file will
    /// not let go (read-only, locked), none do and <paramref name="failure"/> says why. Main thread only.
    /// </summary>
    public int DeleteAll(out string? failure)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            try
            {
                using var command = connection.CreateCommand();
                command.CommandText = "DELETE FROM events";
                var deleted = command.ExecuteNonQuery();
                failure = null;
                deleted += held.Count;
                held.Clear();
                return deleted;
            }
            catch (SqliteException e)
            {
                failure = (e.SqliteErrorCode & 0xFF) switch
                {
                    raw.SQLITE_READONLY => "the records file is read-only",
                    raw.SQLITE_BUSY or raw.SQLITE_LOCKED => "another program has the records file locked",
                    raw.SQLITE_FULL => "the disk is full",
                    _ => "the records file cannot be changed",
                };
                Log.Warning($"Analytics queue {Path}: the recorded events cannot be deleted ({e.Message}); nothing was deleted.");
                return 0;
            }
        }
    }

    public void Dispose()
    {
        if (held.Count > 0 && !disposed)
        {
            nextRetry = 0;
            WriteHeld();
            if (held.Count > 0)
                Log.Warning($"Analytics queue {Path}: {held.Count} events never reached the file ({appendFailure}); they are lost with this run.");
        }
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            raw.sqlite3_finalize(begin);
            raw.sqlite3_finalize(commit);
            raw.sqlite3_finalize(rollback);
            raw.sqlite3_finalize(insert);
            if (touchIdentity is not null)
                raw.sqlite3_finalize(touchIdentity);
            appendConnection.Dispose();
            connection.Dispose();
        }
    }

    private bool WriteHeld()
    {
        int rc = Step(begin);
        if (rc == raw.SQLITE_DONE)
        {
            for (var i = 0; i < held.Count && rc == raw.SQLITE_DONE; i++)
            {
                Bind(held[i]);
                rc = Step(insert);
            }
            if (rc == raw.SQLITE_DONE && touchIdentity is not null)
                rc = Step(touchIdentity);
            rc = rc == raw.SQLITE_DONE ? Step(commit) : rc;
            if (rc != raw.SQLITE_DONE && raw.sqlite3_get_autocommit(appendConnection.Handle!) == 0)
                Step(rollback);
        }
        if (rc == raw.SQLITE_DONE)
        {
            if (appendFailure is not null)
                Log.Info($"Analytics queue {Path} takes events again; {held.Count} held events are queued.");
            appendFailure = null;
            held.Clear();
            return true;
        }
        nextRetry = Stopwatch.GetTimestamp() + RetryTicks;
        if (appendFailure is null)
            Log.Warning($"Analytics queue {Path} cannot take events now ({raw.sqlite3_errstr(rc).utf8_to_string()}); they are kept in memory and queued once it can.");
        appendFailure = raw.sqlite3_errstr(rc).utf8_to_string();
        return false;
    }

    private static int Step(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        return rc;
    }

    private static sqlite3_stmt Prepare(sqlite3 db, string sql)
    {
        int rc = raw.sqlite3_prepare_v2(db, sql, out sqlite3_stmt statement);
        if (rc != raw.SQLITE_OK)
            throw new SqliteException($"cannot prepare '{sql}': {raw.sqlite3_errmsg(db).utf8_to_string()}", rc);
        return statement;
    }

    private void DropUnreadable(long id, string reason)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM events WHERE id = $id";
        command.Parameters.AddWithValue("$id", id);
        command.ExecuteNonQuery();
        Log.Warning($"Analytics queue {Path}: event {id} cannot be read ({LogText.Cut(reason)}); dropped it so the later events go out.");
    }

    private static SqliteAnalyticsQueue OpenOrMoveAside(string path)
    {
        try
        {
            return OpenBoth(path);
        }
        catch (Exception e) when (IsUnreadableFile(e))
        {
            var aside = MoveAside(path);
            Log.Warning($"Analytics queue {path} was unreadable ({e.Message}); moved to {aside}, starting a new queue");
            return OpenBoth(path);
        }
    }

    private static SqliteAnalyticsQueue OpenBoth(string path)
    {
        var connection = OpenConnection(path);
        try
        {
            var appendConnection = Connect(path);
            return new SqliteAnalyticsQueue(path, connection, appendConnection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static bool IsUnreadableFile(Exception e) =>
        e is InvalidDataException or ForeignStoreException
        || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    // The same connection as the preference store's: unpooled, a one-second bound on opening,
    // and the short busy wait that keeps a frame from waiting on another program's lock.
    private static SqliteConnection Connect(string path) => SqlitePrefBackend.Connect(path);

    private static SqliteConnection OpenConnection(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var connection = Connect(path);
        try
        {
            SqlitePrefBackend.CheckpointOnClose(connection, false);
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var result = check.ExecuteScalar() as string;
                if (result != "ok")
                    throw new InvalidDataException($"integrity check: {LogText.Cut(result ?? "")}");
            }
            var identity = StoreIdentity.Check(connection, path);
            // WAL keeps each commit a short append; NORMAL sync makes a committed row survive a
            // crash of the game without an fsync per event on the main thread.
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=NORMAL");
            RequireEventsTable(connection);
            identity.WriteAtStart(connection);
            SqlitePrefBackend.CheckpointOnClose(connection, true);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Creates the events table, gives an older queue's table its uid column, and refuses one of another shape.</summary>
    private static void RequireEventsTable(SqliteConnection connection)
    {
        try
        {
            SqliteTableShape.Require(connection, "events", CreateSql);
        }
        catch (ForeignStoreException)
        {
            // An older queue is still ours: it only lacks the uid column. Anything else is refused.
            SqliteTableShape.Require(connection, "events", CreateWithoutUidSql);
            Execute(connection, "BEGIN IMMEDIATE; ALTER TABLE events ADD COLUMN uid TEXT; UPDATE events SET uid = lower(hex(randomblob(16))) WHERE uid IS NULL; COMMIT");
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string MoveAside(string path)
    {
        var aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        File.Move(path, aside);
        // The write-ahead log and its index belong to the old database; left behind, they would
        // sit beside the new file under its name. They keep their suffix after the new name so
        // they still match the moved file.
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        }
        return aside;
    }

    private void Bind(AnalyticsEvent e)
    {
        raw.sqlite3_bind_int(insert, 1, (int)e.Kind);
        raw.sqlite3_bind_text(insert, 2, e.SessionId);
        raw.sqlite3_bind_text(insert, 3, e.TimestampUtc.ToString("O", CultureInfo.InvariantCulture));
        BindText(4, e.EventId);
        BindInt(5, e.Status is { } status ? (int)status : null);
        BindText(6, e.Hierarchy1);
        BindText(7, e.Hierarchy2);
        BindInt(8, e.Score);
        BindInt(9, e.AdAction is { } action ? (int)action : null);
        BindInt(10, e.AdType is { } type ? (int)type : null);
        BindText(11, e.AdNetwork);
        BindText(12, e.Placement);
        raw.sqlite3_bind_text(insert, 13, e.Uid);
    }

    private void BindText(int index, string? value)
    {
        if (value is null) raw.sqlite3_bind_null(insert, index);
        else raw.sqlite3_bind_text(insert, index, value);
    }

    private void BindInt(int index, int? value)
    {
        if (value is { } number) raw.sqlite3_bind_int(insert, index, number);
        else raw.sqlite3_bind_null(insert, index);
    }

    private static AnalyticsEvent ReadEvent(SqliteDataReader r) =>
        new((AnalyticsEventKind)r.GetInt32(1), r.GetString(2),
            DateTime.Parse(r.GetString(3), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind))
        {
            EventId = r.IsDBNull(4) ? null : r.GetString(4),
            Status = r.IsDBNull(5) ? null : (ProgressionStatus)r.GetInt32(5),
            Hierarchy1 = r.IsDBNull(6) ? null : r.GetString(6),
            Hierarchy2 = r.IsDBNull(7) ? null : r.GetString(7),
            Score = r.IsDBNull(8) ? null : r.GetInt32(8),
            AdAction = r.IsDBNull(9) ? null : (AdAction)r.GetInt32(9),
            AdType = r.IsDBNull(10) ? null : (AdType)r.GetInt32(10),
            AdNetwork = r.IsDBNull(11) ? null : r.GetString(11),
            Placement = r.IsDBNull(12) ? null : r.GetString(12),
            Uid = r.IsDBNull(13) ? Guid.NewGuid().ToString("N") : r.GetString(13),
        };
}
