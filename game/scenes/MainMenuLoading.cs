/*
 * Builds the loading screen under the popups object, and hands its panel and two images to the
 * menu controller in one expression.
 */
using NetCafe.Engine.Core;
using NetCafe.Game.Menu;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;

namespace NetCafe.Game.Scenes;

/// <summary>The main menu's loading screen, above every panel.</summary>
public static class MainMenuLoading
{
    public static void Build(Scene scene, SceneObject popups, MainMenuGame menu) =>
        menu.LoadingScreenPanel = LoadingScreen.Build(scene, popups, out menu.LoadingImage, out menu.LoadingAdImage);
}
