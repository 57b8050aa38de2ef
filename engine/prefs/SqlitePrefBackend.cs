using System.Globalization;
using Microsoft.Data.Sqlite;
using NetCafe.Engine.Core;
using SQLitePCL;

namespace NetCafe.Engine.Prefs;

/// <summary>
/// Keeps pairs in one SQLite file. Each group of writes is one transaction, made through prepared
/// statements with a busy wait of a few milliseconds: a lock held by another program fails the
/// group at once instead of stalling the frame.
/// </summary>
public sealed class SqlitePrefBackend : IPrefBackend
{
    /// <summary>How long a write waits for another program's lock before it is held for later.</summary>
    public const int BusyWaitMilliseconds = 1;

    internal const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL)";
    private const string SelectAllSql = "SELECT key, value FROM prefs";
    private const string UpsertSql =
        "INSERT INTO prefs (key, value) VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = excluded.value";

    private readonly SqliteConnection connection;
    private readonly List<KeyValuePair<string, int>> loaded;
    private readonly sqlite3_stmt begin;
    private readonly sqlite3_stmt commit;
    private readonly sqlite3_stmt rollback;
    private readonly sqlite3_stmt upsert;
    private readonly sqlite3_stmt? touchIdentity;

    private SqlitePrefBackend(SqliteConnection connection, List<KeyValuePair<string, int>> loaded)
    {
        this.connection = connection;
        this.loaded = loaded;
        var db = connection.Handle!;
        begin = Prepare(db, "BEGIN IMMEDIATE");
        commit = Prepare(db, "COMMIT");
        rollback = Prepare(db, "ROLLBACK");
        upsert = Prepare(db, UpsertSql);
        touchIdentity = StoreIdentity.PrepareTouch(db);
    }

    /// <summary>The file this backend writes to.</summary>
    public string FilePath => connection.DataSource;

    /// <summary>Opens (or creates) the file at <paramref name="path"/>, checks it and reads every pair.</summary>
    /// <exception cref="SqliteException">The file cannot be opened or read (permissions, I/O, locks).</exception>
    /// <exception cref="DamagedPrefFileException">The file is not a sound database of the game's.</exception>
    /// <exception cref="ForeignStoreException">The file opened is not the store this folder's game made.</exception>
    internal static SqlitePrefBackend Open(string path)
    {
        var connection = Connect(path);
        try
        {
            // Until the file is known to be sound and ours, closing must not checkpoint: that would fold
            // the WAL into the file and delete it before the pair can be moved aside.
            CheckpointOnClose(connection, false);
            CheckIntegrity(connection);
            var identity = StoreIdentity.Check(connection, path);
            string mode = Scalar(connection, "PRAGMA journal_mode = WAL");
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Warning($"Preferences file {path} cannot use WAL journaling; using {mode}.");
            // In WAL mode NORMAL already keeps a commit through an application crash; FULL also keeps it
            // through power loss. Writes are rare (settings, coins at a level's end) and FULL costs about
            // half a millisecond each, so a bought vehicle is never lost to a power cut.
            Scalar(connection, "PRAGMA synchronous = FULL");
            SqliteTableShape.Require(connection, "prefs", CreateTableSql);
            identity.WriteAtStart(connection);
            List<KeyValuePair<string, int>> pairs = ReadPairs(connection, path);
            CheckpointOnClose(connection, true);
            return new SqlitePrefBackend(connection, pairs);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            throw new DamagedPrefFileException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The rows of a damaged file that still read as a text key with a whole number, as many as can be
    /// read before the damage stops the scan; empty when none can.
    /// </summary>
    internal static List<KeyValuePair<string, int>> Rescue(string path)
    {
        var pairs = new List<KeyValuePair<string, int>>();
        try
        {
            using var connection = Connect(path);
            CheckpointOnClose(connection, false);
            using var select = connection.CreateCommand();
            select.CommandText = SelectAllSql;
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                if (reader.GetValue(0) is string key && reader.GetValue(1) is long number && number is >= int.MinValue and <= int.MaxValue)
                    pairs.Add(new KeyValuePair<string, int>(key, (int)number));
            }
        }
        catch (SqliteException)
        {
            // The damage ends the scan; what was read before it is kept.
        }
        return pairs;
    }

    public IReadOnlyCollection<KeyValuePair<string, int>> LoadAll() => loaded;

    public void WriteAll(IReadOnlyList<KeyValuePair<string, int>> pairs)
    {
        int rc = Step(begin);
        if (rc != raw.SQLITE_DONE)
            throw Failed(rc, pairs);
        for (var i = 0; i < pairs.Count; i++)
        {
            raw.sqlite3_bind_text(upsert, 1, pairs[i].Key);
            raw.sqlite3_bind_int(upsert, 2, pairs[i].Value);
            rc = Step(upsert);
            if (rc != raw.SQLITE_DONE)
            {
                Step(rollback);
                throw Failed(rc, pairs);
            }
        }
        if (touchIdentity is not null && (rc = Step(touchIdentity)) != raw.SQLITE_DONE)
        {
            Step(rollback);
            throw Failed(rc, pairs);
        }
        rc = Step(commit);
        if (rc != raw.SQLITE_DONE)
        {
            // A failed COMMIT may leave the transaction open; end it so the next try starts clean.
            if (raw.sqlite3_get_autocommit(connection.Handle!) == 0)
                Step(rollback);
            throw Failed(rc, pairs);
        }
    }

    public void Dispose()
    {
        raw.sqlite3_finalize(begin);
        raw.sqlite3_finalize(commit);
        raw.sqlite3_finalize(rollback);
        raw.sqlite3_finalize(upsert);
        if (touchIdentity is not null)
            raw.sqlite3_finalize(touchIdentity);
        connection.Dispose();
    }

    internal static SqliteConnection Connect(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection keeps the file open after Dispose, which stops it being moved aside.
            Pooling = false,
            // Opening reads only, which a lock held in WAL mode does not block; one second bounds the
            // rare case that does (a file another program keeps in its own exclusive mode).
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            raw.sqlite3_busy_timeout(connection.Handle!, BusyWaitMilliseconds);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static int Step(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        return rc;
    }

    private PrefWriteFailedException Failed(int rc, IReadOnlyList<KeyValuePair<string, int>> pairs)
    {
        string message = raw.sqlite3_errstr(rc).utf8_to_string();
        string reason = (rc & 0xFF) switch
        {
            raw.SQLITE_BUSY or raw.SQLITE_LOCKED => "the preferences file is locked by another program",
            raw.SQLITE_FULL => "the disk is full",
            raw.SQLITE_READONLY => "the preferences file is read-only",
            _ => "the preferences file cannot be written",
        };
        string keys = pairs.Count == 1 ? $"\"{pairs[0].Key}\"" : $"{pairs.Count} keys";
        return new PrefWriteFailedException($"Cannot write {keys} to {FilePath}: {message}", reason);
    }

    private static sqlite3_stmt Prepare(sqlite3 db, string sql)
    {
        int rc = raw.sqlite3_prepare_v2(db, sql, out sqlite3_stmt statement);
        if (rc != raw.SQLITE_OK)
            throw new SqliteException($"cannot prepare '{sql}': {raw.sqlite3_errmsg(db).utf8_to_string()}", rc);
        return statement;
    }

    internal static void CheckpointOnClose(SqliteConnection connection, bool enabled)
    {
        int rc = raw.sqlite3_db_config(connection.Handle!, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _);
        if (rc != raw.SQLITE_OK)
            throw new SqliteException("cannot configure checkpointing on close", rc);
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        string result = Scalar(connection, "PRAGMA quick_check");
        if (result != "ok")
            throw new DamagedPrefFileException("integrity check failed: " + LogText.Cut(result));
    }

    private static List<KeyValuePair<string, int>> ReadPairs(SqliteConnection connection, string path)
    {
        var pairs = new List<KeyValuePair<string, int>>();
        using SqliteCommand select = connection.CreateCommand();
        select.CommandText = SelectAllSql;
        using SqliteDataReader reader = select.ExecuteReader();
        while (reader.Read())
        {
            // Another program may have stored anything here: only a text key with an integer value is a pair.
            object key = reader.GetValue(0);
            object value = reader.GetValue(1);
            if (key is not string name || value is not long number)
            {
                Log.Warning($"Preferences file {path}: a row with key {Describe(key)} and value {Describe(value)} is not a text key with a whole number; ignored.");
                continue;
            }
            if (number is < int.MinValue or > int.MaxValue)
            {
                Log.Warning($"Preferences file {path}: {Describe(name)} holds {number}, outside the int range; ignored.");
                continue;
            }
            pairs.Add(new KeyValuePair<string, int>(name, (int)number));
        }
        return pairs;
    }

    private static string Describe(object value) => value switch
    {
        DBNull => "NULL",
        string text => $"\"{LogText.Cut(text)}\"",
        byte[] bytes => $"({bytes.Length} bytes)",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "?",
    };

    internal static string Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    private static bool IsDamage(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;
}
