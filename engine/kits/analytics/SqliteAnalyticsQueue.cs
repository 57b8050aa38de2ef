/*
 * Events go into an SQLite table as one row each and come back by ascending id, so a sender can
 * read a batch with ReadOldest, deliver it, then pass the same batch to Delete; a batch that is
 * never deleted is read again. Open is the way in: it prepares the file through OpenOrMoveAside
 * and OpenConnection before the constructor compiles the insert. One connection, one reusable
 * insert command and the disposed flag are shared by all threads and used only under the gate once
 * the queue is built.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.Analytics;

/// <summary>
/// Durable queue of unsent events in one SQLite file. The main thread appends; the collector's
/// background task reads and deletes, so every operation takes the same short lock.
/// </summary>
public sealed class SqliteAnalyticsQueue : IDisposable
{
    /// <summary>
    /// SQLite's primary result codes for a damaged database image and for a file that is no
    /// database; only these two SQLite errors cause a file to be moved aside.
    /// </summary>
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// The order here is a contract: the insert's parameter list, the indexes in Bind and the
    /// ordinals in ReadEvent all follow it. Score is eighth, so Bind writes p[7] and ReadEvent,
    /// with id selected ahead of it, reads ordinal 8.
    /// </summary>
    private const string Columns =
        "kind, session_id, timestamp_utc, event_id, status, hierarchy1, hierarchy2, score, ad_action, ad_type, ad_network, placement";

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    /// <summary>
    /// Compiled once and reused for every append; its parameters hold the values of the event being
    /// written, so it may only be touched while holding the gate.
    /// </summary>
    private readonly SqliteCommand insert;
    private bool disposed;

    /// <summary>
    /// Takes ownership of an open connection whose events table already exists, since preparing the
    /// insert compiles it against that table.
    /// </summary>
    private SqliteAnalyticsQueue(string path, SqliteConnection connection)
    {
        Path = path;
        this.connection = connection;
        insert = connection.CreateCommand();
        insert.CommandText = $"INSERT INTO events ({Columns}) VALUES ($kind, $session, $time, $eventId, $status, $h1, $h2, $score, $adAction, $adType, $adNetwork, $placement)";
        foreach (var name in new[] { "$kind", "$session", "$time", "$eventId", "$status", "$h1", "$h2", "$score", "$adAction", "$adType", "$adNetwork", "$placement" })
            insert.Parameters.Add(new SqliteParameter { ParameterName = name });
        insert.Prepare();
    }

    public string Path { get; }

    /// <summary>
    /// Opens or creates the queue at <paramref name="path"/>. A file that is not a readable database
    /// is moved aside and a fresh queue started; any other failure gives null. Both are logged.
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

    /// <summary>Stores the event and commits before returning; false (logged) when the write failed.</summary>
    public bool Append(AnalyticsEvent analyticsEvent)
    {
        // The disposed check sits inside the try, so an append that loses the race with Dispose
        // returns false, whereas Count, ReadOldest and Delete throw in that case.
        try
        {
            lock (gate)
            {
                ObjectDisposedException.ThrowIf(disposed, this);
                Bind(analyticsEvent);
                // No transaction is open, so SQLite commits this single insert by itself before
                // the call returns.
                insert.ExecuteNonQuery();
            }
            return true;
        }
        catch (Exception e) when (e is SqliteException or ObjectDisposedException)
        {
            Log.Warning($"Analytics event {analyticsEvent.Kind} not queued: {e.Message}");
            return false;
        }
    }

    /// <summary>Number of unsent events.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                ObjectDisposedException.ThrowIf(disposed, this);
                using var command = connection.CreateCommand();
                command.CommandText = "SELECT COUNT(*) FROM events";
                // COUNT comes back as a boxed long; the conversion throws on a value beyond int
                // instead of cutting it short.
                return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// The oldest unsent events, at most <paramref name="maxCount"/>, in send order. A row that cannot
    /// be read back as an event is dropped from the queue with a warning, so it cannot hold back the rest.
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

    /// <summary>Removes a delivered batch read by <see cref="ReadOldest"/>.</summary>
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

    public void Dispose()
    {
        // Waits for a running operation to finish; later calls then see the flag and never reach
        // the closed connection. A second Dispose does nothing.
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            insert.Dispose();
            connection.Dispose();
        }
    }

    /// <summary>
    /// Call only while holding the gate and with no reader open on the table.
    /// </summary>
    private void DropUnreadable(long id, string reason)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM events WHERE id = $id";
        command.Parameters.AddWithValue("$id", id);
        command.ExecuteNonQuery();
        Log.Warning($"Analytics queue {Path}: event {id} cannot be read ({reason}); dropped it so the later events go out.");
    }

    private static SqliteAnalyticsQueue OpenOrMoveAside(string path)
    {
        try
        {
            return new SqliteAnalyticsQueue(path, OpenConnection(path));
        }
        catch (Exception e) when (IsUnreadableFile(e))
        {
            // The failed attempt has closed its connection by now, so the file can be renamed and
            // the same path opened afresh.
            var aside = MoveAside(path);
            Log.Warning($"Analytics queue {path} was unreadable ({e.Message}); moved to {aside}, starting a new queue");
            return new SqliteAnalyticsQueue(path, OpenConnection(path));
        }
    }

    /// <summary>
    /// Other failures, such as a locked file or missing rights, say nothing about the contents, so
    /// they leave the file where it is.
    /// </summary>
    private static bool IsUnreadableFile(Exception e) =>
        e is InvalidDataException
        || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    private static SqliteConnection OpenConnection(string path)
    {
        // SQLite creates the file but not its folder. The full path is taken first so that a bare
        // file name resolves to the working directory; the namespace is spelled out because the
        // Path property hides the class.
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 2,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // WAL keeps each commit a short append; NORMAL sync makes a committed row survive a
            // crash of the game without an fsync per event on the main thread.
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=NORMAL");
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                // A sound database yields the single row "ok"; otherwise the first problem found
                // becomes the exception text, which IsUnreadableFile recognises.
                var result = check.ExecuteScalar() as string;
                if (result != "ok")
                    throw new InvalidDataException($"integrity check: {result}");
            }
            // An existing table is left as it stands, so a column added here appears only in newly
            // created files.
            Execute(connection, $"""
                CREATE TABLE IF NOT EXISTS events (
                    id INTEGER PRIMARY KEY AUTOINCREMENT,
                    kind INTEGER NOT NULL,
                    session_id TEXT NOT NULL,
                    timestamp_utc TEXT NOT NULL,
                    event_id TEXT, status INTEGER, hierarchy1 TEXT, hierarchy2 TEXT, score INTEGER,
                    ad_action INTEGER, ad_type INTEGER, ad_network TEXT, placement TEXT)
                """);
            return connection;
        }
        catch
        {
            // With pooling off this really closes the file, which MoveAside relies on to rename
            // it.
            connection.Dispose();
            throw;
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

    /// <summary>
    /// Sets all twelve parameters each time, so nothing of the previous event remains in the reused
    /// command. Absent values must be DBNull: a Status of Complete is stored as 2, a null one as
    /// NULL.
    /// </summary>
    private void Bind(AnalyticsEvent e)
    {
        var p = insert.Parameters;
        p[0].Value = (int)e.Kind;
        p[1].Value = e.SessionId;
        // The round-trip format keeps full tick precision and the UTC marker, and ReadEvent's
        // RoundtripKind restores both.
        p[2].Value = e.TimestampUtc.ToString("O", CultureInfo.InvariantCulture);
        p[3].Value = (object?)e.EventId ?? DBNull.Value;
        p[4].Value = e.Status is { } status ? (int)status : DBNull.Value;
        p[5].Value = (object?)e.Hierarchy1 ?? DBNull.Value;
        p[6].Value = (object?)e.Hierarchy2 ?? DBNull.Value;
        p[7].Value = (object?)e.Score ?? DBNull.Value;
        p[8].Value = e.AdAction is { } action ? (int)action : DBNull.Value;
        p[9].Value = e.AdType is { } type ? (int)type : DBNull.Value;
        p[10].Value = (object?)e.AdNetwork ?? DBNull.Value;
        p[11].Value = (object?)e.Placement ?? DBNull.Value;
    }

    /// <summary>
    /// The first three fields are required, so a NULL or malformed value there throws and
    /// ReadOldest drops the row; the rest map NULL back to null.
    /// </summary>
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
        };
}
