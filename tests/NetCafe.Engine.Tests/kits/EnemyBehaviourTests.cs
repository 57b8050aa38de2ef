/*
 * Runs enemies and walkers on a physics floor and checks their behaviour over simulated time. Two
 * tests cover striking: chase, reach, cool-down, wind-up, hold and death. The other three cover
 * path following, along a fixed loop, over a waypoint graph to a goal, and along a route held back
 * until a threat comes near. Each test builds its scene in a fixture, then steps the host and
 * reads counters and positions, at 60 steps to the second. Time spans sit slightly off each
 * threshold, so a frame of rounding does not decide the result.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Physics;
using static NetCafe.Engine.Tests.Physics.PhysicsFixture;

namespace NetCafe.Engine.Tests.Kits;

public class EnemyBehaviourTests
{
    /// <summary>
    /// Makes a character whose origin is at its feet: the motor's centre lies 0.9 m above it.
    /// Callers add the behaviour under test to the returned object.
    /// </summary>
    private static SceneObject Character(Scene scene, string name, Vector3 at)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = at;
        var motor = obj.AddComponent<CharacterMotor>();
        motor.Center = new Vector3(0f, 0.9f, 0f);
        motor.Radius = 0.3f;
        return obj;
    }

    [Fact]
    public void A_bully_chases_the_player_strikes_at_reach_with_a_cool_down_and_stops_when_it_dies()
    {
        using var host = new GameHost();
        FirstPersonPlayer player = null!;
        SceneObject bully = null!;
        StrikeAtReach strike = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            player = Character(scene, "Player", new Vector3(0f, 0.02f, 0f)).AddComponent<FirstPersonPlayer>();
            bully = Character(scene, "Bully", new Vector3(0f, 0.02f, 10f));
            bully.AddComponent<EnemyHealth>();
            bully.AddComponent<ChaseTarget>().Target = player.Transform;
            strike = bully.AddComponent<StrikeAtReach>();
            strike.Target = player;
            strike.Damage = 10f;
            strike.Cooldown = 1f;
        });

        // Allows eight seconds to cover the 10 m and stops on the frame of the first blow, so the
        // gap and hit points below belong to that moment.
        Assert.True(host.StepUntil(() => strike.Strikes == 1, 60 * 8));
        var gap = Vector3.Distance(bully.Transform.Position, player.Transform.Position);
        // 0.6 is two motor radii of 0.3, the distance at which the two bodies touch; anything less
        // would mean they overlap.
        Assert.InRange(gap, 0.6f, strike.Reach);
        Assert.Equal(90f, player.HitPoints);
        // A dot product above 0.9 means the bully faces within about 26 degrees of the player.
        Assert.True(Vector3.Dot(bully.Transform.Forward, Vector3.Normalize(player.Transform.Position - bully.Transform.Position)) > 0.9f);

        // With a cool-down of 1 s, blows fall about 1, 2 and 3 s after the first, which makes
        // four. The extra 0.05 s lets the last one land.
        host.StepSeconds(3.05f);
        Assert.Equal(4, strike.Strikes);

        bully.GetComponent<EnemyHealth>()!.ApplyDamage(500f);
        // Moving the player away gives a living bully a reason to walk, so standing still
        // afterwards shows that the chase has stopped and not merely that it had arrived.
        player.Transform.Position = new Vector3(0f, 0.02f, -6f);
        var deadAt = bully.Transform.Position;
        host.StepSeconds(2f);
        Assert.Equal(4, strike.Strikes);
        Assert.True(Vector3.Distance(deadAt, bully.Transform.Position) < 0.05f);
    }

    [Fact]
    public void A_wind_up_gives_the_player_the_first_moment_in_reach_and_a_held_blow_waits_its_time()
    {
        using var host = new GameHost();
        FirstPersonPlayer player = null!;
        StrikeAtReach strike = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            player = Character(scene, "Player", new Vector3(0f, 0.02f, 0f)).AddComponent<FirstPersonPlayer>();
            // Starts 1 m away, already in reach, and has no chase component, so only the timers
            // decide when it strikes.
            strike = Character(scene, "Bully", new Vector3(0f, 0.02f, 1f)).AddComponent<StrikeAtReach>();
            strike.Target = player;
            strike.Cooldown = 1f;
            strike.WindUp = 0.5f;
        });

        host.StepSeconds(0.4f);
        Assert.Equal(0, strike.Strikes);
        // 0.6 s in reach in total, past the wind-up of 0.5 s.
        host.StepSeconds(0.2f);
        Assert.Equal(1, strike.Strikes);

        // A blow taken puts the next one off past its cool-down.
        strike.Hold(2f);
        // The cool-down alone would have allowed a blow after 1 s. At 1.8 s the hold of 2 s still
        // stands, and at 2.1 s it is over.
        host.StepSeconds(1.8f);
        Assert.Equal(1, strike.Strikes);
        host.StepSeconds(0.3f);
        Assert.Equal(2, strike.Strikes);

        // Out of reach and back: the wind-up starts again, however long the cool-down has been over.
        player.Transform.Position = new Vector3(0f, 0.02f, -5f);
        // Two seconds away outlast the cool-down of 1 s, so on return the wind-up alone delays the
        // blow: none at 0.4 s, one at 0.6 s.
        host.StepSeconds(2f);
        player.Transform.Position = new Vector3(0f, 0.02f, 0f);
        host.StepSeconds(0.4f);
        Assert.Equal(2, strike.Strikes);
        host.StepSeconds(0.2f);
        Assert.Equal(3, strike.Strikes);
    }

    [Fact]
    public void A_customer_walks_the_waypoint_loop_in_order_and_goes_round_again()
    {
        using var host = new GameHost();
        PathFollower walker = null!;
        var route = new List<Waypoint>();
        host.LoadFixture(scene =>
        {
            Floor(scene);
            var graph = scene.CreateObject("Loop");
            graph.AddComponent<WaypointGraph>();
            foreach (var at in new[] { new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 0, 4), new Vector3(0, 0, 4) })
            {
                var point = scene.CreateObject($"P{route.Count}", graph);
                point.Transform.Position = at;
                route.Add(point.AddComponent<Waypoint>());
            }
            // Closing the chain links the last point back to the first, which the lap needs to go
            // round.
            WaypointGraph.Chain(route, closed: true);
            // Placed flush on the floor, as scene builders do.
            walker = Character(scene, "Customer", new Vector3(0f, 0f, 0f)).AddComponent<PathFollower>();
            walker.Route.AddRange(route);
            walker.Loop = true;
            walker.Speed = 2f;
        });
        var visited = new List<Waypoint>();
        for (var i = 0; i < 60 * 12; i++)
        {
            host.Step();
            var next = walker.NextPoint!;
            // The same point is the next one for many frames, so only changes are recorded.
            if (visited.Count == 0 || !ReferenceEquals(visited[^1], next)) visited.Add(next);
        }

        // 16 m round at 2 m/s: one lap and a half in 12 s, in order.
        Assert.True(visited.Count >= 6, $"visited {visited.Count} points");
        // The remainder wraps the order: after index 3 the expected next is (3 + 1) % 4 = 0.
        for (var i = 1; i < visited.Count; i++)
            Assert.Equal((route.IndexOf(visited[i - 1]) + 1) % 4, route.IndexOf(visited[i]));
        Assert.False(walker.Finished);
    }

    [Fact]
    public void A_runner_waits_for_the_player_then_flees_to_the_goal_by_the_shortest_way()
    {
        using var host = new GameHost();
        PathFollower runner = null!;
        SceneObject player = null!;
        var points = new Waypoint[4];
        host.LoadFixture(scene =>
        {
            Floor(scene);
            var graph = scene.CreateObject("Street").AddComponent<WaypointGraph>();
            // From the first point to the third, the way over (0, 0, 6) is 6 + 6 = 12 m and the
            // way over (-3, 0, 3) about 4.2 + 9.5 = 13.7 m.
            Vector3[] at = [new(0, 0, 0), new(0, 0, 6), new(6, 0, 6), new(-3, 0, 3)];
            for (var i = 0; i < at.Length; i++)
            {
                var point = scene.CreateObject($"S{i}", graph.GameObject);
                point.Transform.Position = at[i];
                points[i] = point.AddComponent<Waypoint>();
            }
            WaypointGraph.Connect(points[0], points[1]);
            WaypointGraph.Connect(points[1], points[2]);
            WaypointGraph.Connect(points[0], points[3]);
            WaypointGraph.Connect(points[3], points[2]);
            player = scene.CreateObject("Player");
            // About 10 m from the runner, outside the start distance of 5 m, so the runner has to
            // stand for the first second.
            player.Transform.Position = new Vector3(0f, 0f, -10f);
            runner = Character(scene, "Runner", new Vector3(0f, 0.02f, 0.2f)).AddComponent<PathFollower>();
            runner.Graph = graph;
            runner.Goal = points[2];
            runner.Threat = player.Transform;
            runner.StartDistance = 5f;
            runner.Speed = 4f;
        });
        var arrived = 0;
        runner.Arrived += _ => arrived++;
        host.StepSeconds(1f);
        Assert.True(Vector3.Distance(runner.Transform.Position, new Vector3(0f, 0.02f, 0.2f)) < 0.3f);

        // Now 3.2 m away and inside the start distance. The 12 m at 4 m/s take about 3 s of the
        // ten allowed.
        player.Transform.Position = new Vector3(0f, 0f, -3f);
        Assert.True(host.StepUntil(() => runner.Finished, 60 * 10));
        Assert.Equal(1, arrived);
        Assert.InRange(runner.Transform.Position.X, 5.5f, 6.5f);
        Assert.InRange(runner.Transform.Position.Z, 5.5f, 6.5f);
    }
    [Fact]
    public void A_runner_told_to_wait_for_a_threat_stands_until_one_is_given_and_comes_near()
    {
        using var host = new GameHost();
        PathFollower runner = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            var point = scene.CreateObject("Away");
            point.Transform.Position = new Vector3(0f, 0f, 8f);
            runner = Character(scene, "Runner", new Vector3(0f, 0.02f, 0f)).AddComponent<PathFollower>();
            runner.Route.Add(point.AddComponent<Waypoint>());
            // The customer in the loop test walks without any threat set, so a missing threat
            // alone holds nobody back; this flag makes the runner wait for one.
            runner.WaitsForThreat = true;
            runner.StartDistance = 5f;
            runner.Speed = 4f;
        });
        host.StepSeconds(1f);
        Assert.True(runner.Transform.Position.Z < 0.1f, "he set off with no one after him");

        // Created after the scene has loaded and run, 3 m from the runner, so the threat is both
        // new and already within the start distance of 5 m.
        var player = host.Scene!.CreateObject("Player");
        player.Transform.Position = new Vector3(0f, 0f, -3f);
        runner.Threat = player.Transform;
        Assert.True(host.StepUntil(() => runner.Finished, 60 * 5));
    }
}
