/*
 * Captures how a run ended so that a recorded run and its replay can be compared. Capture builds
 * the record from the engine and shared static state, Write and Read carry it through the
 * recording's end record, and DifferencesFrom reports mismatches as text. Analytics events are
 * reduced to a count and a 64-bit digest, so a mismatch there is detected but not traced to one
 * event.
 */
using System.Globalization;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Analytics;

namespace NetCafe.Engine.Replay;

/// <summary>Where a run ended: scene, level, random draws, every preference key and a digest of the analytics events.</summary>
public sealed record ReplayEndState(long Frames, int SceneIndex, string SceneName, int Level, long RandomDraws,
    IReadOnlyList<KeyValuePair<string, int>> Prefs, int AnalyticsCount, ulong AnalyticsDigest)
{
    public static ReplayEndState Capture(GameEngine engine, long frames, int level)
    {
        var events = AnalyticsSdk.Memory.Events;
        ulong digest = 14695981039346656037;
        // The characters are folded in sequence, so the same events in another order normally give
        // another digest.
        foreach (var e in events)
            foreach (var c in Describe(e))
                digest = (digest ^ c) * 1099511628211;
        return new ReplayEndState(frames, engine.ActiveScene?.BuildIndex ?? -1, engine.ActiveScene?.Name ?? "", level,
            GameRandom.Draws, ReplayHeader.SortedPrefs(), events.Count, digest);
    }

    /// <summary>What differs from <paramref name="recorded"/>, one line each; empty when the states match.</summary>
    public IReadOnlyList<string> DifferencesFrom(ReplayEndState recorded)
    {
        var lines = new List<string>();
        if (SceneIndex != recorded.SceneIndex || SceneName != recorded.SceneName)
            lines.Add($"scene: recorded '{recorded.SceneName}', replayed '{SceneName}'");
        // Levels are stored from zero and shown from one: a stored 0 prints as 1.
        if (Level != recorded.Level) lines.Add($"level: recorded {recorded.Level + 1}, replayed {Level + 1}");
        var mine = Prefs.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);
        var theirs = recorded.Prefs.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);
        foreach (var key in mine.Keys.Union(theirs.Keys).Order(StringComparer.Ordinal))
        {
            var had = theirs.TryGetValue(key, out var r);
            var has = mine.TryGetValue(key, out var v);
            // A missing key leaves 0 in r or v, so the values alone would make unset and a stored
            // 0 look equal; had != has tells them apart.
            if (had != has || r != v) lines.Add($"key \"{key}\": recorded {(had ? r.ToString(CultureInfo.InvariantCulture) : "unset")}, replayed {(has ? v.ToString(CultureInfo.InvariantCulture) : "unset")}");
        }
        if (AnalyticsCount != recorded.AnalyticsCount || AnalyticsDigest != recorded.AnalyticsDigest)
            lines.Add($"analytics events differ: recorded {recorded.AnalyticsCount}, replayed {AnalyticsCount}");
        if (RandomDraws != recorded.RandomDraws) lines.Add($"random numbers drawn: recorded {recorded.RandomDraws}, replayed {RandomDraws}");
        return lines;
    }

    /// <summary>
    /// The fields must go out in the order Read takes them in, as nothing in the bytes names them.
    /// </summary>
    internal void Write(ReplayByteWriter w)
    {
        w.VarInt(Frames);
        w.VarInt(SceneIndex);
        w.Text(SceneName);
        w.VarInt(Level);
        w.VarInt(RandomDraws);
        ReplayHeader.WritePrefs(w, Prefs);
        w.VarInt(AnalyticsCount);
        w.VarUInt(AnalyticsDigest);
    }

    /// <summary>
    /// Arguments are evaluated left to right, so their order is the byte order. The lower scene
    /// bound of -1 admits the index Capture stores when no scene is active.
    /// </summary>
    internal static ReplayEndState Read(ReplayByteReader r) => new(
        r.VarInt(), r.BoundedInt(-1, 10_000, "the scene"), r.Text(), r.BoundedInt(-1_000_000, 1_000_000, "the level"), r.VarInt(),
        ReplayHeader.ReadPrefs(r), r.BoundedInt(0, int.MaxValue, "the event count"), r.VarUInt());

    private static string Describe(AnalyticsEvent e) =>
        string.Join('|', e.Kind, e.EventId, e.Status, e.Hierarchy1, e.Hierarchy2, e.Score, e.AdAction, e.AdType, e.AdNetwork, e.Placement) + "\n";
}
