/*
 * Checks, in the chair-setting level, that a player carrying a chair can find its place: how high
 * each marker's beam stands, and where the HUD wedge sits, what it reads and what it allocates.
 * The pointer tests pick up the first chair, put the player at a known distance and yaw from
 * marker 1 with StandOff, then read the result from WedgePointerLook. The helpers reach the level
 * through CafeHost.Play, so a host must be started before they run. StandOff also works while
 * marker 1 is hidden, which lets one stance be compared with and without a chair.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using NetCafe.Game.Levels;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Cafe;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.Tests.World;
using NetCafe.Game.Hud.Pointer;
using Place = NetCafe.Game.Hud.Pointer.WedgePlace;

namespace NetCafe.Game.Tests.Levels;

/// <summary>With a chair just picked up, the player can find where it goes: the marker's beam over the desks and the HUD's pointer to it.</summary>
public class ChairMarkerFindingTests
{
    private static int Level => LevelTable.IndexOf(LevelKind.SetOutChairs);

    private static WedgePointerLook Pointer(GameHost host) => host.Get("HUD/ChairMarkerPointer").GetComponent<WedgePointerLook>()!;

    private static void PickUpFirstChair(GameHost host)
    {
        // Aims half a metre above the chair's origin from its south side; the closing assert makes
        // a failed pick-up show here and not as a pointer fault.
        var chair = CafeHost.Play.Level4Chair1_Dummy!.Transform.Position + new Vector3(0f, 0.5f, 0f);
        CafeAim.Face(host, chair, chair - new Vector3(0f, 0f, 1f));
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        host.StepSeconds(0.3f);
        Assert.True(CafeHost.Play.Level4Waypoint1!.ActiveSelf, "the chair is carried and its marker shows");
    }

    /// <summary>Stands the player <paramref name="metres"/> south of marker 1, turned <paramref name="yawOff"/> degrees off facing it.</summary>
    private static void StandOff(GameHost host, float metres, float yawOff)
    {
        var play = CafeHost.Play;
        var marker = play.Level4Waypoint1!.Transform.Position;
        CafeAim.Teleport(host, new Vector3(marker.X, 0.05f, marker.Z - metres));
        // Clears the heading left by earlier aiming, so yaw 0 looks along +Z, straight at the
        // marker.
        play.CurrentController!.Transform.Rotation = Quaternion.Identity;
        var look = play.CurrentController!.GetComponentInChildren<FirstPersonLook>()!;
        look.Yaw = yawOff;
        look.Pitch = 0f;
        // The new pose reaches the camera and the HUD only through stepped frames, so callers can
        // read the pointer straight after this.
        host.Step(3);
    }

    [Fact]
    public void Each_markers_beam_stands_a_metre_over_the_desks_and_their_screens()
    {
        using var host = CafeHost.Started(Level);
        var play = CafeHost.Play;
        // Takes mesh vertices into world space, so the scale and tilt of desks and screens count,
        // inactive parts included.
        var desks = Enumerable.Range(0, 6).Select(i => play.Old_House.Transform.Find($"OldDesk{i}")!.GameObject)
            .SelectMany(d => d.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            .SelectMany(r => r.Mesh!.Vertices.Select(v => r.Transform.TransformPoint(v).Y));
        var tallestDesk = desks.Max();
        foreach (var marker in new[] { play.Level4Waypoint1!, play.Level4Waypoint2!, play.Level4Waypoint3!, play.Level4Waypoint4! })
        {
            var beam = marker.Transform.Find("Beam")!.GameObject.GetComponent<MeshRenderer>()!;
            // The beam is measured the same way and compared with the tallest of all six desks:
            // with desks at 1.5 m it must top 2.5 m.
            var top = beam.Mesh!.Vertices.Max(v => beam.Transform.TransformPoint(v).Y);
            Assert.True(top > tallestDesk + 1f, $"'{marker.Name}': its beam tops out at {top:0.00} m, the desks at {tallestDesk:0.00} m");
        }
    }

    [Fact]
    public void The_pointer_shows_only_while_a_chair_is_carried_and_away_from_its_marker()
    {
        using var host = CafeHost.Started(Level);
        // The marker's spot is dead ahead at six metres, so None here comes from empty hands, not
        // from the view.
        StandOff(host, 6f, 0f);
        Assert.Equal(Place.None, Pointer(host).Place);

        PickUpFirstChair(host);
        StandOff(host, 6f, 0f);
        Assert.Equal(Place.OverMarker, Pointer(host).Place);
        Assert.True(host.IsVisible("HUD/ChairMarkerPointer/Pointer/Down"));
        Assert.Equal("6 米", host.TextOf("HUD/ChairMarkerPointer/Pointer/DistanceBox/Distance"));

        // At the marker the use prompt takes over; set down, there is nothing left to point at.
        StandOff(host, 0.8f, 0f);
        CafeCheck(host, "E 放下椅子");
        Assert.Equal(Place.None, Pointer(host).Place);
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        // Returns to the stance that showed the wedge before, so None now follows from the chair
        // being set down, not from standing close.
        StandOff(host, 6f, 0f);
        Assert.False(CafeHost.Play.Level4Waypoint1!.ActiveSelf);
        Assert.Equal(Place.None, Pointer(host).Place);
    }

    /// <summary>In view the wedge stands over the marker; out of view it sits at the edge the marker lies past, and stays on that side behind the player.</summary>
    [Fact]
    public void The_pointer_stands_over_the_marker_in_view_and_at_the_edge_of_the_way_to_turn()
    {
        using var host = CafeHost.Started(Level);
        PickUpFirstChair(host);
        var play = CafeHost.Play;
        var target = play.Level4Waypoint1!.Transform.Position + new Vector3(0f, ChairMarkerTarget.AboveMarker, 0f);

        // Ten degrees off puts the marker away from the middle, so a wedge fixed at the screen's
        // centre would fail.
        StandOff(host, 6f, 10f);
        Assert.Equal(Place.OverMarker, Pointer(host).Place);
        var eye = RenderRegistry.Current!.MainCamera!;
        var seen = eye.WorldToViewport(target, UiScreen.Width / (float)UiScreen.Height);
        var holder = UiLayout.GetScreenRect(host.Get("HUD/ChairMarkerPointer/Pointer")).Center;
        // Viewport Y runs up and screen Y runs down, hence 1 - Y: a marker at 0.75 on a 720-pixel
        // screen belongs 180 pixels from the top.
        Assert.True(Vector2.Distance(holder, new Vector2(seen.X * UiScreen.Width, (1f - seen.Y) * UiScreen.Height)) < 2f, $"the wedge stands at {holder}, the marker at {seen}");

        foreach (var side in new[] { 1f, -1f })
        {
            StandOff(host, 6f, 70f * side);
            // Just past the edge of the view, the projection itself says which side the marker lies.
            var past = eye.WorldToViewport(target, UiScreen.Width / (float)UiScreen.Height);
            Assert.True(past.Z > 0f && (past.X > 1f || past.X < 0f), $"at {70f * side}° the marker should be just out of view, is at {past}");
            var expected = past.X > 1f ? Place.RightEdge : Place.LeftEdge;
            Assert.Equal(expected, Pointer(host).Place);
            // At 150° the marker is behind the eye, where projection no longer gives a usable
            // side, so the side read at 70° stays the expected one.
            StandOff(host, 6f, 150f * side);
            Assert.Equal(expected, Pointer(host).Place);
        }
    }

    [Fact]
    public void Turning_about_with_a_chair_and_the_pointer_following_its_marker_allocates_nothing()
    {
        using var host = CafeHost.Started(Level);
        PickUpFirstChair(host);
        StandOff(host, 6f, 0f);
        var look = CafeHost.Play.CurrentController!.GetComponentInChildren<FirstPersonLook>()!;
        var allocated = 0L;
        var places = new HashSet<Place>();
        // At 5° a frame this makes 750°, just over two turns; the first 30 frames go uncounted as
        // warm-up, and the 600° left still pass every direction.
        for (var frame = 0; frame < 150; frame++)
        {
            look.Yaw += 5f;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            // The reading brackets the step alone, so what the test itself allocates stays out of
            // the sum.
            if (frame >= 30) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            places.Add(Pointer(host).Place);
        }
        // Makes sure the pointer really went through all three places, since a hidden one could
        // allocate nothing too.
        Assert.Superset(new HashSet<Place> { Place.OverMarker, Place.LeftEdge, Place.RightEdge }, places);
        Assert.Equal(0, allocated);
    }

    private static void CafeCheck(GameHost host, string prompt) =>
        Assert.Equal(prompt, host.Get("HUD/CrossHair_Handler").GetComponent<UsePrompt>()!.Text);
}
