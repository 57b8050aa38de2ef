using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Replay;
using NetCafe.Game.Autoplay;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Monkey;

/// <summary>The whole ten-level autoplay from the main menu's level panel back to the main menu, for soak runs and benches.</summary>
public static class AutoplayLoop
{
    public const int MaxFrames = 60 * 60 * 60;

    /// <summary>
    /// Plays all ten levels once; null when it ended in the main menu with no error, else why not.
    /// The menu is opened on its level panel by its stored key, which a recording only sees in its
    /// header: to record a loop, call <see cref="OpenOnLevelPanel"/> before the recording starts.
    /// </summary>
    public static string? PlayAllLevels(GameHost host, ReplayRecorder? recorder = null)
    {
        var errors = Log.ErrorCount;
        OpenOnLevelPanel();
        var menu = host.Engine.Registry.IndexOf(SceneNames.MainMenu);
        recorder?.NoteDirectOpen(menu, GameReplay.Level());
        GameReplay.OpenDirect(host.Engine, menu, GameReplay.Level());
        GameRoute? route = null;
        var driver = new AutoplayDriver(Deferred(() => route!.PlayAll()));
        route = new GameRoute(driver.Pilot);
        driver.Attach(host.Engine);
        try
        {
            if (!host.StepUntil(() => driver.Finished || Log.ErrorCount > errors, MaxFrames)) return $"the autoplay was still running after {MaxFrames} frames";
        }
        finally
        {
            driver.Detach();
        }
        if (Log.ErrorCount > errors) return "error logged: " + Log.LastError;
        if (driver.Failure is { } failure) return failure;
        return route.Completed.Count == Play.GamePlay.LevelCount ? null : $"only {route.Completed.Count} levels completed";
    }

    /// <summary>Makes the main menu open on its level panel, as it does after the vehicle scene.</summary>
    public static void OpenOnLevelPanel() => PrefStore.SetInt(PrefKeys.LevelSelection, 1);

    private static IEnumerator Deferred(Func<IEnumerator> make)
    {
        yield return make();
    }
}
