using System.Globalization;
using Microsoft.Data.Sqlite;
using NetCafe.Engine.Core;
using SQLitePCL;

namespace NetCafe.Engine.Prefs;

/// <summary>Keeps pairs in one SQLite file, one autocommitted upsert per write.</summary>
public sealed class SqlitePrefBackend : IPrefBackend
{
    private const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL)";
    private const string SelectAllSql = "SELECT key, value FROM prefs";
    private const string UpsertSql =
        "INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter valueParameter;
    private readonly List<KeyValuePair<string, int>> loaded;

    private SqlitePrefBackend(SqliteConnection connection, List<KeyValuePair<string, int>> loaded)
    {
        this.connection = connection;
        this.loaded = loaded;
        upsert = connection.CreateCommand();
        upsert.CommandText = UpsertSql;
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Integer);
        upsert.Prepare();
    }

    /// <summary>The file this backend writes to.</summary>
    public string FilePath => connection.DataSource;

    /// <summary>Opens (or creates) the file at <paramref name="path"/>, checks it and reads every pair.</summary>
    /// <exception cref="SqliteException">The file cannot be opened or written (permissions, I/O, locks).</exception>
    /// <exception cref="DamagedPrefFileException">The file is not a sound database.</exception>
    internal static SqlitePrefBackend Open(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection keeps the file open after Dispose, which stops it being moved aside.
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // Until the file is known to be sound, closing must not checkpoint: that would fold the
            // WAL into a damaged file and delete it before the pair can be moved aside.
            CheckpointOnClose(connection, false);
            CheckIntegrity(connection);
            string mode = Scalar(connection, "PRAGMA journal_mode = WAL");
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Warning($"Preferences file {path} cannot use WAL journaling; using {mode}.");
            // In WAL mode NORMAL already keeps a commit through an application crash; FULL also keeps it
            // through power loss. Writes are rare (settings, coins at a level's end) and FULL costs about
            // half a millisecond each, so a bought vehicle is never lost to a power cut.
            Scalar(connection, "PRAGMA synchronous = FULL");
            Scalar(connection, CreateTableSql);
            CheckSchema(connection);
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

    public IReadOnlyCollection<KeyValuePair<string, int>> LoadAll() => loaded;

    public void Write(string key, int value)
    {
        keyParameter.Value = key;
        valueParameter.Value = value;
        try
        {
            // Autocommit: the statement is its own transaction, committed and synced before this returns.
            upsert.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw new IOException($"Cannot write \"{key}\" to {FilePath}: {e.Message}", e);
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }

    private static void CheckpointOnClose(SqliteConnection connection, bool enabled)
    {
        int rc = raw.sqlite3_db_config(connection.Handle!, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _);
        if (rc != raw.SQLITE_OK)
            throw new SqliteException("cannot configure checkpointing on close", rc);
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        string result = Scalar(connection, "PRAGMA quick_check");
        if (result != "ok")
            throw new DamagedPrefFileException("integrity check failed: " + result);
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
                Log.Warning($"Preferences file {path}: \"{name}\" holds {number}, outside the int range; ignored.");
                continue;
            }
            pairs.Add(new KeyValuePair<string, int>(name, (int)number));
        }
        return pairs;
    }

    private static string Describe(object value) => value switch
    {
        DBNull => "NULL",
        string text => $"\"{text}\"",
        byte[] bytes => $"({bytes.Length} bytes)",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "?",
    };

    /// <summary>A prefs table made by something else (other columns, no key constraint) cannot hold our pairs.</summary>
    private static void CheckSchema(SqliteConnection connection)
    {
        var columns = new List<string>();
        var primary = new List<string>();
        using (SqliteCommand info = connection.CreateCommand())
        {
            info.CommandText = "PRAGMA table_info(prefs)";
            using SqliteDataReader reader = info.ExecuteReader();
            while (reader.Read())
            {
                string name = reader.GetString(1);
                columns.Add(name);
                if (reader.GetInt64(5) > 0) primary.Add(name);
            }
        }
        if (columns is not ["key", "value"] || primary is not ["key"])
            throw new DamagedPrefFileException($"its prefs table is not the game's (columns {string.Join(", ", columns)})");
    }

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    private static bool IsDamage(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;
}
