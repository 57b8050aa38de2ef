using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Ui;
using NetCafe.Game.Audio;
using NetCafe.Game.Hud;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Shell;
using NetCafe.Game.Levels;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes;

/// <summary>
/// "Cafe", the gameplay scene holding all ten levels. The controller's object comes first, so it
/// starts before every component that reads <see cref="GamePlay.Instance"/> when it starts.
/// </summary>
public static class CafeScene
{
    public const int StartingLives = 3;
    public const int LevelCoins = 100;

    /// <summary>The indices of the levels that run against the clock (the runaway, the fire).</summary>
    public static readonly int[] TimedLevels = Enumerable.Range(0, LevelTable.Count).Where(i => LevelTable.All[i].Timed).ToArray();

    public static void Build(Scene scene)
    {
        var controller = scene.CreateObject("GamePlay");
        var play = controller.AddComponent<GamePlay>();
        play.Lives = StartingLives;
        play.Final_Coins = LevelCoins;
        play.TimerLevels = TimedLevels;
        Sounds(scene, controller, play);

        var materials = new WorldMaterials();
        CafeWorld.Build(scene, play, materials);
        var scooterControls = ScooterProp.ControlsCanvas(scene);
        scooterControls.GameObject.SetActive(false);
        play.VehicleControlsCanvas = scooterControls.GameObject;
        play.allCar = PlayerRig.BuildTemplates(scene, scooterControls);
        play.MainPlayer_Obj = play.allCar[0];
        PlayerParts.BindTo(play, play.allCar[0]);
        CafeHud.Build(scene, play);
        var panelKeys = CafePanels.Build(scene, play);
        Cafe.WorldProps.Place(scene, play, materials);
        // The dream's skip works from the keys as a panel does: the ring starts on 跳过, and Enter,
        // Space or Escape skips. Under every other panel.
        var skip = play.SkipCutSceneButton1.GetComponent<Button>()!;
        panelKeys.Panels.Insert(0, new PanelKeys.Entry(play.SkipCutSceneButton1, skip, skip));
        // The office computer's shop takes the same ring as the panels, under every one of them.
        if (play.MiniGameStart?.GetComponent<ShopMiniGame>() is { } shop)
        {
            panelKeys.Panels.Insert(0, new PanelKeys.Entry(play.MiniGameStart, null, shop.AddButtons));
            shop.Navigator = panelKeys.Navigator;
        }
        var map = scene.Roots.First(r => r.Name == "MiniMapCamera").GetComponent<Engine.Render.Camera>()!;
        MinimapLayers.HideMarkersFromViews(scene, map);

        // An ad over a level is a pause: the level's clock waits for it to close.
        var ads = scene.CreateObject("AdKit").AddComponent<AdKitOverlay>();
        ads.HoldsClockWhileShown = true;
        panelKeys.Ads = ads;
        scene.CreateObject("GameScene").AddComponent<GameScene>();
    }

    private static void Sounds(Scene scene, SceneObject controller, GamePlay play)
    {
        var library = GameSounds.Shared;
        var sounds = scene.CreateObject("Sounds", controller);
        AudioSource Source(string name, string clip)
        {
            var source = scene.CreateObject(name, sounds).AddComponent<AudioSource>();
            source.Clip = library.Get(clip);
            return source;
        }
        play.ButtonHitSound = Source("ButtonHitSound", SoundNames.Click);
        play.LevelCompleteSound = Source("LevelCompleteSound", SoundNames.LevelComplete);
        play.GameOverFailed = Source("GameOverFailed", SoundNames.GameOver);
        play.Door_Open_Sound = Source("Door_Open_Sound", SoundNames.DoorOpen);
        play.Door_Closed_Sound = Source("Door_Closed_Sound", SoundNames.DoorClose);
        play.Drawer_Open_Sound = Source("Drawer_Open_Sound", SoundNames.DrawerOpen);
        play.Drawer_Close_Sound = Source("Drawer_Close_Sound", SoundNames.DrawerClose);
        play.Dead_Sound = Source("Dead_Sound", SoundNames.Death);
        play.Things_PickUpSound = Source("Things_PickUpSound", SoundNames.PickUp);
        play.AnythingPickUp = Source("AnythingPickUp", SoundNames.Use);
        play.WoodenChairPlacement = Source("WoodenChairPlacement", SoundNames.PutDown);
    }
}
