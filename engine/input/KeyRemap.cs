using NetCafe.Engine.Core;

namespace NetCafe.Engine.Inputs;

/// <summary>
/// The player's key bindings: which physical key a game key is read from, named by the game key
/// that physical key stands for by default ("W is read from the Up arrow"). Unmapped keys read
/// their own key. The desktop backend applies it; <see cref="Version"/> rises on every change.
/// </summary>
public static class KeyRemap
{
    private static readonly Dictionary<Key, Key> Physical = new();

    public static int Version { get; private set; }

    public static Key PhysicalOf(Key gameKey) => Physical.TryGetValue(gameKey, out var key) ? key : gameKey;

    public static void Set(Key gameKey, Key physicalKey)
    {
        if (PhysicalOf(gameKey) == physicalKey) return;
        if (gameKey == physicalKey) Physical.Remove(gameKey);
        else Physical[gameKey] = physicalKey;
        Version++;
    }

    [StaticReset]
    internal static void Reset()
    {
        Physical.Clear();
        Version = 0;
    }
}
