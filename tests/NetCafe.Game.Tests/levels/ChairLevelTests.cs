/*
 * Plays the chair level and measures what the player sees of it: where the knocked-over chairs
 * lie, how one is carried, how it is set at a desk, and the count that follows. Taking a chair and
 * putting it down follow one course throughout: CafeAim.Face on the chair, the use axis held,
 * about 0.3 seconds for the chair to be taken, then the same at its marker. The geometry checks
 * work on drawn mesh points from DrawnPoints, not on colliders or origins. Dummies, Markers and
 * Placed give the three stages of the chairs, each listed from 1 to 4.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Levels;
using NetCafe.Game.Play;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.Tests.World;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.Levels;

/// <summary>The chairs as a first-time player meets them: knocked over in view, carried low, set at the desks facing them, counted.</summary>
public class ChairLevelTests
{
    private static int Level => LevelTable.IndexOf(LevelKind.SetOutChairs);

    private static SceneObject[] Dummies(GamePlay p) => [p.Level4Chair1_Dummy!, p.Level4Chair2_Dummy!, p.Level4Chair3_Dummy!, p.Level4Chair4_Dummy!];

    private static SceneObject[] Markers(GamePlay p) => [p.Level4Waypoint1!, p.Level4Waypoint2!, p.Level4Waypoint3!, p.Level4Waypoint4!];

    private static SceneObject[] Placed(GamePlay p) => [p.Level4Chair1!, p.Level4Chair2!, p.Level4Chair3!, p.Level4Chair4!];

    /// <summary>The world corners of everything drawn below <paramref name="obj"/>, mesh by mesh.</summary>
    private static IEnumerable<Vector3> DrawnPoints(SceneObject obj) =>
        obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true).SelectMany(r => r.Mesh!.Vertices.Select(v => r.Transform.TransformPoint(v)));

    /// <summary>
    /// Relies on six children named OldDesk0 to OldDesk5 below Old_House; a missing one fails at
    /// the null-forgiving access.
    /// </summary>
    private static IEnumerable<SceneObject> Desks(GamePlay p) =>
        Enumerable.Range(0, 6).Select(i => p.Old_House.Transform.Find($"OldDesk{i}")!.GameObject);

    [Fact]
    public void The_autoplay_route_at_normal_speed_sets_out_the_four_chairs_within_two_minutes()
    {
        var seconds = FirstTryPar.SecondsToComplete(Level);
        Assert.True(seconds <= 120f, $"the chairs took {seconds:0.0} s against a par of 120 s");
    }

    [Fact]
    public void Each_placed_chair_faces_its_desk_seat_towards_it_and_back_away()
    {
        using var host = CafeHost.Started(Level);
        var desks = Desks(CafeHost.Play).ToList();
        foreach (var chair in Placed(CafeHost.Play))
        {
            var at = chair.Transform.Position;
            // A chair belongs to whichever desk is closest. Squared distances give the same order
            // as real ones.
            var desk = desks.MinBy(d => Vector3.DistanceSquared(d.Transform.Position, at))!.Transform.Position;
            // These chairs are still inactive when the level starts. DrawnPoints takes in inactive
            // renderers, so they can be measured before anyone sets them out.
            var points = DrawnPoints(chair).ToList();
            // The back is what rises above the seat.
            var back = points.Where(p => p.Y > at.Y + 0.6f).Aggregate(Vector3.Zero, (a, p) => a + p) / points.Count(p => p.Y > at.Y + 0.6f);
            // Drops the height, so that the back's being higher than the seat does not add to its
            // distance from the desk.
            var flat = (Vector3 v) => new Vector2(v.X, v.Z);
            // The middle of the back must be at least 0.15 m further from the desk than the
            // chair's origin: with the origin 0.70 m away, the back has to be beyond 0.85 m.
            Assert.True(Vector2.Distance(flat(back), flat(desk)) > Vector2.Distance(flat(at), flat(desk)) + 0.15f, $"'{chair.Name}' turns its back to its desk");
        }
    }

    [Fact]
    public void The_chairs_to_set_out_lie_knocked_over_away_from_the_markers_and_in_sight_of_the_door()
    {
        using var host = CafeHost.Started(Level);
        var play = CafeHost.Play;
        // The camera's place at the start of the level, before the player has moved.
        var eye = play.CurrentController!.GetComponentInChildren<Camera>()!.Transform.Position;
        foreach (var chair in Dummies(play))
        {
            var points = DrawnPoints(chair).ToList();
            // A standing chair has its back more than 0.6 m above its origin, as the test above
            // relies on, so a total height under 0.6 m means it is lying down.
            Assert.True(points.Max(p => p.Y) - points.Min(p => p.Y) < 0.6f, $"'{chair.Name}' stands upright");
            var at = chair.Transform.Position;
            Assert.All(Markers(play), m => Assert.True(Vector3.Distance(m.Transform.Position, at) > 1.5f, $"'{chair.Name}' lies on a marker"));
            var centre = at + new Vector3(0f, 0.3f, 0f);
            // The mask takes in every layer but the player's, or the ray could end on the body it
            // starts from. It aims 0.3 m above the origin, and the first thing it meets must be
            // the chair, so nothing stands in the way.
            Assert.True(Physics.Raycast(eye, Vector3.Normalize(centre - eye), 40f, ~(1 << NetCafe.Game.Scenes.Props.FirstPersonRig.PlayerLayer), out var hit));
            Assert.Same(chair, hit.SceneObject);
        }
    }

    [Fact]
    public void A_chair_is_carried_low_at_the_right_leaving_the_middle_of_the_view_clear()
    {
        using var host = CafeHost.Started(Level);
        var play = CafeHost.Play;
        var chair = play.Level4Chair1_Dummy!.Transform.Position + new Vector3(0f, 0.5f, 0f);
        CafeAim.Face(host, chair, chair - new Vector3(0f, 0f, 1f));
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        host.StepSeconds(0.5f);
        // Single also fails when two such weapons are active at once, or none.
        var carried = play.CurrentController!.GetComponentsInChildren<Weapon>().Single(w => w.GameObject.ActiveInHierarchy && w.GameObject.Name == "Chairs_FPS");
        var view = play.CurrentController!.GetComponentInChildren<Camera>()!.Transform;
        // About 0.14: a point one metre ahead has to be more than 14 cm below the line of sight or
        // to the right of it.
        var clear = MathF.Tan(8f * MathF.PI / 180f);
        foreach (var point in DrawnPoints(carried.GameObject))
        {
            var local = view.InverseTransformPoint(point);
            // Checked first because the next line divides by the depth; a point behind the eye
            // would turn the signs round.
            Assert.True(local.Z > 0f);
            // Every corner lies below or right of a cone of 8 degrees round the cross-hair.
            Assert.True(local.Y / local.Z < -clear || local.X / local.Z > clear, $"the carried chair covers the cross-hair at {local}");
        }
    }

    [Fact]
    public void The_count_shows_chairs_set_out_of_four_and_other_levels_show_none()
    {
        // The first host is closed by its block before the other level is started at the end.
        using (var host = CafeHost.Started(Level))
        {
            var play = CafeHost.Play;
            Assert.True(host.IsVisible("HUD/TallyUI"));
            var text = SceneObject.Find("HUD/TallyUI/TallyText")!.GetComponent<Label>()!;
            Assert.Equal("椅子 0/4", text.Text);
            // The second chair goes to the second marker, so the count is shown to rise without
            // starting at the first.
            var chair = play.Level4Chair2_Dummy!.Transform.Position + new Vector3(0f, 0.5f, 0f);
            CafeAim.Face(host, chair, chair - new Vector3(0f, 0f, 1f));
            CafeAim.Hold(host, TouchInput.UseAxis, 1);
            host.StepSeconds(0.3f);
            var marker = play.Level4Waypoint2!.Transform.Position + new Vector3(0f, 0.3f, 0f);
            CafeAim.Face(host, marker, marker - new Vector3(0f, 0f, 1f));
            CafeAim.Hold(host, TouchInput.UseAxis, 1);
            Assert.Equal("椅子 1/4", text.Text);
            // One paint for the chair wherever it is.
            Assert.Same(play.Level4Chair2_Dummy.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Material, play.Level4Chair2!.GetComponent<MeshRenderer>()!.Material);
        }
        // A level without chairs must hide the whole tally, not show an empty count.
        using (var other = CafeHost.Started(LevelTable.IndexOf(LevelKind.SwitchOnLights)))
            Assert.False(other.IsVisible("HUD/TallyUI"));
    }

    /// <summary>Where the player stands from the carried chair's marker (metres east, north) and where he looks (pitch, and yaw off the marker).</summary>
    public static TheoryData<string, float, float, float, float, bool> AtTheMarker() => new()
    {
        { "standing on it looking down", 0f, 0f, -80f, 0f, true },
        { "a metre off looking at it", 1f, 0f, -35f, 0f, true },
        { "a metre off looking down, turned away", 0f, -1f, -60f, 150f, true },
        { "a metre off looking level, turned away", 1f, 0f, 0f, 150f, false },
        { "two and a half metres off looking down", 2.5f, 0f, -60f, 0f, false },
    };

    /// <summary>
    /// Both the spot and the gaze decide. Within a metre, looking down is enough even when turned
    /// 150 degrees away, but a level gaze turned away is not; at 2.5 m looking down does not help.
    /// </summary>
    [Theory]
    [MemberData(nameof(AtTheMarker))]
    public void Standing_at_the_carried_chairs_marker_offers_to_put_it_down_and_use_places_it(string where, float east, float north, float pitch, float yawOff, bool offered)
    {
        using var host = CafeHost.Started(Level);
        var play = CafeHost.Play;
        var chair = play.Level4Chair1_Dummy!.Transform.Position + new Vector3(0f, 0.5f, 0f);
        CafeAim.Face(host, chair, chair - new Vector3(0f, 0f, 1f));
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        host.StepSeconds(0.3f);
        var marker = play.Level4Waypoint1!.Transform.Position;
        // East is +x and north is +z, measured from the marker, and the player is set down 5 cm
        // above height 0.
        CafeAim.Teleport(host, new Vector3(marker.X + east, 0.05f, marker.Z + north));
        // The body's own turn is cleared, so the yaw set below counts from north.
        play.CurrentController!.Transform.Rotation = Quaternion.Identity;
        var look = play.CurrentController!.GetComponentInChildren<FirstPersonLook>()!;
        // Bearing from the player back to the marker, hence the minus signs: a metre east of it
        // gives Atan2(-1, 0), which is -90, due west. On the marker itself there is no direction,
        // and 0 is used.
        var toward = (east == 0f && north == 0f) ? 0f : MathF.Atan2(-east, -north) * 180f / MathF.PI;
        look.Yaw = toward + yawOff;
        look.Pitch = pitch;
        host.Step(3);

        var prompt = host.Get("HUD/CrossHair_Handler").GetComponent<NetCafe.Game.Hud.UsePrompt>()!;
        // Comparing the two truths checks both ways: the prompt must be there when offered, and
        // must not be there within reach when it is not.
        Assert.True(offered == (prompt.Text == "E 放下椅子" && prompt.InReach), $"{where}: the prompt reads '{prompt.Text}'");
        // Taken before the use key, to tell afterwards whether setting the chair down pushed the
        // player.
        var before = play.CurrentController.Transform.Position;
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        // Three things change together or not at all: the placed chair appears, the counter goes
        // to 1 and the marker goes out. In the cases without an offer, pressing use must leave all
        // three as they were.
        Assert.Equal(offered, play.Level4Chair1!.ActiveSelf);
        Assert.Equal(offered ? 1 : 0, GamePlay.Counter);
        Assert.Equal(!offered, play.Level4Waypoint1.ActiveSelf);

        // The chair set down never cuts through the view: nothing of it comes near the eye, and a player clear of it stays put.
        host.Step(3);
        var after = play.CurrentController.Transform.Position;
        // Read after the steps, so a player who has been moved is measured from where he ended up.
        var eye = play.CurrentController.GetComponent<FirstPersonPlayer>()!.View!.Position;
        // Takes the closest drawn vertex, since a chair's origin can be far enough off while a leg
        // or the back is near the eye.
        var nearest = DrawnPoints(play.Level4Chair1).Min(p => Vector3.Distance(p, eye));
        // (Put on the tile itself, the player is squeezed between the marker's reach column and the desk, where no walk leads.)
        if (offered && (east != 0f || north != 0f)) Assert.True(nearest > 1.15f, $"{where}: the set chair comes within {nearest:0.00} m of the eye (player {before} to {after})");
        // Applies only to a player who stood at least ChairClearance.Metres from the marker;
        // nearer than that he may be moved. It covers the cases without an offer too, and ignores
        // height.
        if (new Vector2(east, north).Length() >= ChairClearance.Metres)
            Assert.True(new Vector2(after.X - before.X, after.Z - before.Z).Length() < 0.05f, $"{where}: the player was moved though clear of the chair");
    }
}
