/*
 * Turns a path into a working preference backend through a chain of fallbacks: the SQLite file,
 * then a fresh file after moving a damaged one aside, then memory. Each fallback logs a warning
 * with its cause, and the caller can tell the last one by the backend's type.
 */
using Microsoft.Data.Sqlite;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Prefs;

/// <summary>
/// Opens the preferences file, replacing a damaged one, and falls back to memory when the file
/// cannot be used at all. Never throws: the game must start either way.
/// </summary>
internal static class PrefFileOpener
{
    public static IPrefBackend Open(string path)
    {
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(path);
            // A path with no parent, such as a root, gives null here; the resulting
            // ArgumentNullException is caught below as an ArgumentException.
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
            // The failed open has already disposed its connection, so the file is no longer held
            // open when it is renamed.
            return ReplaceDamaged(fullPath, e.Message);
        }
        catch (SqliteException e)
        {
            return OnMemory($"Cannot open preferences file {fullPath} ({e.Message})");
        }
    }

    private static IPrefBackend ReplaceDamaged(string path, string reason)
    {
        string aside;
        try
        {
            aside = DamagedFileMover.MoveAside(path, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // This also covers a main file that moved while its -wal or -shm did not; no fresh
            // database may then be created beside the leftover.
            return OnMemory($"Preferences file {path} is damaged ({reason}) and cannot be moved aside ({e.Message})");
        }
        Log.Warning($"Preferences file {path} is damaged ({reason}); moved it to {aside} and started a fresh store.");

        try
        {
            // Tried once only: damage found again leads to memory, not to another move.
            return SqlitePrefBackend.Open(path);
        }
        catch (Exception e) when (e is SqliteException or DamagedPrefFileException)
        {
            return OnMemory($"Cannot create a fresh preferences file {path} ({e.Message})");
        }
    }

    private static MemoryPrefBackend OnMemory(string problem)
    {
        Log.Warning(problem + "; preferences are kept in memory only and will not survive a restart.");
        return new MemoryPrefBackend();
    }
}
