using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>The row of night buildings behind the title and the menu.</summary>
public static class Skyline
{
    /// <summary>
    /// Building (x, width, height) from the left edge, in reference units. The one at 770 stands
    /// behind the lobby's play button: the button hides its roof rather than leaving a thin strip
    /// of sky just under it.
    /// </summary>
    public static readonly (float X, float W, float H)[] Buildings =
    {
        (0, 210, 380), (200, 170, 520), (360, 240, 300), (590, 190, 600), (770, 260, 480),
        (1020, 200, 560), (1210, 230, 340), (1430, 180, 640), (1600, 170, 400), (1760, 200, 500),
    };

    private static readonly Color Street = Color.FromHex("#0d0f1f");
    private static readonly Color Window = Color.FromHex("#ffd27a");

    /// <summary>
    /// A dark building of <paramref name="size"/> with a few lit windows in a regular grid;
    /// <paramref name="salt"/> picks which windows are dark, so neighbours differ.
    /// </summary>
    public static Image Building(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, int salt)
    {
        var building = Panel(scene, parent, name, anchor, position, size, Street);
        building.RaycastTarget = false;
        // Some windows are skipped so the street looks lived-in.
        var columns = (int)(size.X / 60f);
        for (var row = 0; row < 5; row++)
        for (var col = 0; col < columns; col++)
        {
            if ((row * 7 + col * 3 + salt) % 4 != 0) continue;
            Panel(scene, building.GameObject, $"Window{row}_{col}", TopLeft, new Vector2(22f + col * 60f, 40f + row * 70f), new Vector2(26f, 34f), Window.WithAlpha(0.85f)).RaycastTarget = false;
        }
        return building;
    }
}
