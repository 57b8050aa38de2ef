/*
 * Plays the panels by keyboard alone and checks where the focus ring lands and which keys reach
 * the game. Each test opens a panel, taps keys through the host and compares the focused control
 * with an expected path. The focus object is active only while a panel needs it, and the topmost
 * panel owns the keys, so a notice takes them from the panel or running game beneath.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Play;

public class PanelKeyboardTests
{
    /// <summary>
    /// Runs two frames after the tap, so that the key's action and the focus change it causes are
    /// both over before the caller asserts.
    /// </summary>
    private static void Tap(GameHost host, Key key)
    {
        host.Input.Tap(key);
        host.Step(2);
    }

    private static FocusNavigator Navigator(GameHost host) => host.Get("PanelFocus").GetComponent<FocusNavigator>()!;

    /// <summary>
    /// Needs three things at once: the navigator is running, its ring is drawn, and the focused
    /// control is the very object at the path. With nothing focused the last check fails, since
    /// null is not that object.
    /// </summary>
    private static void AssertFocusOn(GameHost host, string path)
    {
        var navigator = Navigator(host);
        Assert.True(navigator.IsActiveAndEnabled);
        Assert.True(navigator.RingVisible);
        Assert.Same(host.Get(path), navigator.Focused?.GameObject);
    }

    [Fact]
    public void Escape_pauses_with_the_ring_on_resume_the_arrows_move_it_and_escape_resumes_without_pausing_again()
    {
        using var host = CafeHost.Started(2);
        var play = CafeHost.Play;
        Assert.False(host.Get("PanelFocus").ActiveSelf);

        Tap(host, Key.Escape);
        Assert.True(play.PausePanel.ActiveSelf);
        AssertFocusOn(host, "Panels/PausePanel/Card/ResumeButton");
        Tap(host, Key.Down);
        AssertFocusOn(host, "Panels/PausePanel/Card/RestartButton");
        Tap(host, Key.Tab);
        AssertFocusOn(host, "Panels/PausePanel/Card/MainMenuButton");
        // Two steps up from the third button, over restart, return to the first one, so the arrows
        // and Tab walk the same order.
        Tap(host, Key.Up);
        Tap(host, Key.Up);
        AssertFocusOn(host, "Panels/PausePanel/Card/ResumeButton");

        Tap(host, Key.Escape);
        Assert.False(play.PausePanel.ActiveSelf);
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.False(host.Get("PanelFocus").ActiveSelf);
        // Ten more frames catch an Escape press handled twice, once to resume and again to pause.
        host.Step(10);
        Assert.False(play.PausePanel.ActiveSelf);

        // Space on the focused resume button resumes and is not also a jump.
        Tap(host, Key.Escape);
        var height = play.CurrentController!.Transform.Position.Y;
        Tap(host, Key.Space);
        Assert.False(play.PausePanel.ActiveSelf);
        host.Step(10);
        // A jump from the same Space press would lift the player beyond this 0.05 band within the
        // ten frames.
        Assert.InRange(play.CurrentController.Transform.Position.Y, height - 0.05f, height + 0.05f);
    }

    [Fact]
    public void Enter_on_a_finished_level_goes_to_the_next_and_the_last_level_starts_on_its_menu_button()
    {
        // The first host is disposed before the second starts, because both are reached through
        // the static CafeHost.Play.
        using (var host = CafeHost.Started(2))
        {
            CafeHost.Play.LevelCompleteAction();
            host.StepSeconds(2.1f);
            AssertFocusOn(host, "Panels/LevelComplete/Card/NextButton");
            Tap(host, Key.Enter);
            Assert.True(host.IsVisible("Loading/LoadingScreenPanel"));
            host.StepSeconds(2.3f);
            Assert.Equal(3, CafeHost.Play.currentLevelIndex);
        }
        using (var host = CafeHost.Started(GamePlay.LastLevelIndex))
        {
            CafeHost.Play.LevelCompleteAction();
            host.StepSeconds(2.1f);
            // The last level has no next button to offer, so the ring has to begin on the menu
            // button.
            AssertFocusOn(host, "Panels/LevelComplete/Card/LastLevelMainMenu");
        }
    }

    [Fact]
    public void A_notice_over_game_over_takes_the_keys_and_escape_closes_it_back_to_the_game_over_buttons()
    {
        using var host = CafeHost.Started(3);
        var play = CafeHost.Play;
        play.LevelFailedAction();
        host.StepSeconds(2.1f);
        AssertFocusOn(host, "Panels/GameOver/Card/ReviveButton");
        // Moves the ring off its first button, so the later check shows that closing the notice
        // puts it back on revive and not where it was left.
        Tap(host, Key.Tab);
        AssertFocusOn(host, "Panels/GameOver/Card/RestartButton");

        play.FailedReward();
        host.Step(2);
        AssertFocusOn(host, "Panels/NoAdAvailable/Card/OkButton");
        Tap(host, Key.Escape);
        Assert.False(play.NoAdAvailable.ActiveSelf);
        // Escape must be used up by the notice and not also open the pause panel.
        Assert.False(play.PausePanel.ActiveSelf);
        AssertFocusOn(host, "Panels/GameOver/Card/ReviveButton");

        Tap(host, Key.Down);
        Tap(host, Key.Right);
        AssertFocusOn(host, "Panels/GameOver/Card/MainMenuButton");
        Tap(host, Key.Left);
        AssertFocusOn(host, "Panels/GameOver/Card/RestartButton");
        Tap(host, Key.Space);
        // The scene name is the same before and after a restart, so the hidden game over panel is
        // what shows the reload. The pattern also rejects a null play object, so a moment without
        // one just means waiting on.
        Assert.True(host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Cafe && CafeHost.Play is { GameOver.ActiveSelf: false }, 120));
    }

    [Fact]
    public void While_a_notice_shows_over_the_running_game_the_movement_keys_and_use_do_nothing()
    {
        using var host = CafeHost.Started(3);
        var play = CafeHost.Play;
        // Opened directly, without a failure, so the clock keeps running and only the notice can
        // be what holds the player back.
        play.NoAdAvailable.SetActive(true);
        host.Step(2);
        Assert.Equal(1f, GameClock.TimeScale);
        var player = play.CurrentController!;
        var start = player.Transform.Position;
        // Both axes stay held until the end of the test. Once Enter closes the notice, the same
        // held input must move the player, which proves that it was blocked before and not
        // missing.
        host.Input.SetAxis("Vertical", 1f);
        host.Input.SetAxis("Use", 1f);
        host.StepSeconds(1f);
        Assert.True(System.Numerics.Vector3.Distance(start, player.Transform.Position) < 0.05f);
        Assert.Equal(0f, Engine.Kits.Touch.TouchInput.GetAxis(Engine.Kits.Touch.TouchInput.UseAxis));
        AssertFocusOn(host, "Panels/NoAdAvailable/Card/OkButton");

        Tap(host, Key.Enter);
        Assert.False(play.NoAdAvailable.ActiveSelf);
        host.StepSeconds(0.5f);
        var moved = System.Numerics.Vector3.Distance(start, player.Transform.Position);
        Assert.True(moved > 0.5f, $"moved {moved}");
    }
}
