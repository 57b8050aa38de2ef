namespace NetCafe.Engine.Core;

/// <summary>The game's random numbers; tests seed it for repeatable runs.</summary>
public static class GameRandom
{
    private static Random random = new();

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    public static void Seed(int seed) => random = new Random(seed);

    [StaticReset]
    internal static void Reset() => random = new Random();
}
