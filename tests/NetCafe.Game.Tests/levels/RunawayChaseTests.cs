/*
 * Tests the runaway level from both sides of the chase. Two tests play it through to the end, one
 * with the autoplay route and one with a NaiveChaser in place of the route, and read the level
 * clock when he is caught. The rest start or open the level directly, place the player or the
 * runner by hand, and check his path, his arrow, the bat's swing and reach, his stagger and the
 * count of blows. Runaway finds him again on each call, so it needs a cafe level to be loaded.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Ui;
using NetCafe.Game.Autoplay;
using NetCafe.Game.Hud;
using NetCafe.Game.Levels;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes;
using NetCafe.Game.Scenes.Cafe;
using NetCafe.Game.Tests.Autoplay;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.Tests.World;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.Levels;

/// <summary>The runaway: caught in time on a first try, his way out clear of the street's ramp, every blow seen.</summary>
public class RunawayChaseTests
{
    private static int Level => LevelTable.IndexOf(LevelKind.CatchRunaway);

    /// <summary>A first-time player should catch him with this much of the clock still left.</summary>
    private const float SecondsToSpare = 15f;

    /// <summary>
    /// Inactive objects are searched too, and the PathFollower tells him apart from other
    /// EnemyHealth owners; Single fails if there is not exactly one.
    /// </summary>
    private static EnemyHealth Runaway() =>
        CafeHost.Play.Levels_Container[Level].GetComponentsInChildren<EnemyHealth>(includeInactive: true).Single(e => e.GetComponent<PathFollower>() is not null);

    [Fact]
    public void The_autoplay_route_at_normal_speed_through_the_real_input_path_catches_him_with_time_to_spare()
    {
        var (host, driver, _) = AutoplayHost.OnLevel(Level, r => r.PlayLevel(Level));
        using (host)
        {
            driver.Attach(host.Engine);
            var left = float.NaN;
            // The route gets at most 5400 frames, which is ninety seconds of play.
            for (var i = 0; i < 60 * 90 && !driver.Finished; i++)
            {
                host.Step();
                // The clock is read once, on the first frame he is dead. NaN marks that this has
                // not happened yet, and it also fails the comparison below if he is never caught.
                if (float.IsNaN(left) && Runaway().IsDead) left = TimerGame.Instance!.currentTimeLeft;
            }
            driver.Detach();
            Engine.Inputs.Input.SetSource(host.Input);
            Assert.Null(driver.Failure);
            Assert.True(left >= SecondsToSpare, $"caught with {left:0.0} s on the clock, wanted at least {SecondsToSpare:0} s");
            // The route must also get through without losing a life.
            Assert.Equal(CafeScene.StartingLives, CafeHost.Play.Lives);
        }
    }

    [Theory]
    [InlineData(0.3f, 0f, true)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0.4f, 1.5f, true)]
    [InlineData(0.5f, 3f, true)]
    // One who never finds the sprint key, slow off the mark: he gets away down the street.
    [InlineData(0.5f, 3f, false)]
    public void A_chaser_who_only_runs_at_him_and_swings_in_reach_catches_him_with_time_to_spare(float reactionSeconds, float startledSeconds, bool sprints)
    {
        // The runaway is looked up inside the lambda, which runs when ParRun builds the script,
        // because he does not exist before the level does.
        using var run = ParRun.Play(Level, route => Chase(route, new NaiveChaser(route.Steps.Pilot, Runaway(), reactionSeconds) { Startled = startledSeconds, Sprints = sprints, WayOut = FrontDoor }));
        Assert.True(run.ClockLeft >= SecondsToSpare, $"caught with {run.ClockLeft:0.0} s on the clock, wanted at least {SecondsToSpare:0} s; he was at {Runaway().Transform.Position}");
    }

    /// <summary>The cafe's front door, which he runs out of, and its wall.</summary>
    private static readonly (Vector3, float) FrontDoor = (new Vector3(CafeWorld.CafeOrigin.X + 10f, 0f, CafeWorld.CafeOrigin.Z - 1f), CafeWorld.CafeOrigin.Z);

    /// <summary>
    /// The chaser starts only once the player has control and ends when the runner is dead. Waiting
    /// for the completion panel after that keeps the run going until the level has registered the
    /// catch.
    /// </summary>
    private static System.Collections.IEnumerator Chase(GameRoute route, NaiveChaser chaser)
    {
        yield return route.Steps.InControl();
        yield return chaser.Chase();
        yield return route.Steps.Until(() => CafeHost.Play.LevelComplete.ActiveInHierarchy, 15f, "the completion panel");
    }

    [Fact]
    public void He_waits_to_be_seen_then_left_to_run_keeps_moving_to_the_end_of_his_way_and_never_stands_against_the_ramp()
    {
        using var host = CafeHost.Open(Level);
        var runner = Runaway();
        var follower = runner.GetComponent<PathFollower>()!;
        var seat = runner.Transform.Position;
        // Three seconds with the player left alone show that time by itself does not set him off.
        host.StepSeconds(3f);
        Assert.True(Vector3.Distance(seat, runner.Transform.Position) < 0.2f, $"he was off before the player came near: {runner.Transform.Position}");

        // The player steps up to him so he bolts, then stands still and lets him go.
        var player = CafeHost.Play.CurrentController!;
        // The player is put 2.5 m to his side, and the two steps that follow give him the chance
        // to notice.
        player.Transform.Position = runner.Transform.Position + new Vector3(-2.5f, 0.1f, 0f);
        host.Step(2);
        // From this fixed spot the player no longer chases, so the rest of the run is the runner's
        // own path.
        player.Transform.Position = new Vector3(CafeWorld.CafeOrigin.X + 4f, 0.1f, CafeWorld.CafeOrigin.Z + 12f);

        var ramp = RampFootprint();
        var last = runner.Transform.Position;
        var stalled = 0f;
        // He has fifty seconds of frames to reach the end of his path.
        for (var i = 0; i < 60 * 50 && !follower.Finished; i++)
        {
            host.Step();
            var at = runner.Transform.Position;
            Assert.False(ramp.Contains(at.X, at.Z), $"he ran onto the ramp at {at}");
            // Under 0.02 m in a frame, or 1.2 m/s at 60 frames a second, counts as standing still.
            // Slow frames add up and one faster frame clears the sum, so it takes about thirty in
            // a row to reach the half second that fails.
            stalled = Vector2.Distance(new(at.X, at.Z), new(last.X, last.Z)) < 0.02f ? stalled + GameClock.DeltaTime : 0f;
            Assert.True(stalled < 0.5f, $"he stood still at {at} on his way to {follower.NextPoint?.Name}");
            last = at;
        }
        // The loop also ends when time runs out, so arrival is checked separately.
        Assert.True(follower.Finished, $"he never reached the end of his way; he stands at {runner.Transform.Position}");
        // His arrow came along, bobbing over his head.
        var arrow = CafeHost.Play.Arrow_Level8!.Transform.Find("Shape")!.Position - runner.Transform.Position;
        Assert.True(new Vector2(arrow.X, arrow.Z).Length() < 0.3f && MathF.Abs(arrow.Y - NewCafeProps.ArrowHeight) < 0.3f, $"his arrow is {arrow} from his feet");
    }

    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(8f, true)]
    public void His_arrow_is_put_away_while_it_would_float_over_the_task_bar_or_the_hint_panel(float metresBehind, bool shown)
    {
        using var host = CafeHost.Started(Level);
        var runner = Runaway();
        // The view direction is read before the teleport and flattened below, so the distance
        // behind him is measured along the ground.
        var look = CafeHost.Play.CurrentController!.GetComponent<FirstPersonPlayer>()!.View!.Forward;
        var ahead = Vector3.Normalize(look with { Y = 0f });
        CafeAim.Teleport(host, runner.Transform.Position - ahead * metresBehind);
        CafeAim.Look(runner.Transform.Position + new Vector3(0f, 1f, 0f));
        host.Step(2);
        var marker = CafeHost.Play.Arrow_Level8!.GetComponentsInChildren<MarkerUnderTopHud>().Single();
        // Close up, an arrow above his head stands high in the view, where the top HUD lies; from
        // 8 m away it appears lower and can stay.
        Assert.Equal(shown, marker.Shown);
    }

    [Fact]
    public void A_swing_at_nothing_whooshes_and_leaves_an_arc_that_fades_with_the_swing()
    {
        using var host = CafeHost.Started(Level);
        var bat = CafeHost.Play.Bat_FPS!;
        var trail = bat.GetComponent<SwingTrail>()!;
        var whoosh = trail.Whoosh!;
        var renderer = trail.Trail!;
        // The trail starts hidden, so what is seen later must come from the swing.
        Assert.False(renderer.Enabled);
        // Up at the ceiling: nothing within the bat's reach.
        CafeAim.Look(CafeHost.Play.CurrentController!.Transform.Position + new Vector3(0f, 10f, 0.1f));
        host.Step();

        host.Input.SetAxis(Engine.Kits.Touch.TouchInput.FireAxis, 1f);
        // Fire is held for eight frames, about 0.13 s, yet the check below wants exactly one swing
        // counted.
        host.Step(8);
        host.Input.SetAxis(Engine.Kits.Touch.TouchInput.FireAxis, 0f);
        Assert.Equal(1, trail.Swings);
        Assert.True(whoosh.OneShotCount > 0, "no whoosh");
        Assert.True(renderer.Enabled && trail.Alpha > 0.2f, $"the arc shows at {trail.Alpha:0.00}");
        // After 0.6 s both the renderer and the alpha must be back at rest, so no faint arc is
        // left behind.
        host.StepSeconds(0.6f);
        Assert.False(renderer.Enabled);
        Assert.Equal(0f, trail.Alpha);
    }

    [Fact]
    public void A_blow_makes_him_stumble_and_flash_then_he_runs_on_at_his_own_pace()
    {
        using var host = CafeHost.Started(Level);
        var runner = Runaway();
        var follower = runner.GetComponent<PathFollower>()!;
        // His normal pace is read before any blow, as the figure he must return to.
        var pace = follower.Speed;
        CafeHost.Play.CurrentController!.Transform.Position = runner.Transform.Position + new Vector3(-2.5f, 0.1f, 0f);
        host.Step(10);

        runner.ApplyDamage(10f);
        host.Step();
        Assert.True(runner.GetComponent<StruckFeedback>()!.Flashing);
        Assert.True(follower.Speed < pace / 2f, $"struck, he still runs at {follower.Speed:0.0} m/s");
        // The second blow lands while he is still slowed. If the stagger took his speed at that
        // moment as the one to restore, he would stay slow and the last check would fail.
        runner.ApplyDamage(10f);
        // The wait comes from the stagger's own duration plus a margin, so changing that duration
        // does not break the test.
        host.StepSeconds(runner.GetComponent<RunawayStagger>()!.Seconds + 0.1f);
        Assert.Equal(pace, follower.Speed);
    }

    [Theory]
    [InlineData(1.8f, 0.5f, true)]   // half a metre beside the cross-hair
    [InlineData(2.6f, 0f, true)]     // at the far end of the bat's reach
    [InlineData(3.4f, 0f, false)]    // a step too far: a miss
    public void In_the_chase_a_swing_lands_on_him_within_the_bat_s_reach_and_sweep(float ahead, float aside, bool lands)
    {
        using var host = CafeHost.Started(Level);
        var runner = Runaway();
        // Held where he stands, so only the bat's sweep decides.
        runner.GetComponent<PathFollower>()!.Enabled = false;
        var view = CafeHost.Play.PlayerController!.View!;
        var feet = CafeHost.Play.CurrentController!.Transform.Position;
        // Both view directions are flattened and normalised, so the offsets are true metres on the
        // ground: 1.8 ahead and 0.5 aside puts him about 1.87 m away.
        runner.Transform.Position = feet with { Y = 0f } + Vector3.Normalize(view.Forward with { Y = 0f }) * ahead + Vector3.Normalize(view.Right with { Y = 0f }) * aside;
        host.Step(2);
        // Fire is pressed for a single frame, and the half second after it gives the swing time to
        // land before the blows are counted.
        host.Input.SetAxis(Engine.Kits.Touch.TouchInput.FireAxis, 1f);
        host.Step();
        host.Input.SetAxis(Engine.Kits.Touch.TouchInput.FireAxis, 0f);
        host.StepSeconds(0.5f);
        // The count must be exact, so one swing that registers twice on him fails as well.
        Assert.Equal(lands ? 1 : 0, CafeHost.Play.Runaway_Level8!.Blows);
    }

    [Fact]
    public void The_count_of_blows_under_the_lives_moves_with_each_landed_bat_blow_and_is_full_when_he_drops()
    {
        using var host = CafeHost.Started(Level);
        var runner = Runaway();
        var text = SceneObject.Find("HUD/TallyUI/TallyText")!.GetComponent<Label>()!;
        Assert.True(host.IsVisible("HUD/TallyUI"));
        Assert.Equal("击中 0/3", text.Text);
        // The clock sits under the lives in this level: the count goes below it, not behind it.
        var box = host.Get("HUD/TallyUI").GetComponent<RectTransform>()!;
        var clock = CafeHost.Play.TimerUI.GetComponent<RectTransform>()!;
        // Y is taken as growing downwards: with the clock at 40 and 30 high, the count must start
        // at 70 or more.
        Assert.True(box.AnchoredPosition.Y >= clock.AnchoredPosition.Y + clock.SizeDelta.Y, $"the count at {box.AnchoredPosition} lies behind the clock at {clock.AnchoredPosition}");
        // The damage comes from the bat itself, so changing the weapon's damage or his health
        // shows up here when the number of blows no longer fits.
        var bat = CafeHost.Play.CurrentController!.GetComponentsInChildren<Weapon>(includeInactive: true).Single(w => w.GameObject.Name == "Bat_FPS");
        // The loop follows BlowsToDrop but the expected texts spell out 3, so a change to that
        // constant needs the texts changed too.
        for (var blow = 1; blow <= Level08CatchRunaway.BlowsToDrop; blow++)
        {
            // Checked before each blow, this catches him dropping too early; the check after the
            // loop catches him dropping too late.
            Assert.False(runner.IsDead, $"he fell before blow {blow}");
            runner.ApplyDamage(bat.Damage);
            host.Step();
            Assert.Equal($"击中 {blow}/3", text.Text);
        }
        Assert.True(runner.IsDead, "three bat blows did not drop him");
    }

    /// <summary>The street's ramp as seen from above, widened by a runner's girth.</summary>
    private static (float West, float East, float South, float North) RampFootprint()
    {
        // The ramp is found by its object name across the whole scene, and Single throws if it is
        // renamed or doubled.
        var deck = GameEngine.Current!.ActiveScene!.Roots.SelectMany(r => r.GetComponentsInChildren<Engine.Render.MeshRenderer>())
            .Single(m => m.GameObject.Name == "Ramp");
        var bounds = deck.WorldBounds;
        // The bounds are aligned to the axes and grow by 0.3 m on each side, so his body and not
        // just his centre stays off the ramp.
        return (bounds.Min.X - 0.3f, bounds.Max.X + 0.3f, bounds.Min.Z - 0.3f, bounds.Max.Z + 0.3f);
    }
}

/// <summary>
/// Lets the footprint tuple be asked directly whether a ground point lies within it.
/// </summary>
internal static class FootprintExtensions
{
    /// <summary>
    /// The edges themselves are outside: with West at 2 and East at 6, an x of 2 is out and 2.1 is
    /// in. Height plays no part.
    /// </summary>
    public static bool Contains(this (float West, float East, float South, float North) box, float x, float z) =>
        x > box.West && x < box.East && z > box.South && z < box.North;
}
