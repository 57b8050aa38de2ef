using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;

namespace NetCafe.Game.Services;

/// <summary>
/// Reads stored numbers that index scene content: a value outside its range (a hand-edited or
/// damaged store) is read as the nearest valid one, with one warning per key in the log.
/// </summary>
public static class StoredValues
{
    private static readonly HashSet<string> warned = new(StringComparer.Ordinal);

    public static int Read(string key, int defaultValue, int min, int max)
    {
        var stored = PrefStore.GetInt(key, defaultValue);
        var value = Math.Clamp(stored, min, Math.Max(min, max));
        if (value != stored && warned.Add(key))
            Log.Warning($"Stored \"{key}\" = {stored} is outside {min} to {max}; using {value}.");
        return value;
    }

    public static int Read(string key, int min, int max) => Read(key, 0, min, max);

    [StaticReset]
    internal static void ResetStatics() => warned.Clear();
}
