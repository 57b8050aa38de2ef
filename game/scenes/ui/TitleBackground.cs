using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>A calm night street behind the title: sky, moon, a row of buildings with lit windows.</summary>
public static class TitleBackground
{
    // Building (x, width, height) along the bottom edge, in reference units.
    private static readonly (float X, float W, float H)[] Buildings =
    {
        (0, 210, 380), (200, 170, 520), (360, 240, 300), (590, 190, 600), (770, 260, 420),
        (1020, 200, 560), (1210, 230, 340), (1430, 180, 640), (1600, 170, 400), (1760, 200, 500),
    };

    public static SceneObject Build(Scene scene, SceneObject canvas, string title)
    {
        var root = Cover(scene, canvas, "Background");
        Backdrop(scene, root, "Sky", Palette.NightTop, Palette.NightBottom);
        Panel(scene, root, "Moon", TopRight, new Vector2(-230f, 90f), new Vector2(150f, 150f), Color.FromHex("#fff3c4"), 75f).RaycastTarget = false;

        var street = Color.FromHex("#0d0f1f");
        var window = Color.FromHex("#ffd27a");
        // The street stands on the window's bottom edge and repeats, so a wide or tall window is covered too.
        for (var repeat = 0; repeat < 3; repeat++)
        for (var i = 0; i < Buildings.Length; i++)
        {
            var (x, w, h) = Buildings[i];
            var name = repeat == 0 ? "Building" + i : $"Building{repeat}_{i}";
            var building = Panel(scene, root, name, BottomLeft, new Vector2(x + repeat * 1960f, 0f), new Vector2(w, h), street);
            building.RaycastTarget = false;
            // A few lit windows in a regular grid, skipping some so the street looks lived-in.
            var columns = (int)(w / 60f);
            for (var row = 0; row < 5; row++)
            for (var col = 0; col < columns; col++)
            {
                if ((row * 7 + col * 3 + i) % 4 != 0) continue;
                var lit = Panel(scene, building.GameObject, $"Window{row}_{col}", TopLeft, new Vector2(22f + col * 60f, 40f + row * 70f), new Vector2(26f, 34f), window.WithAlpha(0.85f));
                lit.RaycastTarget = false;
            }
        }

        Plate(scene, root, "TitlePlate", Top, new Vector2(0f, 30f), new Vector2(560f, 186f));
        var titleLabel = Label(scene, root, "Title", title, Top, new Vector2(0f, 36f), new Vector2(1200f, 130f), 104f, Palette.Neon);
        titleLabel.Bold = true;
        Label(scene, root, "Subtitle", "NETCAFE", Top, new Vector2(0f, 162f), new Vector2(600f, 44f), 30f, Palette.NeonCyan);
        return root;
    }
}
