/*
 * Builds a scene that shows only the title background and a card with the given name over a fixed
 * note. It still creates the AdKit and GameScene objects that the main menu scene also has.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;
using NetCafe.Game.Shell;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes;

/// <summary>A stand-in for a scene whose content is still to come: the title background and the scene's name.</summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene, string title)
    {
        var canvas = UiProps.Canvas(scene, "Canvas");
        TitleBackground.Build(scene, canvas, ConsentScene.GameTitle);
        var card = Panel(scene, canvas, "Card", Centre, new Vector2(0f, 40f), new Vector2(900f, 360f), Palette.Paper, 28f).GameObject;
        // The name's box ends at 60 + 110 = 170, which leaves 40 before the note at 210.
        Label(scene, card, "Title", title, Top, new Vector2(0f, 60f), new Vector2(800f, 110f), 80f, Palette.Ink).Bold = true;
        Label(scene, card, "Note", "敬请期待", Top, new Vector2(0f, 210f), new Vector2(800f, 60f), 40f, Palette.InkSoft);
        scene.CreateObject("AdKit").AddComponent<AdKitOverlay>();
        scene.CreateObject("GameScene").AddComponent<GameScene>();
    }
}
