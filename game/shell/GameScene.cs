using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Game.Menu;

namespace NetCafe.Game.Shell;

/// <summary>Tidies the ad kit's start-up display when its scene starts.</summary>
public sealed class GameScene : Component
{
    protected override void Start()
    {
        AdKit.AgeVerification.ShowLoadingPanel(false);
        AdKit.Ads.SetLogCanvasEnabled(false);
        SettingsStore.EnsureLoaded();
    }
}
