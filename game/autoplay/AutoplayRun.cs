using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Autoplay;

/// <summary>
/// One autoplay session of the whole game: opens the main menu on its level panel, plays the ten
/// levels through <see cref="GameRoute"/> and tells whether every one was completed.
/// </summary>
public sealed class AutoplayRun
{
    private readonly AutoplayDriver driver;
    private readonly GameRoute route;

    public AutoplayRun()
    {
        GameRoute? made = null;
        driver = new AutoplayDriver(Script(() => made!));
        route = made = new GameRoute(driver.Pilot);
    }

    public AutoplayDriver Driver => driver;
    public GameRoute Route => route;

    public bool Finished => driver.Finished;

    /// <summary>True once the run has ended with all ten levels completed.</summary>
    public bool AllCompleted => driver.Finished && driver.Failure is null && route.Completed.Count == GamePlay.LevelCount;

    /// <summary>The scene the run starts in, with the main menu asked to open on its level panel (as the vehicle scene leaves it).</summary>
    public static string PrepareStart()
    {
        PrefStore.SetInt(PrefKeys.LevelSelection, 1);
        return SceneNames.MainMenu;
    }

    /// <summary>Plays on <paramref name="engine"/> with no backend of its own (the headless launch).</summary>
    public void Attach(GameEngine engine) => driver.Attach(engine);

    /// <summary>The input the run plays through, for a backend to read.</summary>
    public IInputSource Input => driver.Input;

    /// <summary>The run's next frame of play; a backend calls it before each input poll.</summary>
    public void Think() => driver.Think();

    /// <summary>One line for the log and the console: what was completed, or where it stopped.</summary>
    public string Summary => AllCompleted
        ? $"Autoplay: all {GamePlay.LevelCount} levels completed in {driver.Frames} frames."
        : $"Autoplay: {route.Completed.Count} of {GamePlay.LevelCount} levels completed; " + (driver.Failure ?? "the run did not finish") + ".";

    private static IEnumerator Script(Func<GameRoute> route)
    {
        yield return route().PlayAll();
    }
}
