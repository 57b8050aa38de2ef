using System.Diagnostics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Prefs;

/// <summary>
/// The game's persistent preferences: case-sensitive text keys mapped to ints, a missing key
/// reading 0. Reads come from memory; each write (or each <see cref="Batch"/> of writes) reaches
/// the backend as one transaction before <see cref="SetInt"/> returns. A write the file cannot
/// take now (another program holds its lock, the disk is full) is held in memory and tried again,
/// in order, until it lands; the game never waits for it. Main thread only.
/// </summary>
public static class PrefStore
{
    /// <summary>The file name of the store inside the data folder.</summary>
    public const string DefaultFileName = "prefs.db";

    private static readonly TimeSpan DefaultRetryInterval = TimeSpan.FromSeconds(0.5);

    private static readonly Dictionary<string, int> Cache = new(StringComparer.Ordinal);
    // Written but not yet on disk: one entry a key, in the order the keys were first written.
    private static readonly List<KeyValuePair<string, int>> Held = new();
    private static IPrefBackend backend = new MemoryPrefBackend();
    private static bool fileClosed;
    private static int batchDepth;
    private static string? failing;
    private static long nextRetry;

    /// <summary>How often held writes are tried again (tests shorten it).</summary>
    internal static TimeSpan RetryInterval { get; set; } = DefaultRetryInterval;

    /// <summary>False while writes are kept in memory only and will not survive a restart.</summary>
    public static bool IsPersistent => backend is not MemoryPrefBackend;

    /// <summary>Writes made but not yet on disk (a lock or a full disk holds them back).</summary>
    public static int HeldWriteCount => Held.Count;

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
        Cache[key] = value;
        Version++;
        Hold(key, value);
        if (batchDepth == 0)
            Flush();
    }

    /// <summary>
    /// Groups the writes until the returned batch is disposed, so they reach the file together or not
    /// at all: the writes of one outcome (a level's end, a purchase) never land half-way.
    /// </summary>
    public static PrefBatch Batch()
    {
        batchDepth++;
        return default;
    }

    internal static void EndBatch()
    {
        if (batchDepth == 0)
            return;
        if (--batchDepth == 0)
            Flush();
    }

    /// <summary>Tries the held writes again when their time has come; called once a frame, cheap when none are held.</summary>
    public static void RetryHeldWrites()
    {
        if (Held.Count == 0 || batchDepth > 0 || Stopwatch.GetTimestamp() < nextRetry)
            return;
        Flush();
    }

    /// <summary>Starts a fresh store that lives in memory only.</summary>
    public static void UseMemory()
    {
        Replace(new MemoryPrefBackend());
        Cache.Clear();
        Held.Clear();
        failing = null;
        nextRetry = 0;
        fileClosed = false;
        batchDepth = 0;
    }

    /// <summary>
    /// Loads the store from the SQLite file at <paramref name="path"/> (creating it and its folder).
    /// A damaged or foreign file is moved aside and replaced; an unusable location leaves the store in
    /// memory. Either case is logged as a warning.
    /// </summary>
    public static void OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        UseMemory();
        backend = PrefFileOpener.Open(path, out var rescued);
        foreach (KeyValuePair<string, int> pair in backend.LoadAll())
            Cache[pair.Key] = pair.Value;
        if (rescued.Count == 0)
            return;
        // Rows read back from a damaged file go into the fresh one.
        foreach (var pair in rescued)
        {
            Cache[pair.Key] = pair.Value;
            Hold(pair.Key, pair.Value);
        }
        Flush();
    }

    /// <summary>Closes the file after a last try at the held writes. Values stay readable; later writes are kept in memory only.</summary>
    public static void Close()
    {
        batchDepth = 0;
        if (Held.Count > 0)
        {
            Flush();
            if (Held.Count > 0)
                Log.Warning($"{Held.Count} preference writes never reached the file ({failing}); they are lost with this run.");
        }
        Held.Clear();
        failing = null;
        fileClosed = backend is not MemoryPrefBackend;
        Replace(new MemoryPrefBackend());
    }

    /// <summary>Back to a fresh in-memory store; part of the static reset.</summary>
    [StaticReset]
    internal static void Reset()
    {
        UseMemory();
        Version = 0;
        RetryInterval = DefaultRetryInterval;
    }

    /// <summary>Puts the store on <paramref name="replacement"/>, keeping the values read so far.</summary>
    public static void UseBackend(IPrefBackend replacement) => Replace(replacement);

    private static void Hold(string key, int value)
    {
        for (var i = 0; i < Held.Count; i++)
        {
            if (!string.Equals(Held[i].Key, key, StringComparison.Ordinal))
                continue;
            Held[i] = new KeyValuePair<string, int>(key, value);
            return;
        }
        Held.Add(new KeyValuePair<string, int>(key, value));
    }

    /// <summary>Writes every held pair in one transaction; on failure keeps them all for the next try.</summary>
    private static void Flush()
    {
        if (Held.Count == 0)
            return;
        try
        {
            backend.WriteAll(Held);
        }
        catch (PrefWriteFailedException e)
        {
            nextRetry = Stopwatch.GetTimestamp() + (long)(RetryInterval.TotalSeconds * Stopwatch.Frequency);
            if (failing is null)
            {
                Log.Warning($"{e.Message}; the game goes on and keeps the writes in memory, trying again until they land.");
                StorageNotice.Post(e.ShortReason + ": progress is kept and saved once it can be.");
            }
            failing = e.ShortReason;
            return;
        }
        if (failing is not null)
            Log.Info($"The preferences file takes writes again; {Held.Count} held writes are on disk.");
        failing = null;
        Held.Clear();
    }

    private static void Replace(IPrefBackend replacement)
    {
        IPrefBackend previous = backend;
        backend = replacement;
        previous.Dispose();
    }
}
