using System.Numerics;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Audio;
using NetCafe.Game.Menu;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;
using NetCafe.Game.Services;
using NetCafe.Game.Shell;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes;

/// <summary>
/// Build index 1, "MainMenu": the lobby over the stormy night street, the level pages, the
/// garage with the six vehicles on a turntable, the settings and privacy pages, the popups and
/// the loading screen. The controller's fields are filled here; its operations bound to controls.
/// </summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        // The sounds come first: the controller plays the tap sound as it is created.
        var audio = scene.CreateObject("Audio");
        var menu = scene.CreateObject("MainMenuGame").AddComponent<MainMenuGame>();
        BuildSounds(scene, audio, menu);

        var canvas = UiProps.MenuCanvas(scene, "Canvas");
        MenuBackground.Build(scene, canvas, out menu.BG1, out menu.Storm_Particles);
        var popups = UiProps.MenuCanvas(scene, "Popups", sortOrder: 10);

        MainMenuLobby.Build(scene, canvas, popups, menu);
        MainMenuLevels.Build(scene, canvas, menu);
        MainMenuGarage.Build(scene, canvas, popups, menu);
        var coins = MenuWidgets.CoinBar(scene, canvas);
        coins.GameObject.Transform.Parent!.GameObject.AddComponent<EconomySystem>().CoinsText = coins;
        MainMenuPages.Build(scene, canvas, popups, menu);
        MainMenuInfoPages.Build(scene, canvas, menu);
        MainMenuLoading.Build(scene, popups, menu);

        scene.CreateObject("AdKit").AddComponent<AdKitOverlay>();
        menu.Navigator = scene.CreateObject("Focus").AddComponent<FocusNavigator>();
        menu.Navigator.KeepFocus = true;
        menu.SettingPanel.GetComponent<SettingsPage>()!.Navigator = menu.Navigator;
        scene.CreateObject("GameScene").AddComponent<GameScene>();
    }

    private static void BuildSounds(Scene scene, SceneObject audio, MainMenuGame menu)
    {
        menu.TapSound = Sound(scene, audio, "TapSound", SoundNames.Tap);
        menu.NextBack = Sound(scene, audio, "NextBack", SoundNames.PageTurn);
        menu.BikeSelectSound = Sound(scene, audio, "BikeSelectSound", SoundNames.VehicleSelect);
        menu.ChangeBikeSound = Sound(scene, audio, "ChangeBikeSound", SoundNames.VehicleChange);
        menu.LobbySound = Sound(scene, audio, "LobbySound", SoundNames.MenuMusic);
        menu.LobbySound.Loop = true;
        menu.LobbySound.Volume = 0.6f;
        GameSounds.Shared.Prepare(SoundNames.VehicleSelectMusic);
        ClickSounds(scene, audio);
    }

    /// <summary>The tap every button of the scene makes, unless it has a sound of its own.</summary>
    internal static void ClickSounds(Scene scene, SceneObject audio)
    {
        var player = scene.CreateObject("ClickSound", audio).AddComponent<ClickSoundPlayer>();
        player.Source = Sound(scene, audio, "ClickSource", SoundNames.Tap);
    }

    internal static AudioSource Sound(Scene scene, SceneObject parent, string name, string clip)
    {
        var source = scene.CreateObject(name, parent).AddComponent<AudioSource>();
        source.Clip = GameSounds.Shared.Get(clip);
        return source;
    }
}
