using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Game.Menu;

namespace NetCafe.Game.Shell;

/// <summary>When its scene starts: tidies the ad kit's start-up display, loads the player's settings once and starts getting the menu ready; every frame, stores settings changed elsewhere (F11).</summary>
public sealed class GameScene : Component
{
    protected override void Start()
    {
        AdKit.AgeVerification.ShowLoadingPanel(false);
        AdKit.Ads.SetLogCanvasEnabled(false);
        SettingsStore.EnsureLoaded();
        // The menu's music is only worth making ahead on the screen that leads to the menu.
        MenuWarmUp.WarmUp(withSounds: GameObject.Scene?.Name == SceneNames.Consent);
    }

    protected override void LateUpdate() => SettingsStore.SaveIfChanged();
}
