namespace NetCafe.Engine.Prefs;

/// <summary>
/// Held for the whole run by the one copy of the game that uses a data folder, so a second copy
/// started on the same folder can tell and keep off its stores.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "netcafe.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>
    /// Takes the folder's lock. Null with <paramref name="inUse"/> true when another process holds it;
    /// null with <paramref name="inUse"/> false when the folder cannot hold a lock file at all (the
    /// stores then find out for themselves what they can use).
    /// </summary>
    public static DataFolderLock? TryTake(string dataDir, out bool inUse)
    {
        inUse = false;
        var path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
        try
        {
            // FileShare.None is an exclusive lock on the open file: it goes with the process, even a killed one.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(file);
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        catch (IOException)
        {
            // A lock file that exists but cannot be opened is held by another copy.
            inUse = File.Exists(path);
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
