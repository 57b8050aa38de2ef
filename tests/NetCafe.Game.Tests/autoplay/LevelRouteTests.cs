/*
 * Plays each level's route to its end and checks that the level finished for its own reason, paid
 * once and leads on to the right scene, then plays three levels through a loss and a revive.
 * AutoplayHost supplies the host and the driver, and a route coroutine does the playing. The
 * asserts then read the live GamePlay.Instance, so they must run before the host is disposed.
 * Setup that the load depends on goes in through the beforeLoad callback, which runs after the
 * host is created and before the scene loads.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Kits.Vehicle;
using NetCafe.Engine.Render;
using NetCafe.Game.Autoplay;
using NetCafe.Game.Menu;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes;
using NetCafe.Game.Shell;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.Autoplay;

/// <summary>Every level's autoplay route, played headless through the real input path, and what the game makes of it.</summary>
public class LevelRouteTests
{
    /// <summary>
    /// The debug line looked for after a run; finding exactly one shows that completion did not
    /// fire twice.
    /// </summary>
    private const string CompletionLine = "How Much Time Level Complete";

    /// <summary>What must be true when the level's completion fired, per level index.</summary>
    public static TheoryData<int, string> Levels => new()
    {
        { 0, "the key taken and the front door open" },
        { 1, "the finish in front of the cafe reached on the scooter, over the ramp and with no life lost" },
        { 2, "the switchboard used and the lights on" },
        { 3, "all four chairs placed" },
        { 4, "nine heaps gone" },
        { 5, "four items paid for and the new cafe delivered" },
        { 6, "the customers in and the screens lit" },
        { 7, "the runaway caught" },
        { 8, "the three bullies down" },
        { 9, "five fires out and the last panel with its picture" },
    };

    /// <summary>
    /// Reads the level's state after the run to tell whether the goal itself was met, not just
    /// whether the panel came up. The texts in Levels only word the failure message, so a changed
    /// goal must be edited in both places. A level with no case here gives false and fails.
    /// </summary>
    private static bool Reason(int level)
    {
        var play = GamePlay.Instance!;
        var container = play.Levels_Container[level];
        // Taken keys are inactive, so index 0 must search inactive objects too or it would not see
        // them. Index 7 needs exactly one enemy with a PathFollower, since Single throws on none
        // or several. Index 9 expects the well-done picture in place of the usual one, and no next
        // button.
        return level switch
        {
            0 => container.GetComponentsInChildren<KeyPickUp>(includeInactive: true).All(k => !k.GameObject.ActiveSelf)
                && container.GetComponentInChildren<LockedDoor>()!.GetComponent<DoorScript>()!.DoorStatus,
            1 => container.GetComponentInChildren<Finish>()!.isOne && play.IsRiding && play.Lives == CafeScene.StartingLives
                && play.PlayerScooter!.GetComponent<ScooterController>()!.Landings >= 1,
            2 => play.All_Lights_Level3.All(l => l.ActiveSelf),
            3 => GamePlay.Counter == 4 && new[] { play.Level4Chair1!, play.Level4Chair2!, play.Level4Chair3!, play.Level4Chair4! }.All(c => c.ActiveSelf),
            4 => play.Garbage_Level5.Length == 9 && play.Garbage_Level5.All(h => !h.ActiveSelf),
            5 => play.MiniGameStart.GetComponent<ShopMiniGame>()!.ItemsInCart == 4 && play.New_House.ActiveSelf && !play.Old_House.ActiveSelf,
            6 => play.Level7_MonitorScreen2.GetComponent<MeshRenderer>()!.Material == play.GameScreen2_Mat,
            7 => container.GetComponentsInChildren<EnemyHealth>(includeInactive: true).Single(e => e.GetComponent<PathFollower>() is not null).IsDead,
            8 => EnemyDeathHooks.DeadCounter_Level9 == 3,
            9 => new[] { play.Fire1, play.Fire2, play.Fire3, play.Fire4, play.Fire5 }.All(f => !f.ActiveSelf)
                && play.WellDoneImage.ActiveInHierarchy && !play.LevelCompleteImage.ActiveInHierarchy && !play.nextButtonGO.ActiveInHierarchy,
            _ => false,
        };
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_route_completes_the_level_for_its_own_reason_pays_its_coins_and_next_opens_the_following_level(int level, string reason)
    {
        // Starting from 40 coins shows that the reward is added to the balance and does not
        // replace it. The value is stored before the load, so the level starts with it.
        var (host, driver, _) = AutoplayHost.OnLevel(level, r => r.PlayLevel(level), () => Engine.Prefs.PrefStore.SetInt(PrefKeys.Coins, 40));
        using (host)
        {
            AutoplayHost.RunToEnd(host, driver);
            Assert.True(Reason(level), $"level {level + 1} completed without {reason}");
            Assert.Single(host.DebugLines, l => l == CompletionLine);
            Assert.True(host.IsVisible("Panels/LevelComplete"));
            Assert.Equal(40 + CafeScene.LevelCoins, host.Pref(PrefKeys.Coins));
            host.StepSeconds(0.5f);
            // Levels before the last lead on through the next button, and both the running level
            // and the menu's stored choice must move up by one. The last level has no next button
            // and goes back to the main menu.
            if (level < GamePlay.LastLevelIndex)
            {
                Assert.True(host.Click(GameRoute.NextButton));
                host.StepSeconds(2.2f);
                Assert.Equal(SceneNames.Cafe, host.Scene!.Name);
                Assert.Equal(level + 1, GamePlay.Instance!.currentLevelIndex);
                Assert.Equal(level + 1, MainMenuGame.WhichLevelLoad);
            }
            else
            {
                host.Click(GameRoute.LastLevelMainMenu);
                host.Step(2);
                Assert.Equal(SceneNames.MainMenu, host.Scene!.Name);
            }
            Assert.Empty(host.Errors);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_losing_route_fails_the_level_the_revive_brings_the_player_back_and_the_level_can_still_be_completed(int level)
    {
        // These are set at the moment of game over, because by the time the run ends the level has
        // been revived and completed and the panels no longer show the loss.
        var sawGameOver = false;
        var timeOver = false;
        var (host, driver, _) = AutoplayHost.OnLevel(level, r => Lose(r, level, () =>
        {
            var play = GamePlay.Instance!;
            sawGameOver = play.GameOver.ActiveInHierarchy;
            timeOver = play.TimerOverText.ActiveInHierarchy;
        }), () => InternetReachability.Force(true));
        using (host)
        {
            AutoplayHost.RunToEnd(host, driver);
            Assert.True(sawGameOver);
            // Of the three levels, only index 7 is lost to the clock; the other two must not show
            // the time-over text.
            Assert.Equal(level == 7, timeOver);
            Assert.Contains(host.AnalyticsEvents, e => e.EventId == "Gameplay:RewardGiven On LevelFailed:1");
            Assert.True(GamePlay.Instance!.LevelComplete.ActiveInHierarchy);
            Assert.Empty(host.Errors);
        }
    }

    /// <summary>
    /// Loses and revives first, then plays the level from there. The asserts stand between the two
    /// yields so that they see the state the revive left, with three lives and time running at
    /// normal speed, before the second play can change it.
    /// </summary>
    private static System.Collections.IEnumerator Lose(GameRoute route, int level, Action atGameOver)
    {
        yield return route.FailAndRevive(level, atGameOver);
        Assert.Equal(3, GamePlay.Instance!.Lives);
        Assert.Equal(1f, GameClock.TimeScale);
        yield return route.PlayLevel(level);
    }
}
