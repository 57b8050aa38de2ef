using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Game.Menu;
using NetCafe.Game.Services;

namespace NetCafe.Game.Shell;

/// <summary>The game's statics that survive scene loads, put back to their start-up values here only.</summary>
public static class GameStatics
{
    /// <summary>Resets the engine's statics and then the game's.</summary>
    public static void ResetAll() => EngineStatics.ResetAll(ResetGame);

    /// <summary>A headless host running the game's own scenes, as a fresh launch would.</summary>
    public static GameHost CreateHost(float frameSeconds = 1f / 60f)
    {
        var host = new GameHost(GameScenes.Create(), ResetGame, frameSeconds);
        AdKit.Initialize();
        return host;
    }

    private static void ResetGame()
    {
        MainMenuGame.ResetStatics();
        EconomySystem.ResetStatics();
        PurchasingSelection.ResetStatics();
        Play.PlayStatics.Reset();
        World.WorldStatics.Reset();
        DataPaths.Reset();
        RunRecordingSwitch.Reset();
        // On the desktop the vibration switch rules the gamepad's rumble.
        Engine.Inputs.Rumble.Permit = VibrationAllowed;
    }

    private static bool VibrationAllowed() => Engine.Prefs.PrefStore.GetInt(PrefKeys.Vibrate) == 0;
}
