namespace NetCafe.Engine.Core;

/// <summary>The game's random numbers; tests seed it for repeatable runs.</summary>
public static class GameRandom
{
    private static Random random = new();

    /// <summary>How many numbers were drawn since the last seed; a replay compares it to find drift.</summary>
    public static long Draws { get; private set; }

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        Draws++;
        return random.Next(minInclusive, maxExclusive);
    }

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Range(float min, float max)
    {
        Draws++;
        return min + (float)random.NextDouble() * (max - min);
    }

    public static void Seed(int seed)
    {
        random = new Random(seed);
        Draws = 0;
    }

    [StaticReset]
    internal static void Reset()
    {
        random = new Random();
        Draws = 0;
    }
}
