using NetCafe.Engine.Audio;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Kits.Analytics;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Kits.Minimap;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Render;
using NetCafe.Engine.Settings;
using NetCafe.Engine.UI;

namespace NetCafe.Engine.Core;

/// <summary>
/// The one place that puts every static of the engine back to its start-up value: at application
/// start and for every test host. The game adds its own statics through <see cref="ResetAll"/>'s hook.
/// </summary>
public static class EngineStatics
{
    /// <summary>Resets the engine's statics, then runs <paramref name="resetGame"/> for the game's own.</summary>
    public static void ResetAll(Action? resetGame = null)
    {
        GameEngine.Current = null;
        Log.Reset();
        GameClock.Reset();
        GameRandom.Reset();
        Inputs.Input.Reset();
        Inputs.Cursor.Reset();
        Inputs.KeyRemap.Reset();
        PrefStore.Reset();
        AnalyticsSdk.Reset();
        AdKit.Reset();
        UiScreen.Reset();
        TextMeasurement.Reset();
        RenderSettings.Reset();
        AudioListener.Reset();
        AudioMix.Reset();
        PlayerSettings.Reset();
        InternetReachability.Reset();
        TouchInput.Reset();
        MinimapCamera.Reset();
        Physics.Physics.Reset();
        resetGame?.Invoke();
    }
}
