using NetCafe.Engine.Core;

namespace NetCafe.Engine.Prefs;

/// <summary>
/// The game's persistent preferences: case-sensitive text keys mapped to ints, a missing key
/// reading 0. Reads come from memory; each write reaches the backend before <see cref="SetInt"/>
/// returns. Main thread only.
/// </summary>
public static class PrefStore
{
    /// <summary>The file name of the store inside the data folder.</summary>
    public const string DefaultFileName = "prefs.db";

    private static readonly Dictionary<string, int> Cache = new(StringComparer.Ordinal);
    private static IPrefBackend backend = new MemoryPrefBackend();
    private static bool fileClosed;

    /// <summary>False while writes are kept in memory only and will not survive a restart.</summary>
    public static bool IsPersistent => backend is not MemoryPrefBackend;

    public static int GetInt(string key) => GetInt(key, 0);

    /// <summary>Counts the writes that changed a value; a recorder looks at the keys only when it moved.</summary>
    public static long Version { get; private set; }

    /// <summary>Every key written so far with its value (replays store and compare them).</summary>
    public static IReadOnlyDictionary<string, int> All => Cache;

    public static int GetInt(string key, int defaultValue) =>
        Cache.TryGetValue(key, out int value) ? value : defaultValue;

    public static void SetInt(string key, int value)
    {
        if (Cache.TryGetValue(key, out int current) && current == value)
            return;
        if (fileClosed)
        {
            fileClosed = false;
            Log.Warning($"Preference \"{key}\" written after the preferences file was closed; later writes are kept in memory only.");
        }
        try
        {
            backend.Write(key, value);
        }
        catch (IOException e)
        {
            Log.Warning($"{e.Message}; preferences are kept in memory only from now on.");
            Replace(new MemoryPrefBackend());
        }
        Cache[key] = value;
        Version++;
    }

    /// <summary>Starts a fresh store that lives in memory only.</summary>
    public static void UseMemory()
    {
        Replace(new MemoryPrefBackend());
        Cache.Clear();
        fileClosed = false;
    }

    /// <summary>
    /// Loads the store from the SQLite file at <paramref name="path"/> (creating it and its folder).
    /// A damaged file is moved aside and replaced; an unusable location leaves the store in memory.
    /// Either case is logged as a warning.
    /// </summary>
    public static void OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        UseMemory();
        backend = PrefFileOpener.Open(path);
        foreach (KeyValuePair<string, int> pair in backend.LoadAll())
            Cache[pair.Key] = pair.Value;
    }

    /// <summary>Closes the file. Values stay readable; later writes are kept in memory only.</summary>
    public static void Close()
    {
        fileClosed = backend is not MemoryPrefBackend;
        Replace(new MemoryPrefBackend());
    }

    /// <summary>Back to a fresh in-memory store; part of the static reset.</summary>
    [StaticReset]
    internal static void Reset()
    {
        UseMemory();
        Version = 0;
    }

    /// <summary>Puts the store on <paramref name="replacement"/>, keeping the values read so far.</summary>
    internal static void UseBackend(IPrefBackend replacement) => Replace(replacement);

    private static void Replace(IPrefBackend replacement)
    {
        IPrefBackend previous = backend;
        backend = replacement;
        previous.Dispose();
    }
}
