using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Services;

/// <summary>
/// Reads stored numbers that index scene content: a value outside its range (a hand-edited or
/// damaged store, or one left by an older build) is read as the nearest valid one, with one warning
/// per key in the log; the store keeps what it holds.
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

    /// <summary>The chosen vehicle ("SaveBikeValue") as an index into a list of <paramref name="count"/> templates.</summary>
    public static int BikeIndex(int count) => Read(PrefKeys.SaveBikeValue, 0, count - 1);

    /// <summary>The coin balance, never below 0.</summary>
    public static int Coins() => Read(PrefKeys.Coins, 0, int.MaxValue);

    /// <summary>The balance after adding <paramref name="amount"/>, held at the largest balance the store can keep.</summary>
    public static int CoinsPlus(int amount) => (int)Math.Min((long)Coins() + amount, int.MaxValue);

    /// <summary>The count of level completions after one more, held at the largest count the store can keep.</summary>
    public static int CompletionsPlusOne(int completions) => completions == int.MaxValue ? completions : completions + 1;

    /// <summary>How many levels are open, at most <paramref name="levelCount"/>.</summary>
    public static int UnlockLevelValue(int levelCount) => Read(PrefKeys.UnlockLevelValue, 0, levelCount);

    [StaticReset]
    internal static void ResetStatics() => warned.Clear();
}
