/*
 * Checks the fight with the three bullies in the started cafe: when they come in, from where they
 * may strike, how knock-downs are counted and where the bodies end up. Bullies() supplies them as
 * a list that tests index from zero, and durations are turned into frames at 60 a second. One test
 * lets the autoplay driver fight the whole level; the others watch, teleport characters through
 * their motors or deal damage directly.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Host;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes;
using NetCafe.Game.Scenes.Cafe;
using NetCafe.Game.Tests.Autoplay;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

/// <summary>Level 9: the bullies come in, spread into the hall and are fought there; the fallen stay out of the doorway.</summary>
public class BullyFightTests
{
    /// <summary>
    /// Zero-based, so index 8 is the level that counters and scene paths call Level 9.
    /// </summary>
    private const int Level = 8;

    /// <summary>A first fight should take under two minutes of play.</summary>
    private const float ParSeconds = 120f;

    /// <summary>The front doorway (2.4 m wide), from a step outside to a step inside.</summary>
    private static bool InDoorway(Vector3 p) =>
        MathF.Abs(p.X - (CafeWorld.CafeOrigin.X + 10f)) < 1.2f && MathF.Abs(p.Z - CafeWorld.CafeOrigin.Z) < 1f;

    /// <summary>
    /// BullyPacing picks the bullies out from other enemies in the level. Inactive objects are
    /// included, so one that has been switched off still appears in the list.
    /// </summary>
    private static List<EnemyHealth> Bullies() =>
        CafeHost.Play.Levels_Container[Level].GetComponentsInChildren<EnemyHealth>(includeInactive: true)
            .Where(e => e.GetComponent<BullyPacing>() is not null).ToList();

    [Fact]
    public void The_autoplay_route_at_normal_speed_through_the_real_input_path_wins_the_fight_within_par_and_the_fallen_leave_the_doorway_clear()
    {
        var (host, driver, _) = AutoplayHost.OnLevel(Level, r => r.PlayLevel(Level));
        using (host)
        {
            driver.Attach(host.Engine);
            var frames = 0;
            // Stops at the third death, at a driver failure or after 14,400 frames, which is four
            // minutes. The limit is twice the par, so a slow win still reaches the par assert and
            // reports its time.
            while (EnemyDeathHooks.DeadCounter_Level9 < 3 && driver.Failure is null && frames < 60 * 60 * 4)
            {
                host.Step();
                frames++;
            }
            driver.Detach();
            // Input goes back to the host's own source once the driver is detached, so the closing
            // steps don't depend on the driver.
            Engine.Inputs.Input.SetSource(host.Input);
            Assert.Null(driver.Failure);
            Assert.True(3 == EnemyDeathHooks.DeadCounter_Level9, string.Join("; ", Bullies().Select(b => $"{b.Name} {b.Transform.Position} dead={b.IsDead} rally={b.GetComponent<BullyRally>()!.Enabled}/{b.GetComponent<BullyRally>()!.Done} chase={b.GetComponent<ChaseTarget>()!.Enabled}")) + $" player {CafeHost.Play.CurrentController!.Transform.Position}");
            Assert.True(frames / 60f <= ParSeconds, $"the fight took {frames / 60f:0.0} s against a par of {ParSeconds:0} s");
            // Winning in time is not enough: a fight that cost a life fails as well.
            Assert.Equal(CafeScene.StartingLives, CafeHost.Play.Lives);

            // Every body has come to rest clear of the doorway.
            host.StepSeconds(3f);
            foreach (var bully in Bullies())
            {
                // Each rigidbody of the ragdoll is tested, since an arm or leg can lie in the
                // doorway while the rest of the body is clear of it.
                var parts = bully.Ragdoll!.GetComponentsInChildren<Rigidbody>();
                Assert.All(parts, p => Assert.False(InDoorway(p.Transform.Position), $"{p.Name} of {bully.Name} lies in the doorway at {p.Transform.Position}"));
            }
        }
    }

    [Fact]
    public void Through_the_door_each_bully_heads_for_his_own_spot_in_the_hall_unless_struck_or_the_player_comes_close()
    {
        using var host = CafeHost.Started(Level);
        var bullies = Bullies();
        var player = CafeHost.Play.CurrentController!;
        // Out of everyone's way, so nobody is drawn into the fight early.
        player.GetComponent<CharacterMotor>()!.Teleport(new Vector3(CafeWorld.CafeOrigin.X + 10f, 0f, CafeWorld.CafeOrigin.Z + 12f));
        host.StepSeconds(8f);
        var first = bullies[0];
        Assert.True(first.GetComponent<BullyRally>()!.Done);
        // Two outcomes are accepted: he is within 3 m of his spot, with his own height left out,
        // or he has already turned to chasing the player.
        Assert.True(Vector3.Distance(first.Transform.Position with { Y = 0f }, NewCafeProps.BullySpots[0]) < 3f || first.GetComponent<ChaseTarget>()!.Enabled,
            $"the first bully is at {first.Transform.Position}");

        // The third, struck while still outside, comes for the player at once.
        var third = bullies[2];
        // The weakest blow will do: any wait or rally he was in ends, and the chase takes over
        // within two frames.
        third.ApplyDamage(1f);
        host.Step(2);
        Assert.True(third.GetComponent<ChaseTarget>()!.Enabled);
        Assert.False(third.GetComponent<BullyRally>()!.Enabled);
    }

    /// <summary>Degrees between where the player looks and the bully, seen from above.</summary>
    private static float DegreesOffView(EnemyHealth bully)
    {
        var player = CafeHost.Play.CurrentController!.GetComponent<FirstPersonPlayer>()!;
        var look = player.View!.Forward;
        var to = bully.Transform.Position - player.Transform.Position;
        // Both vectors are flattened to X and Z and made unit length, so their dot product is the
        // cosine of the angle: 1 means straight ahead, 0 means 90 degrees and -1 means directly
        // behind. The player and the bully must differ in X or Z, because a zero vector has no
        // direction.
        var cos = Vector2.Dot(Vector2.Normalize(new Vector2(look.X, look.Z)), Vector2.Normalize(new Vector2(to.X, to.Z)));
        // Rounding can push the cosine just past 1, where Acos would return NaN; the clamp
        // prevents that.
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
    }

    [Fact]
    public void The_first_blow_waits_some_seconds_and_comes_from_a_bully_in_view_with_his_arm_raised_first()
    {
        using var host = CafeHost.Started(Level);
        var first = Bullies()[0];
        var strike = first.GetComponent<StrikeAtReach>()!;
        var frames = 0;
        var drawnBackInView = false;
        while (strike.Strikes == 0 && frames < 60 * 20)
        {
            host.Step();
            frames++;
            // Sampled every frame because the raised arm comes before the blow is counted. The arm
            // and the angle have to fit in the same frame: an arm raised out of sight doesn't
            // count.
            if (strike.DrawnBack > 0.5f && DegreesOffView(first) < NewCafeProps.BullySightCone) drawnBackInView = true;
        }
        Assert.Equal(1, strike.Strikes);
        Assert.True(frames / 60f >= 7f, $"the first blow came {frames / 60f:0.0} s into play");
        Assert.True(drawnBackInView, "he struck without raising his arm where the player could see it");
        // The angle is read after the frame that counted the blow, so four degrees of tolerance
        // are added to the front cone.
        Assert.True(DegreesOffView(first) < NewCafeProps.BullyFrontCone + 4f, $"he struck from {DegreesOffView(first):0} degrees off the player's view");

        // Where he stands, a swing straight ahead, without turning, meets him.
        var before = first.HitPoints;
        CafeAim.Hold(host, TouchInput.FireAxis, 3);
        // The hit points are read half a second after the press, which gives the swing time to
        // land.
        host.StepSeconds(0.5f);
        Assert.True(first.HitPoints < before, "a swing straight ahead missed the bully in front");
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(180f)]
    public void A_bully_beside_or_behind_the_player_strikes_no_blow_from_there_and_comes_round_to_the_front(float degreesRound)
    {
        using var host = CafeHost.Started(Level);
        var player = CafeHost.Play.CurrentController!;
        var first = Bullies()[0];
        var strike = first.GetComponent<StrikeAtReach>()!;
        // On the open floor between the door and the desks, with him beside (or behind) the way
        // the player looks, within arm's reach.
        player.GetComponent<CharacterMotor>()!.Teleport(new Vector3(CafeWorld.CafeOrigin.X + 10f, 0f, CafeWorld.CafeOrigin.Z + 2.5f));
        // The light blow and the Engage call below turn him on the player, so he starts the test
        // as an attacker and not on his way to a spot in the hall.
        first.ApplyDamage(1f);
        host.Step();
        var look = player.GetComponent<FirstPersonPlayer>()!.View!.Forward;
        // Atan2(X, Z) measures the heading from +Z towards +X, which is why the offset below takes
        // Sin for X and Cos for Z. For a player looking along +Z and 90 degrees round, the offset
        // is (1.3, 0, 0).
        var angle = MathF.Atan2(look.X, look.Z) + degreesRound * MathF.PI / 180f;
        first.GetComponent<CharacterMotor>()!.Teleport(player.Transform.Position + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 1.3f);
        first.GetComponent<BullyRally>()!.Engage();
        host.Step();
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            // Comparing the count across one step ties each blow to the angle at which it was
            // struck. During these six seconds the sight cone is the limit; the front cone is
            // asked only of where he stands at the end.
            var before = strike.Strikes;
            host.Step();
            if (strike.Strikes > before)
                Assert.True(DegreesOffView(first) < NewCafeProps.BullySightCone, $"a blow came from {DegreesOffView(first):0} degrees off the player's view");
        }
        Assert.True(DegreesOffView(first) < NewCafeProps.BullyFrontCone + 4f, $"he stayed {DegreesOffView(first):0} degrees off the player's view at {first.Transform.Position}, player {player.Transform.Position} chase {first.GetComponent<ChaseTarget>()!.Enabled}");
        // A bully who never struck would pass the loop above, so at least one blow is required.
        Assert.True(strike.Strikes > 0, "in front of the player he never struck");
    }

    [Fact]
    public void The_count_of_knock_downs_shows_under_the_lives_and_only_the_third_ends_the_level()
    {
        using var host = CafeHost.Started(Level);
        var text = SceneObject.Find("HUD/TallyUI/TallyText")!.GetComponent<Label>()!;
        Assert.True(host.IsVisible("HUD/TallyUI"));
        Assert.Equal("击倒 0/3", text.Text);
        var bullies = Bullies();
        for (var down = 1; down <= 3; down++)
        {
            // Read before each knock-down, so in the last round two are down and the level must
            // still be running.
            Assert.False(CafeHost.Play.isComplete, $"the level ended after {down - 1} knock-downs");
            bullies[down - 1].ApplyDamage(NewCafeProps.BullyHitPoints);
            host.Step();
            Assert.Equal($"击倒 {down}/3", text.Text);
        }
        Assert.True(CafeHost.Play.isComplete);
    }

    [Theory]
    [InlineData(1.4f, false)]
    [InlineData(6f, true)]
    public void A_bully_s_marker_is_put_away_while_it_would_float_over_the_task_bar(float metresAhead, bool shown)
    {
        using var host = CafeHost.Started(Level);
        var player = CafeHost.Play.CurrentController!;
        var first = Bullies()[0];
        var look = player.GetComponent<FirstPersonPlayer>()!.View!.Forward;
        // The height is taken out of the view direction, so the bully is placed level with the
        // player however far the view tilts up or down.
        var ahead = Vector3.Normalize(look with { Y = 0f });
        first.GetComponent<CharacterMotor>()!.Teleport(player.Transform.Position + ahead * metresAhead);
        host.Step(2);
        var marker = first.GameObject.GetComponentsInChildren<MarkerUnderTopHud>().Single();
        Assert.Equal(shown, marker.Shown);
        var camera = Engine.Render.RenderRegistry.Current!.MainCamera!;
        // The top edge of the marker, HalfHeight above its centre, is the part that reaches the
        // bar first. It is projected at a fixed 16:9 aspect.
        var top = camera.WorldToViewport(marker.Transform.Position + new Vector3(0f, marker.HalfHeight, 0f), 16f / 9f);
        // Shown, it sits under the bar; put away, it would have reached into it.
        Assert.Equal(shown, !MarkerUnderTopHud.UnderHud(top));
    }
}
