using NetCafe.Game.Levels;

namespace NetCafe.Game.Hud;

/// <summary>
/// The hint list shown for each level index: each level's own steps (in its file), then the fixed
/// rows of indices 10 to 14 that no level of ours reaches but the hint mechanism keeps; any other
/// index keeps the scene's own hint.
/// </summary>
public static class LevelHints
{
    private const int FirstFixedIndex = 10;

    private static readonly string[] fixedTexts =
    [
        "1 : Go To Laundry Room near Ground Floor Washroom.\n2 : Get the Clothes From Trash Can",
        "1 : Go To 1st Floor Washroom.\n2 : Hit the Guard with the Crowbar",
        "1 : Run to the Main Door.",
        "1 : Take the First Right and go to Ambulance.\n2 : Now Take the First Right from Starting point and go to the Trash Box.\n3 : Hit the Guards and find the wire from Trash Box.",
        "1 : Hit 3 Guards and go to Ambulance.",
    ];

    /// <summary>The hint of a level index, or null for one without a hint.</summary>
    public static string? For(int levelIndex)
    {
        if (LevelTable.Find(levelIndex) is { } level) return level.Hint;
        var row = levelIndex - FirstFixedIndex;
        return row >= 0 && row < fixedTexts.Length ? fixedTexts[row] : null;
    }
}
