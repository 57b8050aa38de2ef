using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Play;

/// <summary>
/// Reads the stored keys the level relies on within their valid range. A stored value outside it
/// (edited by hand, or left by an older build) is read as the nearest valid one, with one warning
/// per key; the store keeps what it holds.
/// </summary>
public sealed class StoredValues
{
    private readonly HashSet<string> warned = new();

    /// <summary>The chosen vehicle ("SaveBikeValue") as an index into a list of <paramref name="count"/> templates.</summary>
    public int BikeIndex(int count) => Clamped(PrefKeys.SaveBikeValue, 0, count - 1);

    /// <summary>The coin balance, never below 0.</summary>
    public int Coins() => Clamped(PrefKeys.Coins, 0, int.MaxValue);

    /// <summary>The balance after adding <paramref name="amount"/>, held at the largest balance the store can keep.</summary>
    public int CoinsPlus(int amount) => (int)Math.Min((long)Coins() + amount, int.MaxValue);

    /// <summary>The count of level completions after one more, held at the largest count the store can keep.</summary>
    public static int CompletionsPlusOne(int completions) => completions == int.MaxValue ? completions : completions + 1;

    /// <summary>How many levels are open, at most <paramref name="levelCount"/>.</summary>
    public int UnlockLevelValue(int levelCount) => Clamped(PrefKeys.UnlockLevelValue, 0, levelCount);

    private int Clamped(string key, int min, int max)
    {
        var value = PrefStore.GetInt(key);
        var valid = Math.Clamp(value, min, max);
        if (valid != value && warned.Add(key))
            Log.Warning($"The stored \"{key}\" holds {value}, outside {min} to {max}; the game reads it as {valid}.");
        return valid;
    }
}
