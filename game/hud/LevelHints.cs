/*
 * Holds the hint texts in one array whose position is the level index, and hands them out through
 * a bounds-checked lookup. HintText asks for the text of the current level when it starts and
 * writes it to its label. A null answer makes it leave the label alone, which is how a level
 * without an entry keeps the hint already there.
 */
namespace NetCafe.Game.Hud;

/// <summary>The hint list shown for each level index; indices outside the list keep the scene's own hint.</summary>
public static class LevelHints
{
    /// <summary>
    /// Order is the key here: inserting or removing an entry shifts the hints of the levels after
    /// it. The 15 entries cover indices 0 to 14, so index 14 gives the last text and 15 gives null.
    /// </summary>
    private static readonly string[] texts =
    [
        "1 : 在莫克附近找到钥匙.\n2 : 打开门.",
        "1 : 查找储藏室\n2 : 在货架上找到火炬.",
        "1 : Get the CrowBar From Last Room Near Stairs.\n2 : Break The Pipe in Store Room.",
        "1 : Hit the Guard.",
        "1: Use Stairs.\n2 : Go to Theater Room near Washroom.",
        "1 : Follow the Nurse.\n2 : Take First Left Before Security Room.\n3 : Go To Security Room\n4 : Hide Behind The Reception",
        "1 : Go To Kitchen using Cafeteria's window.\n2 : Stand on the Window.",
        "1 : Go To Kitchen Room\n2 : Go To Security Code Machine\n3 : Find The Written Code at the End of the Kitchen Room\n4 : Solve the Pipe Puzzle Connecting the Pipes For Water Flow\n5 : Enter Code  for Kitchen Door",
        "1 : Go To UpStairs and went to Operation Room\n2 : Get the Surgical Knife from Medical Rack\n3 : Go To Kitchen near 1st Floor Washroom\n4 : Go To Kitchen & Hit the Warden",
        "1 : Go To Warden Room near Ground Floor Kitchen.\n2 : Get the Paper From Table",
        "1 : Go To Laundry Room near Ground Floor Washroom.\n2 : Get the Clothes From Trash Can",
        "1 : Go To 1st Floor Washroom.\n2 : Hit the Guard with the Crowbar",
        "1 : Run to the Main Door.",
        "1 : Take the First Right and go to Ambulance.\n2 : Now Take the First Right from Starting point and go to the Trash Box.\n3 : Hit the Guards and find the wire from Trash Box.",
        "1 : Hit 3 Guards and go to Ambulance.",
    ];

    /// <summary>The hint of a level index, or null for one without a hint.</summary>
    public static string? For(int levelIndex) => levelIndex >= 0 && levelIndex < texts.Length ? texts[levelIndex] : null;
}
