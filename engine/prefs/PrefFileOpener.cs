/*
 * Picks the backend PrefStore.OpenFile loads from, by trying the file and branching on the
 * exception that comes back. Damage goes through a row rescue to ReplaceDamaged; a foreign store
 * with a -wal beside it goes to WithoutForeignWal, which retries the file alone; other SQLite
 * errors go to OnMemory. Each helper opens the path at most once itself and ends in memory when
 * its own step fails, so the chain cannot loop.
 */
using Microsoft.Data.Sqlite;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Prefs;

/// <summary>
/// Opens the preferences file, replacing a damaged or foreign one, and falls back to memory when
/// the file cannot be used at all. Never throws: the game must start either way.
/// </summary>
internal static class PrefFileOpener
{
    /// <param name="rescued">Rows read back from a damaged file that was moved aside, for the fresh store.</param>
    public static IPrefBackend Open(string path, out List<KeyValuePair<string, int>> rescued)
    {
        rescued = [];
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(path);
            // For a root path GetDirectoryName gives null, and CreateDirectory then throws
            // ArgumentNullException, which the ArgumentException filter below also catches.
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return OnMemory($"Cannot create the folder for preferences file {path} ({e.Message})");
        }

        try
        {
            return SqlitePrefBackend.Open(fullPath);
        }
        catch (DamagedPrefFileException e)
        {
            // Must run before ReplaceDamaged, which renames the file away. The list stays filled
            // even if that ends in memory; OpenFile then writes the rows to whichever backend it
            // got.
            rescued = SqlitePrefBackend.Rescue(fullPath);
            return ReplaceDamaged(fullPath, e.Message, rescued.Count);
        }
        catch (ForeignStoreException e) when (e.WalMayBeTheCause && File.Exists(fullPath + "-wal"))
        {
            // The filter checks for the -wal because MoveCompanionsAside moves it unconditionally;
            // without one, the next catch replaces the whole file.
            return WithoutForeignWal(fullPath, e.Message);
        }
        catch (ForeignStoreException e)
        {
            return ReplaceDamaged(fullPath, e.Message, null);
        }
        catch (SqliteException e)
        {
            return OnMemory($"Cannot open preferences file {fullPath} ({e.Message})");
        }
    }

    /// <summary>The store opened with someone else's -wal in it: moves that aside and tries the file alone.</summary>
    private static IPrefBackend WithoutForeignWal(string path, string reason)
    {
        string aside;
        try
        {
            aside = DamagedFileMover.MoveCompanionsAside(path, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return OnMemory($"Preferences file {path} opened as another store ({reason}) and its -wal cannot be moved aside ({e.Message})");
        }
        Log.Warning($"Preferences file {path} opened as another store ({reason}): its -wal is not its own; moved it to {aside} and opened the file without it.");
        try
        {
            // Open's catch clauses do not cover a call made from inside one of them, so this
            // second try needs its own.
            return SqlitePrefBackend.Open(path);
        }
        catch (Exception e) when (e is DamagedPrefFileException or ForeignStoreException)
        {
            return ReplaceDamaged(path, e.Message, null);
        }
        catch (SqliteException e)
        {
            return OnMemory($"Cannot open preferences file {path} ({e.Message})");
        }
    }

    private static IPrefBackend ReplaceDamaged(string path, string reason, int? rescuedRows)
    {
        string aside;
        try
        {
            aside = DamagedFileMover.MoveAside(path, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return OnMemory($"Preferences file {path} cannot be used ({reason}) and cannot be moved aside ({e.Message})");
        }
        // Null means no rescue was tried, so the log says nothing about rows; 0 means one was
        // tried and found none.
        string kept = rescuedRows switch
        {
            null => "",
            0 => " No row of it could be read back.",
            1 => " The one row that still reads was kept.",
            _ => $" The {rescuedRows} rows that still read were kept.",
        };
        Log.Warning($"Preferences file {path} cannot be used ({reason}); moved it to {aside} and started a fresh store.{kept}");

        try
        {
            // The path is free now, so this starts a new database. A failure here goes to memory
            // rather than to another move.
            return SqlitePrefBackend.Open(path);
        }
        catch (Exception e) when (e is SqliteException or DamagedPrefFileException or ForeignStoreException)
        {
            return OnMemory($"Cannot create a fresh preferences file {path} ({e.Message})");
        }
    }

    private static MemoryPrefBackend OnMemory(string problem)
    {
        Log.Warning(problem + "; preferences are kept in memory only and will not survive a restart.");
        // This backend type is what makes PrefStore.IsPersistent false.
        return new MemoryPrefBackend();
    }
}
