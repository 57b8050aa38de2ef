/*
 * Holds the starting conditions of a run and stores them at the front of a recording.
 * ForRunStartingNow takes them from the running program, Write puts them out in a fixed order, and
 * Read takes them back in that order after checking the signature and format. ReplayEndState and
 * the frame extras store their own preference lists through WritePrefs and ReadPrefs too, so a
 * change to those two affects all three places.
 */
using NetCafe.Engine.Prefs;

namespace NetCafe.Engine.Replay;

/// <summary>What a recording starts from: the build and format, the random seed, the connectivity answer and every stored preference.</summary>
public sealed class ReplayHeader
{
    public required string BuildId { get; init; }
    public required int Seed { get; init; }
    public long StartedUnixMs { get; init; }
    public bool Online { get; init; }

    /// <summary>What made the recording ("play", "monkey seed 7").</summary>
    public string Note { get; init; } = "";

    public IReadOnlyList<KeyValuePair<string, int>> Prefs { get; init; } = [];

    /// <summary>The header of a run starting now, with the store's current keys.</summary>
    public static ReplayHeader ForRunStartingNow(int seed, bool online, string note) => new()
    {
        BuildId = ReplayBuild.Id,
        Seed = seed,
        StartedUnixMs = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(),
        Online = online,
        Note = note,
        Prefs = SortedPrefs(),
    };

    /// <summary>
    /// Ordinal order depends neither on culture nor on how the store enumerates, so equal stores
    /// give equal lists. The array is a snapshot.
    /// </summary>
    internal static KeyValuePair<string, int>[] SortedPrefs() =>
        PrefStore.All.OrderBy(p => p.Key, StringComparer.Ordinal).ToArray();

    internal void Write(ReplayByteWriter w)
    {
        foreach (var b in ReplayLimits.Magic) w.Byte(b);
        w.VarUInt(ReplayLimits.FormatVersion);
        w.Text(BuildId);
        w.VarInt(Seed);
        w.VarInt(StartedUnixMs);
        w.Byte(Online ? (byte)1 : (byte)0);
        w.Text(Note);
        WritePrefs(w, Prefs);
    }

    internal static ReplayHeader Read(ReplayByteReader r)
    {
        // The signature and format are checked first, so a foreign file is refused before its
        // bytes are taken for text or numbers.
        foreach (var b in ReplayLimits.Magic)
            if (r.Byte() != b) throw new ReplayFormatException("it is not a NetCafe recording");
        var format = r.VarUInt();
        if (format != ReplayLimits.FormatVersion)
            throw new ReplayFormatException($"it was written in recording format {format}; this build reads format {ReplayLimits.FormatVersion} only");
        // Initializers run in the order written, so moving a line here changes which bytes it
        // reads.
        return new ReplayHeader
        {
            BuildId = r.Text(),
            Seed = r.BoundedInt(int.MinValue, int.MaxValue, "the seed"),
            StartedUnixMs = r.VarInt(),
            Online = r.Byte() != 0,
            Note = r.Text(),
            Prefs = ReadPrefs(r),
        };
    }

    internal static void WritePrefs(ReplayByteWriter w, IReadOnlyList<KeyValuePair<string, int>> prefs)
    {
        w.VarUInt((ulong)prefs.Count);
        foreach (var (key, value) in prefs)
        {
            w.Text(key);
            w.VarInt(value);
        }
    }

    internal static KeyValuePair<string, int>[] ReadPrefs(ReplayByteReader r)
    {
        var count = r.VarUInt();
        // Checked before the array is allocated, so a damaged count cannot ask for a huge one.
        if (count > ReplayLimits.MaxPrefs) throw new ReplayFormatException($"it lists {count} preference keys, more than {ReplayLimits.MaxPrefs}");
        var prefs = new KeyValuePair<string, int>[count];
        for (var i = 0; i < prefs.Length; i++)
            prefs[i] = new(r.Text(), r.BoundedInt(int.MinValue, int.MaxValue, "a preference value"));
        return prefs;
    }
}
