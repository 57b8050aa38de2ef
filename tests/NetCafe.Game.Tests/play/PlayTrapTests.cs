/*
 * Runs the cafe scene on a test host with simulated input and checks that an ad, the dream
 * cutscene or the level-complete panel gives the controls back to the player. Each test starts a
 * CafeHost at a level index, steps it through frames, and reads the outcome through statics such
 * as CafeHost.Play, TimerGame.Instance, Cursor and TouchInput. As that state is static, a test
 * that needs two hosts disposes the first before it starts the second. WalkAndLook is the shared
 * probe: it drives the input for a second and reports movement and turning in one number.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using NetCafe.Game.Play;

namespace NetCafe.Game.Tests.Play;

/// <summary>Places where a player used to get stuck over the play: an ad, the dream, a panel under a busy hand, the pause button.</summary>
public class PlayTrapTests
{
    private const string AdClose = "AdKit/AdKitCanvas/Page/Card/CloseButton";
    private const int ChaseLevel = 7;

    private static bool AdShown(GameHost host) => host.Get("AdKit/AdKitCanvas/Page").ActiveInHierarchy;

    private static float TimeLeft => TimerGame.Instance!.currentTimeLeft;

    /// <summary>Walks forward and looks about for a second; returns how far the player went.</summary>
    private static float WalkAndLook(GameHost host)
    {
        var player = CafeHost.Play.CurrentController!;
        // Mouse look is measured on the view where there is one, otherwise on the player's own
        // transform.
        var view = CafeHost.Play.PlayerController!.View ?? player.Transform;
        var start = player.Transform.Position;
        var heading = view.Rotation;
        host.Input.SetAxis("Vertical", 1f);
        host.Input.SetAxis("Use", 1f);
        host.Input.LookDelta = new Vector2(40f, 0f);
        host.StepSeconds(1f);
        // Input goes back to zero so that later steps of the same test start with nothing held.
        host.Input.SetAxis("Vertical", 0f);
        host.Input.SetAxis("Use", 0f);
        host.Input.LookDelta = Vector2.Zero;
        // Abs is needed because a quaternion and its negative are the same rotation. The dot is
        // the cosine of half the angle, so below 0.9999 means a turn of more than about 1.6
        // degrees.
        var turned = MathF.Abs(Quaternion.Dot(heading, view.Rotation)) < 0.9999f;
        // A turn adds 100, so one number answers for both: under 0.05 is neither moved nor turned,
        // over 0.5 is at least one of them, over 100 is both. Walking 1.5 while turning gives
        // 101.5.
        return Vector3.Distance(start, player.Transform.Position) + (turned ? 100f : 0f);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("enter")]
    [InlineData("space")]
    [InlineData("escape")]
    public void An_ad_over_a_timed_level_frees_the_cursor_holds_the_game_and_its_clock_and_closes_every_way(string how)
    {
        using var host = CafeHost.Started(ChaseLevel);
        var play = CafeHost.Play;
        AdKit.Ads.ShowInterstitialAd2();
        host.Step(2);
        Assert.True(AdShown(host));
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        Assert.True(Cursor.Visible);

        var left = TimeLeft;
        Assert.True(WalkAndLook(host) < 0.05f, "the player moved or turned under the ad");
        host.StepSeconds(AdKitAds.InterstitialCountdownSeconds);
        // Equality is exact on purpose: a second of attempted walking and the whole countdown have
        // passed, and none of it may come off the level's clock.
        Assert.Equal(left, TimeLeft);
        Assert.True(host.IsVisible(AdClose));

        switch (how)
        {
            case "mouse": Assert.True(host.Click(AdClose)); break;
            case "enter": host.Input.Tap(Key.Enter); break;
            case "space": host.Input.Tap(Key.Space); break;
            default: host.Input.Tap(Key.Escape); break;
        }
        host.Step(3);
        Assert.False(AdShown(host));
        // The press that closes the ad must not act on the pause control as well, or the player
        // would leave the ad only to land in a paused game.
        Assert.False(play.PausePanel.ActiveSelf);
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.True(WalkAndLook(host) > 0.5f, "the level did not take the controls back");
        Assert.True(TimeLeft < left - 0.9f);
    }

    [Fact]
    public void The_ad_that_ends_the_menus_loading_holds_the_level_until_it_is_closed_then_the_level_starts_as_usual()
    {
        using var host = CafeHost.Open(ChaseLevel, () => AdKit.Ads.ShowInterstitialAd2());
        host.StepSeconds(5f);
        Assert.True(AdShown(host));
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        // The timer may not exist yet while the ad holds the level; a null instance then counts as
        // a full clock, and an existing one must not have started to run down.
        Assert.Equal(TimerGame.LevelSeconds, TimerGame.Instance?.currentTimeLeft ?? TimerGame.LevelSeconds);

        Assert.True(host.Click(AdClose));
        host.StepSeconds(CafeHost.PlacedAfter(ChaseLevel) + 0.5f);
        Assert.False(AdShown(host));
        Assert.True(CafeHost.DistanceToMarker(CafeHost.Play, CafeHost.Play.CurrentController!) < 0.5f);
        Assert.True(WalkAndLook(host) > 0.5f);
        // The walk takes one second off the clock and the margin after placement a little more, so
        // between 0.9 and 2.5 seconds must be gone.
        Assert.InRange(TimeLeft, TimerGame.LevelSeconds - 2.5f, TimerGame.LevelSeconds - 0.9f);
    }

    [Fact]
    public void The_dream_watched_to_its_end_leaves_the_level_as_a_skip_does()
    {
        // Flattens the flags the dream touches into text, which can still be compared after the
        // host it came from is disposed.
        static string EndState(GameHost host)
        {
            var play = CafeHost.Play;
            return string.Join(",", play.Dreaming_CutScene.ActiveSelf, play.WakingUp_CutScene.ActiveSelf, play.Old_House.ActiveSelf,
                play.New_House.ActiveSelf, play.SkipCutSceneButton1.ActiveSelf, play.SkipCutSceneButton2.ActiveSelf,
                play.TouchControlsPanel.ActiveSelf, TouchInput.ModalShown);
        }

        string skipped;
        using (var host = CafeHost.Started(0))
        {
            host.StepSeconds(6f);
            Assert.True(host.Click("HUD/SkipCutSceneButton1"));
            host.Step(2);
            skipped = EndState(host);
        }
        using (var host = CafeHost.Started(0))
        {
            // Long enough for the dream to play out without any input, unlike the skip at 6
            // seconds above.
            host.StepSeconds(35f);
            Assert.Equal(skipped, EndState(host));
            Assert.False(TouchInput.ModalShown);
            host.Input.SetAxis("Use", 1f);
            host.Step();
            Assert.Equal(1f, TouchInput.GetAxis(TouchInput.UseAxis));
            host.Input.SetAxis("Use", 0f);
            // More than 100 needs both the turn and some distance, so walking alone does not pass.
            Assert.True(WalkAndLook(host) > 100f, "mouse look did not come back after the dream");
        }
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void The_dream_is_skipped_from_the_keys_too(Key key)
    {
        using var host = CafeHost.Started(0);
        host.StepSeconds(6f);
        var play = CafeHost.Play;
        Assert.True(play.SkipCutSceneButton1.ActiveSelf);

        host.Input.Tap(key);
        host.Step(3);

        Assert.False(play.Dreaming_CutScene.ActiveSelf);
        Assert.False(play.SkipCutSceneButton1.ActiveSelf || play.SkipCutSceneButton2.ActiveSelf);
        Assert.True(play.TouchControlsPanel.ActiveSelf);
        // Escape is among the keys tried, and it must be used up by the skip instead of pausing
        // too.
        Assert.False(play.PausePanel.ActiveSelf);
    }

    [Fact]
    public void Attack_clicks_as_a_level_completes_do_not_press_the_panel_but_a_click_a_moment_later_does()
    {
        using var host = CafeHost.Started(8);
        var play = CafeHost.Play;
        play.LevelCompleteAction();
        var button = host.Get("Panels/LevelComplete/Card/DoubleCoins_Button");
        host.Input.PointerPosition = new Vector2(UiScreen.Width / 2f, UiScreen.Height / 2f);
        // Clicking away at the bully, down one frame and up the next, until the panel has been up for nearly the guard's time.
        var clicksOverPanel = 0;
        // A click takes two frames, so this is how many fit in the guard's time, less one to stay
        // inside it. With a guard of 0.55 s and 60 frames a second, 16.5 is cut to 16 and the
        // result is 15.
        var lastClick = (int)(PressGuard.GuardSeconds / (2f * host.FrameSeconds)) - 1;
        for (var frames = 0; clicksOverPanel < lastClick; frames += 2)
        {
            // Bounds the loop, which only counts clicks once the panel is active and would
            // otherwise spin forever if it never came up.
            Assert.True(frames < 600, "the level-complete panel did not come up");
            host.Input.Hold(Key.MouseLeft);
            host.Step();
            host.Input.Release(Key.MouseLeft);
            host.Step();
            if (play.LevelComplete.ActiveSelf) clicksOverPanel++;
        }
        // The button can be hit by a ray at its centre, so the panel is up and reachable while the
        // clicks go unanswered. The hit may be a child of the button, hence the search through
        // parents.
        Assert.Equal(button.GetComponent<Button>()!, EventSystem.Current!.Raycast(UiLayout.GetScreenRect(button).Center)?.GetComponentInParent<Button>());
        Assert.False(play.DoubleRewardConfirmationPopUp.ActiveSelf);
        Assert.Null(EventSystem.Current.LastClicked);

        // Waiting a full guard time from here puts the next click past the guard, whatever part of
        // it had already run.
        host.StepSeconds(PressGuard.GuardSeconds);
        Assert.True(host.Click("Panels/LevelComplete/Card/NextButton"));
    }
}
