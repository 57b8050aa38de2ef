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
        var root = Fill(scene, canvas, "Background");
        Backdrop(scene, root, "Sky", Palette.NightTop, Palette.NightBottom);
        Panel(scene, root, "Moon", TopLeft, new Vector2(1540f, 90f), new Vector2(150f, 150f), Color.FromHex("#fff3c4"), 75f).RaycastTarget = false;

        for (var i = 0; i < Skyline.Buildings.Length; i++)
        {
            var (x, w, h) = Skyline.Buildings[i];
            Skyline.Building(scene, root, "Building" + i, TopLeft, new Vector2(x, 1080f - h), new Vector2(w, h), i);
        }

        var titleLabel = Label(scene, root, "Title", title, Top, new Vector2(0f, 24f), new Vector2(1200f, 130f), 104f, Palette.Neon);
        titleLabel.Bold = true;
        Label(scene, root, "Subtitle", "NETCAFE", Top, new Vector2(0f, 150f), new Vector2(600f, 44f), 30f, Palette.NeonCyan);
        return root;
    }
}
