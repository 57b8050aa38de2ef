using NetCafe.Game.Levels;

namespace NetCafe.Game.Play;

/// <summary>The objective written into the task bar when each level starts, by level index (each level's own, in its file).</summary>
public static class LevelObjectives
{
    private static readonly string[] texts = LevelTable.All.Select(level => level.Objective).ToArray();

    public static IReadOnlyList<string> All => texts;

    public static string For(int levelIndex) => texts[levelIndex];
}
