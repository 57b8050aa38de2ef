using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>A calm night street behind the title: sky, moon, a row of buildings with lit windows.</summary>
public static class TitleBackground
{
    public static SceneObject Build(Scene scene, SceneObject canvas, string title)
    {
        var root = Cover(scene, canvas, "Background");
        Backdrop(scene, root, "Sky", Palette.NightTop, Palette.NightBottom);
        Panel(scene, root, "Moon", TopRight, new Vector2(-230f, 90f), new Vector2(150f, 150f), Color.FromHex("#fff3c4"), 75f).RaycastTarget = false;

        // The street stands on the window's bottom edge and repeats, so a wide or tall window is covered too.
        for (var repeat = 0; repeat < 3; repeat++)
        for (var i = 0; i < Skyline.Buildings.Length; i++)
        {
            var (x, w, h) = Skyline.Buildings[i];
            var name = repeat == 0 ? "Building" + i : $"Building{repeat}_{i}";
            Skyline.Building(scene, root, name, BottomLeft, new Vector2(x + repeat * 1960f, 0f), new Vector2(w, h), i + repeat);
        }

        Plate(scene, root, "TitlePlate", Top, new Vector2(0f, 30f), new Vector2(560f, 186f));
        var titleLabel = Label(scene, root, "Title", title, Top, new Vector2(0f, 36f), new Vector2(1200f, 130f), 104f, Palette.Neon);
        titleLabel.Bold = true;
        Label(scene, root, "Subtitle", "NETCAFE", Top, new Vector2(0f, 162f), new Vector2(600f, 44f), 30f, Palette.NeonCyan);
        return root;
    }
}
