using System.Globalization;
using Microsoft.Data.Sqlite;
using NetCafe.Engine.Core;
using SQLitePCL;

namespace NetCafe.Engine.Prefs;

/// <summary>
/// A random id kept inside a store and in a side file next to it ("prefs.db.id"). SQLite cannot
/// tell a -wal that belongs to another database: it replays it. A store that opens without the id
/// its side file names is not the one the game wrote.
/// </summary>
public sealed class StoreIdentity
{
    // "commits" changes in every transaction: SQLite skips rewriting a row whose bytes stay the same.
    private const string TableSql = "CREATE TABLE IF NOT EXISTS store_identity (id TEXT NOT NULL, commits INTEGER NOT NULL DEFAULT 0)";
    private const string InsertSql = "INSERT INTO store_identity (id) SELECT ?1 WHERE NOT EXISTS (SELECT 1 FROM store_identity)";

    private readonly string sidePath;
    private readonly string? storedId;
    private readonly string? sideId;

    private StoreIdentity(string sidePath, string? storedId, string? sideId)
    {
        this.sidePath = sidePath;
        this.storedId = storedId;
        this.sideId = sideId;
    }

    /// <summary>
    /// A statement that counts one more commit in the id row. Run in every transaction, it puts the id's page
    /// into each commit the -wal holds, so a -wal carried over from another store brings that store's id.
    /// Null when the store has no id yet.
    /// </summary>
    public static sqlite3_stmt? PrepareTouch(sqlite3 db) =>
        raw.sqlite3_prepare_v2(db, "UPDATE store_identity SET commits = commits + 1", out sqlite3_stmt statement) == raw.SQLITE_OK ? statement : Finalized(statement);

    private static sqlite3_stmt? Finalized(sqlite3_stmt statement)
    {
        raw.sqlite3_finalize(statement);
        return null;
    }

    /// <summary>The side file of the store at <paramref name="path"/>.</summary>
    public static string SideFile(string path) => path + ".id";

    /// <summary>Reads the id of the open store and of its side file; a mismatch means the store is not ours.</summary>
    /// <exception cref="ForeignStoreException">The store holds tables but not the side file's id.</exception>
    public static StoreIdentity Check(SqliteConnection connection, string path)
    {
        string sidePath = SideFile(path);
        string? sideId = ReadSideFile(sidePath);
        long tables = Convert.ToInt64(SqlitePrefBackend.Scalar(connection, "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table'"), CultureInfo.InvariantCulture);
        string? storedId = null;
        if (SqlitePrefBackend.Scalar(connection, "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = 'store_identity'") == "1")
            storedId = SqlitePrefBackend.Scalar(connection, "SELECT id FROM store_identity LIMIT 1") is { Length: > 0 } id ? id : null;
        // An empty file (a store deleted by hand, its side file left) is simply new.
        if (sideId is not null && tables > 0 && storedId != sideId)
            throw new ForeignStoreException(
                storedId is null ? $"it carries no identity, though {sidePath} names one" : $"it carries another store's identity than {sidePath} names",
                walMayBeTheCause: true);
        return new StoreIdentity(sidePath, storedId, sideId);
    }

    /// <summary>Gives a store without an id one (the side file's, or a new one) and makes the side file match.</summary>
    public void WriteAtStart(SqliteConnection connection)
    {
        string id = storedId ?? sideId ?? Guid.NewGuid().ToString("N");
        if (storedId is null)
        {
            var db = connection.Handle!;
            // A lock held by another program leaves the store without an id this run; the next start gives it one.
            if (raw.sqlite3_exec(db, TableSql) != raw.SQLITE_OK || !Insert(db, id))
                return;
            // Into the file itself at once: a -wal lost later must not leave a store without its id.
            raw.sqlite3_exec(db, "PRAGMA wal_checkpoint(PASSIVE)");
        }
        if (sideId == id)
            return;
        try
        {
            File.WriteAllText(sidePath, id + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write the store's identity to {sidePath} ({e.Message}); a stale -wal could not be told from its own.");
        }
    }

    private static bool Insert(sqlite3 db, string id)
    {
        if (raw.sqlite3_prepare_v2(db, InsertSql, out sqlite3_stmt statement) != raw.SQLITE_OK)
            return false;
        try
        {
            raw.sqlite3_bind_text(statement, 1, id);
            return raw.sqlite3_step(statement) == raw.SQLITE_DONE;
        }
        finally
        {
            raw.sqlite3_finalize(statement);
        }
    }

    private static string? ReadSideFile(string sidePath)
    {
        try
        {
            return File.Exists(sidePath) ? File.ReadAllText(sidePath).Trim() is { Length: > 0 } id ? id : null : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
