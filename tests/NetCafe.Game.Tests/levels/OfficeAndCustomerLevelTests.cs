/*
 * Covers the computer-ordering and customer levels from the opening view to the payoff. One theory
 * runs the autoplay route frame by frame and times it. The others start a level in a CafeHost,
 * cast rays from the player's eye or feet to prove what is seen and reachable, then trigger the
 * payoff and check that the cut-scene camera is live and its figures move. Distances and angles
 * are mostly taken on the ground plane through Flat and FlatAngle, so differences in height do not
 * count.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Game.Levels;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Cafe;
using NetCafe.Game.Tests.Autoplay;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.Tests.World;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.Levels;

/// <summary>Levels 6 and 7 as a first-time player meets them: what the start shows, what the payoff shows, and the time a first run takes.</summary>
public class OfficeAndCustomerLevelTests
{
    private const string CompletionLine = "How Much Time Level Complete";

    /// <summary>A first run of either level should take under two minutes of play.</summary>
    private const float ParSeconds = 120f;

    /// <summary>
    /// The levels are looked up by kind, so reordering the table does not break these tests.
    /// </summary>
    private static int OrderLevel => LevelTable.IndexOf(LevelKind.OrderComputers);
    private static int CustomerLevel => LevelTable.IndexOf(LevelKind.HelpCustomer);

    public static TheoryData<LevelKind> Kinds => new() { LevelKind.OrderComputers, LevelKind.HelpCustomer };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_autoplay_route_at_normal_speed_through_the_real_input_path_completes_within_par(LevelKind kind)
    {
        var level = LevelTable.IndexOf(kind);
        var (host, driver, _) = AutoplayHost.OnLevel(level, r => r.PlayLevel(level));
        using (host)
        {
            driver.Attach(host.Engine);
            var frames = 0;
            // The loop ends at the completion line, at the route's first failure, or after 18000
            // frames, which is five minutes at 60 a second. One frame per pass keeps the measured
            // time exact to the frame.
            while (!host.DebugLines.Contains(CompletionLine) && driver.Failure is null && frames < 60 * 60 * 5)
            {
                host.Step();
                frames++;
            }
            driver.Detach();
            // The input source is static, so the host's own is put back before any assertion can
            // throw.
            Engine.Inputs.Input.SetSource(host.Input);
            // The route's own failure is checked first, because it says more than a missing
            // completion line would.
            Assert.Null(driver.Failure);
            Assert.Contains(CompletionLine, host.DebugLines);
            Assert.True(frames / 60f <= ParSeconds, $"level {level + 1} took {frames / 60f:0.0} s against a par of {ParSeconds:0} s");
        }
    }

    /// <summary>The first thing seen along the view at the start, from the player's eye.</summary>
    private static SceneObject? FirstSeen(Vector3 towards, out Vector3 eye, out Vector3 forward)
    {
        var player = GamePlay.Instance!.CurrentController!;
        // Without a view of its own the player's transform stands in for the eye.
        var view = player.GetComponent<FirstPersonPlayer>()!.View ?? player.Transform;
        eye = view.Position;
        forward = view.Forward;
        var way = towards - eye;
        // The ray runs a metre past the target point, so a collider lying slightly behind that
        // point is still hit. A miss returns null, which the callers' assertions reject.
        return Physics.Raycast(eye, Vector3.Normalize(way), way.Length() + 1f, Physics.AllLayers, out var hit) ? hit.SceneObject : null;
    }

    /// <summary>
    /// The cross and dot products on X and Z give the angle through Atan2, so neither vector needs
    /// normalising and height is ignored. For (0, 0, 1) and (1, 0, 1) they are -1 and 1, which
    /// gives 45 degrees.
    /// </summary>
    private static float FlatAngle(Vector3 a, Vector3 b) =>
        MathF.Abs(MathF.Atan2(a.X * b.Z - a.Z * b.X, a.X * b.X + a.Z * b.Z)) * 180f / MathF.PI;

    [Fact]
    public void Level_6_starts_facing_the_office_door_with_nothing_in_between()
    {
        using var host = CafeHost.Started(OrderLevel);
        var door = CafeHost.Play.Door_1_Level7;
        Assert.Same(door, FirstSeen(door.Transform.Position + new Vector3(0f, 0.4f, 0f), out var eye, out var forward));
        // The ray above proves that the door can be seen; this proves that the player is also
        // turned towards it, to within 10 degrees.
        Assert.True(FlatAngle(forward, door.Transform.Position - eye) < 10f, "the office door is not ahead of the player");
        // A straight walk there at knee height: no desk (and its old computer) stands in the way.
        var feet = GamePlay.Instance!.CurrentController!.Transform.Position;
        // Three parallel rays, 0.4 m apart, sweep a lane 0.8 m wide, since a single one could slip
        // past a desk that would still catch the player's side.
        foreach (var side in new[] { -0.4f, 0f, 0.4f })
        {
            var from = feet + new Vector3(side, 0.4f, 0f);
            var to = door.Transform.Position with { X = door.Transform.Position.X + side, Y = 0.4f };
            // The door itself must be the first thing hit; a ray that hits nothing fails too.
            Assert.True(Physics.Raycast(from, Vector3.Normalize(to - from), (to - from).Length() + 0.5f, Physics.AllLayers, out var hit) && hit.SceneObject == door,
                $"the way to the office door is blocked{(side == 0f ? "" : " to one side")}");
        }
    }

    [Fact]
    public void Level_6_paying_cuts_to_the_courier_wheeling_the_boxes_into_the_new_cafe()
    {
        using var host = CafeHost.Started(OrderLevel);
        var play = CafeHost.Play;
        // Payment is triggered directly, so this test does not depend on the ordering steps before
        // it.
        play.Purchased_Complete();
        host.Step();
        var courier = play.HorseComingWithBoxes.Transform.Find("Courier")!;
        var inAt = courier.Position;
        Assert.True(play.New_House.ActiveInHierarchy);
        // The main camera hanging under the cut-scene object shows that the view has left the
        // player.
        Assert.Same(play.HorseComingWithBoxes.Transform, RenderRegistry.Current!.MainCamera!.Transform.Parent);

        host.StepSeconds(2f);
        // He must cover more than 1.5 m towards higher Z in the two seconds, so moving the other
        // way fails as well.
        Assert.True(courier.Position.Z - inAt.Z > 1.5f, $"the courier stood still at {courier.Position}");
        Assert.True(courier.Find("Figure")!.GameObject.GetComponent<FigureWalkCycle>()!.Speed > 0.5f, "the courier glides without walking");
        // Seen by the cut-scene's camera: in front of it and within its view.
        var view = RenderRegistry.Current!.MainCamera!.Transform;
        // The aim is a metre above the courier's origin, nearer to the middle of his body than to
        // his feet.
        var towards = Vector3.Normalize(courier.Position + new Vector3(0f, 1f, 0f) - view.Position);
        // For unit vectors the dot product is the cosine of the angle between them, so a value
        // above cos 25°, about 0.906, puts him within 25 degrees of the centre of the shot.
        Assert.True(Vector3.Dot(towards, view.Forward) > MathF.Cos(25f * MathF.PI / 180f), "the courier is out of the shot");
    }

    [Fact]
    public void Level_7_one_arrow_over_the_towers_power_button_beside_the_waiting_customer_all_seen_from_the_start()
    {
        using var host = CafeHost.Started(CustomerLevel);
        var play = CafeHost.Play;
        var container = play.Levels_Container[CustomerLevel];
        // Assert.Single on this list fails for a second tagged tower as well as for none, so there
        // is just one computer to start.
        var towers = container.GetComponentsInChildren<BoxCollider>().Where(c => c.GameObject.Tag == WorldTags.StartCpu).ToList();
        var tower = Assert.Single(towers).Transform.Position;

        var arrows = new[] { play.Arrow1_Level7, play.Arrow2_Level7, play.Arrow3_Level7 }.Where(a => a.ActiveInHierarchy).ToList();
        var arrow = Assert.Single(arrows).Transform.Position;
        // The arrow may be at most 0.2 m off the tower on the ground plane and must be higher than
        // it.
        Assert.True(Flat(arrow, tower) < 0.2f && arrow.Y > tower.Y, $"the arrow at {arrow} is not over the tower at {tower}");

        var customer = container.Transform.Find("WaitingCustomer")!;
        Assert.True(Flat(customer.Position, tower) < 1.5f, "the waiting customer sits away from the computer to start");
        Assert.True(customer.Find(Engine.Physics.FigureParts.ArmLeft)!.GameObject.GetComponent<Engine.Animation.Animation>()!.IsPlaying, "he does not wave");

        // The tag of the first thing hit is compared, so anything standing between the eye and the
        // tower fails the test.
        Assert.Equal(WorldTags.StartCpu, FirstSeen(tower, out _, out var forward)?.Tag);
        Assert.True(FlatAngle(forward, tower - GamePlay.Instance!.CurrentController!.Transform.Position) < 30f, "the tower is not ahead at the start");
    }

    [Fact]
    public void Level_7_the_arrow_bobs_in_place_in_view_of_the_start_however_long_the_player_waits()
    {
        using var host = CafeHost.Started(CustomerLevel);
        var shape = CafeHost.Play.Arrow1_Level7.Transform.Find("Shape")!;
        var home = shape.Position;
        // The check comes before each one-second step, so the opening frame is tested as well as
        // every second up to 30.
        for (var second = 0; second <= 30; second++)
        {
            Assert.True(Vector3.Distance(shape.Position, home) < 0.35f, $"{second} s in the arrow has drifted from {home} to {shape.Position}");
            // Either axis may be the one that points down, and -0.9 allows it about 26 degrees off
            // vertical.
            Assert.True(shape.Up.Y < -0.9f || shape.Forward.Y < -0.9f, "the arrow no longer points down at the tower");
            var seen = RenderRegistry.Current!.MainCamera!.WorldToViewport(shape.Position, 16f / 9f);
            // A positive Z means in front of the camera; the X and Y limits keep the arrow off the
            // edges of a 16:9 view.
            Assert.True(seen.Z > 0f && seen.X is > 0.1f and < 0.9f && seen.Y is > 0.1f and < 0.86f, $"{second} s in the arrow is out of the opening view at {seen}");
            host.StepSeconds(1f);
        }
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(0.7f, -0.7f)]
    [InlineData(-0.7f, -0.7f)]
    public void Level_7_the_player_walking_into_the_waiting_customer_stops_short_of_him_and_his_waving_arm(float fromX, float fromZ)
    {
        using var host = CafeHost.Started(CustomerLevel);
        var customer = CafeHost.Play.Levels_Container[CustomerLevel].Transform.Find("WaitingCustomer")!;
        // The point is 1.2 m above his origin, so the player looks at his body while walking in.
        var centre = customer.Position + new Vector3(0f, 1.2f, 0f);
        CafeAim.Face(host, centre, centre + new Vector3(fromX, 0f, fromZ), 2f);
        var eye = CafeHost.Play.CurrentController!.GetComponent<FirstPersonPlayer>()!.View!;
        host.Input.SetAxis(TouchInput.VerticalAxis, 1f);
        // The forward axis stays held for three seconds of frames, long enough to keep pressing
        // against him after the 2 m approach.
        for (var frame = 0; frame < 60 * 3; frame++)
        {
            host.Step();
            // Every part of him, the arm through its whole wave, stays clear of the eye.
            foreach (var part in customer.GameObject.GetComponentsInChildren<MeshRenderer>())
            {
                var box = part.WorldBounds;
                // Clamping the eye to the box gives the box's nearest point. With the eye inside,
                // that point is the eye itself, so the distance is 0 and the check fails.
                var nearest = Vector3.Clamp(eye.Position, box.Min, box.Max);
                Assert.True(Vector3.Distance(nearest, eye.Position) > 0.15f, $"the eye at {eye.Position} is in his {part.GameObject.Name}");
            }
        }
        host.Input.SetAxis(TouchInput.VerticalAxis, 0f);
    }

    [Fact]
    public void Level_7_starting_the_computer_shows_the_customers_walking_in_to_the_lit_rows()
    {
        using var host = CafeHost.Started(CustomerLevel);
        var play = CafeHost.Play;
        var tower = play.Levels_Container[CustomerLevel].GetComponentsInChildren<BoxCollider>().Single(c => c.GameObject.Tag == WorldTags.StartCpu).Transform.Position;
        CafeAim.Face(host, tower, tower + new Vector3(1f, 0f, -1.2f), 1.2f);
        CafeAim.Hold(host, TouchInput.UseAxis, 5);
        // The cut-scene must have begun before the customers' starting places are read below.
        Assert.True(play.UserComingIn_CutScene.ActiveSelf);
        Assert.Same(play.UserComingIn_CutScene.Transform, RenderRegistry.Current!.MainCamera!.Transform.Parent);

        var customers = Enumerable.Range(0, 4).Select(i => play.UserComingIn_CutScene.Transform.Find("Customer" + i)!).ToList();
        // ToList reads the positions now; a lazy query would read them after the walk and show no
        // movement.
        var from = customers.Select(c => c.Position).ToList();
        host.StepSeconds(2.9f);
        for (var i = 0; i < customers.Count; i++)
            Assert.True(customers[i].Position.Z - from[i].Z > 0.5f, $"customer {i} never came in from the door");
    }

    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
