using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Autoplay;

/// <summary>
/// The whole game as autoplay plays it: from the main menu's level panel, level 1 to level 10,
/// each completed by its route, its outcome panel answered with the next-level button, and the
/// last level's "well done" panel left by its main-menu button. Also the routes that lose a level
/// on purpose and take the revive.
/// </summary>
public sealed class GameRoute
{
    public const string LevelPanel = "Canvas/LevelSelection";
    public const string FirstPage = LevelPanel + "/Pages/Page0";
    public const string FirstLevelButton = FirstPage + "/Level1";
    public const string BackPageButton = LevelPanel + "/BackPage";
    public const string PlayLevelButton = LevelPanel + "/PlayButton";
    public const string NextButton = "Panels/LevelComplete/Card/NextButton";
    public const string LastLevelMainMenu = "Panels/LevelComplete/Card/LastLevelMainMenu";
    public const string ReviveButton = "Panels/GameOver/Card/ReviveButton";

    /// <summary>Levels (0 to 9) lost on purpose by <see cref="FailAndRevive"/>.</summary>
    public static readonly int[] LosableLevels = [1, 7, 8];

    private readonly RouteSteps steps;
    private readonly LevelRoutes levels;

    public GameRoute(AutoplayPilot pilot)
    {
        steps = new RouteSteps(pilot);
        levels = new LevelRoutes(steps);
    }

    public RouteSteps Steps => steps;

    /// <summary>Levels whose completion panel has shown, in order.</summary>
    public List<int> Completed { get; } = new();

    /// <summary>Every level from the main menu's level panel, ending back in the main menu.</summary>
    public IEnumerator PlayAll()
    {
        yield return steps.Until(() => SceneIs(SceneNames.MainMenu) && RouteSteps.Find(LevelPanel) is { ActiveInHierarchy: true }, 20f, "the main menu's level panel");
        // A store that has been played through opens the panel on the page of the level last played.
        for (var page = 0; page < 4 && RouteSteps.Find(FirstPage) is not { ActiveInHierarchy: true }; page++)
        {
            yield return steps.Click(BackPageButton);
        }
        yield return steps.Click(FirstLevelButton);
        yield return steps.Click(PlayLevelButton);
        for (var level = 0; level < GamePlay.LevelCount; level++)
        {
            yield return PlayLevel(level);
            yield return level < GamePlay.LastLevelIndex ? steps.Click(NextButton) : steps.Click(LastLevelMainMenu);
        }
        yield return steps.Until(() => SceneIs(SceneNames.MainMenu), 20f, "the main menu after the last level");
    }

    /// <summary>Plays the level once "Cafe" is open on it, and waits for its completion panel.</summary>
    public IEnumerator PlayLevel(int level)
    {
        yield return WaitForLevel(level);
        Log.Info($"Autoplay: level {level + 1} starts.");
        yield return levels.Complete(level);
        steps.Pilot.LetGo();
        yield return steps.Until(() => GamePlay.Instance is { IsDestroyed: false } play && play.LevelComplete.ActiveInHierarchy, 15f, $"the completion panel of level {level + 1}");
        Completed.Add(level);
        Log.Info($"Autoplay: level {level + 1} completed.");
    }

    /// <summary>Loses the level on purpose (hazards, the clock, the bullies' blows), then revives from the game-over panel.</summary>
    public IEnumerator FailAndRevive(int level, Action? atGameOver = null)
    {
        yield return WaitForLevel(level);
        yield return levels.Lose(level);
        steps.Pilot.LetGo();
        yield return steps.Until(() => GamePlay.Instance is { IsDestroyed: false } play && play.GameOver.ActiveInHierarchy, 120f, $"the game-over panel of level {level + 1}");
        atGameOver?.Invoke();
        yield return steps.Click(ReviveButton);
        yield return steps.Until(() => AdKit.State.Page == AdKitPage.None && GamePlay.Instance is { IsDestroyed: false } play
            && !play.GameOver.ActiveInHierarchy && GameClock.TimeScale > 0f, 30f, $"the revive in level {level + 1}");
    }

    private IEnumerator WaitForLevel(int level) =>
        steps.Until(() => SceneIs(SceneNames.Cafe) && GamePlay.Instance is { IsDestroyed: false } play && play.currentLevelIndex == level
            && play.CurrentController is { IsDestroyed: false }, 30f, $"\"Cafe\" on level {level + 1}");

    private static bool SceneIs(string name) => GameEngine.Current?.ActiveScene?.Name == name;
}
