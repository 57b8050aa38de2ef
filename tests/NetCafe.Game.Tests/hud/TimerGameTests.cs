/*
 * Follows the countdown of the timed levels: when it shows, how its label reads, what running out
 * sets off and what a revive does to it. The tests shorten the wait by writing currentTimeLeft on
 * TimerGame.Instance, then step the host through the moment of failure and the delay before the
 * game-over card. Both CafeHost.Play and TimerGame.Instance are reached statically, so they are
 * read only while a started host is alive.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Game.Hud;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.Hud;

public class TimerGameTests
{
    private const string TimeLabel = "HUD/TimerUI/TimeValue";

    [Fact]
    public void Only_the_timed_levels_show_and_run_the_timer()
    {
        // The block closes the first host before the second level starts, since CafeHost.Play
        // always speaks of one game.
        using (var host = CafeHost.Started(2))
            Assert.False(CafeHost.Play.Timer.ActiveSelf || CafeHost.Play.TimerUI.ActiveSelf);
        using (var host = CafeHost.Started(7))
        {
            Assert.True(host.IsVisible("HUD/TimerUI"));
            // The label drops the fraction, so a minute that has only just begun to run already
            // reads 59.
            Assert.Equal("00:59", host.TextOf(TimeLabel));
        }
    }

    [Fact]
    public void The_label_counts_minutes_and_seconds_down_and_stands_still_while_frozen()
    {
        using var host = CafeHost.Started(7);
        host.StepSeconds(10f);
        Assert.Equal("00:49", host.TextOf(TimeLabel));
        GameClock.TimeScale = 0f;
        // The host goes on stepping for five seconds, but at a time scale of 0 none of it reaches
        // the countdown.
        host.StepSeconds(5f);
        Assert.Equal("00:49", host.TextOf(TimeLabel));
        Assert.True(TimerGame.Instance!.isOneTime);
    }

    [Fact]
    public void Running_out_fails_the_level_under_the_time_over_heading_once()
    {
        using var host = CafeHost.Started(7);
        var timer = TimerGame.Instance!;
        timer.currentTimeLeft = 0.5f;
        host.StepSeconds(0.6f);
        // Exactly 0: the 0.6 seconds played overrun the 0.5 left, and the rest must not take the
        // time below zero.
        Assert.Equal(0f, timer.currentTimeLeft);
        Assert.True(timer.LevelFailedCheck);
        Assert.False(timer.isOneTime);
        Assert.Equal("00:00", host.TextOf(TimeLabel));
        Assert.True(CafeHost.Play.Hint_UI.GetComponent<Engine.Animation.Animation>()!.Enabled);

        // The card comes up with a delay, and the clock stays at zero meanwhile. The single log
        // line shows that the failure is not raised again on each frame.
        host.StepSeconds(2.1f);
        Assert.True(host.IsVisible("Panels/GameOver/Card/TimerOverText"));
        Assert.False(CafeHost.Play.LevelFailedText.ActiveSelf);
        Assert.Single(host.DebugLines, l => l == "Level Failed Called From Gameplay Script");
    }

    [Fact]
    public void The_fire_cut_scene_leaves_the_last_level_its_full_minute()
    {
        using var host = CafeHost.Started(9);
        var play = CafeHost.Play;
        Assert.True(play.FireAI_CutScene.ActiveSelf);
        host.StepSeconds(3f);
        Assert.False(host.IsVisible("HUD/TimerUI"));

        // Waits for the touch controls, which mark the end of the cut-scene, for up to 600 steps.
        // The label still reads 00:59 afterwards, so the scene's seconds were not taken off.
        Assert.True(host.StepUntil(() => play.TouchControlsPanel.ActiveSelf, 600));
        Assert.False(play.FireAI_CutScene.ActiveSelf);
        host.Step();
        Assert.True(host.IsVisible("HUD/TimerUI"));
        Assert.Equal("00:59", host.TextOf(TimeLabel));
        host.StepSeconds(10f);
        Assert.Equal("00:49", host.TextOf(TimeLabel));
    }

    [Fact]
    public void The_last_level_keeps_the_time_over_heading_after_a_time_out()
    {
        using var host = CafeHost.Started(9);
        host.StepUntil(() => CafeHost.Play.TouchControlsPanel.ActiveSelf, 600);
        TimerGame.Instance!.currentTimeLeft = 0.1f;
        // Covers the 0.1 seconds left and then the delay before the heading is chosen.
        host.StepSeconds(2.3f);
        Assert.True(CafeHost.Play.TimerOverText.ActiveSelf);
        Assert.False(CafeHost.Play.LevelFailedText.ActiveSelf);
    }

    [Fact]
    public void A_revive_after_a_time_out_restarts_the_clock_at_two_hundred_seconds_where_the_player_stands()
    {
        using var host = CafeHost.Started(7);
        var play = CafeHost.Play;
        var player = play.CurrentController!;
        player.Transform.Position += new System.Numerics.Vector3(3f, 0f, 0f);
        TimerGame.Instance!.currentTimeLeft = 0.1f;
        host.StepSeconds(2.3f);
        play.Access();
        // The revive takes about a second to finish. The clock then starts from 200 seconds, which
        // is 3:20, and with the first fraction gone the label reads 03:19.
        host.StepSeconds(1.02f);
        host.Step();
        Assert.Equal("03:19", host.TextOf(TimeLabel));
        Assert.False(TimerGame.Instance.LevelFailedCheck);
        // The very same controller must carry on as the only player, with no second one spawned
        // beside it.
        Assert.Same(player, Assert.Single(CafeHost.Players()));
        Assert.True(host.IsVisible("HUD/TimerUI"));
    }

    [Fact]
    public void A_missing_timer_counts_as_not_timed_out()
    {
        using var host = CafeHost.Started(7);
        var play = CafeHost.Play;
        // With the timer destroyed, the failure is raised directly. Failing and reviving must then
        // still leave one player and no logged error.
        SceneObject.Destroy(play.Timer);
        host.Step();
        play.LevelFailedAction();
        host.StepSeconds(2.1f);
        play.Access();
        host.StepSeconds(1.1f);
        Assert.Single(CafeHost.Players());
        Assert.Empty(host.Errors);
    }
}
