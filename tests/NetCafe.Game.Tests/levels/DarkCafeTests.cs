/*
 * Plays the dark level through the use input and checks that doors and switchboard answer from
 * loose stances, and what is on view as the bulbs light. FirstTryPar times the whole route by
 * itself; the other tests start a host, place and aim the player with CafeAim.Face, hold the use
 * axis with CafeAim.Hold, and read the outcome from the scene. Face has to come before Hold,
 * because the stance and aim decide what use acts on.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Render;
using NetCafe.Game.Levels;
using NetCafe.Game.Scenes;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.Tests.World;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.Levels;

/// <summary>The dark cafe as a first-time player meets it: the back room's door, the switchboard, the lights coming on.</summary>
public class DarkCafeTests
{
    private static int Level => LevelTable.IndexOf(LevelKind.SwitchOnLights);

    /// <summary>
    /// Throws with the path, so a moved or renamed object is named in the failure.
    /// </summary>
    private static SceneObject Obj(string path) => SceneObject.Find(path) ?? throw new InvalidOperationException($"No '{path}'.");

    [Fact]
    public void The_autoplay_route_at_normal_speed_lights_the_cafe_well_within_two_minutes()
    {
        var seconds = FirstTryPar.SecondsToComplete(Level);
        Assert.True(seconds <= 120f, $"the dark cafe took {seconds:0.0} s against a par of 120 s");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_glass_leaf_of_the_front_door_opens_both_and_closing_one_closes_both(bool leftLeaf)
    {
        using var host = CafeHost.Started(Level);
        var play = CafeHost.Play;
        // Swaps the roles of the leaves, so the link between them is checked from both sides.
        var (used, other) = leftLeaf ? (play.NewShop_Door1, play.NewShop_Door2) : (play.NewShop_Door2, play.NewShop_Door1);
        var aim = used.Transform.Position;
        CafeAim.Face(host, aim, aim - new Vector3(0f, 0f, 2f), distance: 1.5f);
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        host.StepSeconds(1f);
        Assert.True(used.GetComponent<DoorScript>()!.DoorStatus);
        Assert.True(other.GetComponent<DoorScript>()!.DoorStatus);

        // Closes through the leaf's own handler without aiming again, so this half tests only that
        // closing carries over to the other leaf.
        used.GetComponent<DoorScript>()!.Door_Handler();
        host.StepSeconds(1f);
        Assert.False(used.GetComponent<DoorScript>()!.DoorStatus);
        Assert.False(other.GetComponent<DoorScript>()!.DoorStatus);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.45f)]
    public void The_back_rooms_door_opens_with_use_from_two_metres_off_even_aimed_off_its_middle(float offMiddle)
    {
        using var host = CafeHost.Started(Level);
        var play = CafeHost.Play;
        var door = play.Door_2_Level7;
        // Shifts the aim sideways across the door and fixes its height at 1.4 m: a door at X 3 is
        // aimed at X 3.45 in the second case.
        var aim = door.Transform.Position with { X = door.Transform.Position.X + offMiddle, Y = 1.4f };
        CafeAim.Face(host, aim, aim - new Vector3(0f, 0f, 5f), distance: 2f);
        CafeAim.Hold(host, TouchInput.UseAxis, 2);
        host.StepSeconds(1f);
        Assert.True(door.GetComponent<DoorScript>()!.DoorStatus);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.45f)]
    [InlineData(-0.5f, -0.4f)]
    public void The_switchboard_answers_from_two_and_a_half_metres_towards_the_door_aimed_at_the_wall_round_it(float along, float up)
    {
        using var host = CafeHost.Started(Level);
        var play = CafeHost.Play;
        var board = Obj("Levels/Level3/SwitchBoard").Transform.Position;
        // Only gives the direction to stand in from the board; the distance passed to Face sets
        // how far off.
        var doorway = play.Door_2_Level7.Transform.Position with { Y = 0f, Z = play.Door_2_Level7.Transform.Position.Z + 0.7f };
        // The offsets slide the aim along the wall and up or down it; 0.5 and 0.45 together land
        // about 0.67 m from the board's centre.
        CafeAim.Face(host, board + new Vector3(0f, up, along), doorway, distance: 2.5f);
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        Assert.True(play.All_Lights_CutScene.ActiveSelf);
    }

    [Fact]
    public void As_the_bulbs_light_the_view_cuts_to_the_hall_with_the_bulbs_in_it_before_the_panel_comes_up()
    {
        using var host = CafeHost.Started(Level);
        var play = CafeHost.Play;
        var board = Obj("Levels/Level3/SwitchBoard").Transform.Position;
        CafeAim.Face(host, board, board - new Vector3(2f, 0f, 0f));
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        var hall = Obj("Levels/Level3/HallLightsCamera");
        Assert.False(hall.ActiveInHierarchy); // the sparks at the board come first
        // Long enough for the cut to the hall, yet short enough that the completion panel must
        // still be down at the end.
        host.StepSeconds(1.6f);

        Assert.True(hall.ActiveInHierarchy);
        var shot = hall.GetComponent<Camera>()!;
        var view = play.CurrentController!.GetComponentInChildren<Camera>()!;
        // The camera with the higher depth draws later and so covers the other.
        Assert.True(shot.Depth > view.Depth, "the player's own view stays on top");
        var halfView = shot.FieldOfView / 2f * MathF.PI / 180f;
        foreach (var bulb in new[] { play.Bulb1_Level3, play.Bulb2_Level3, play.Bulb3_Level3 })
        {
            Assert.Same(play.White_Mat_Level3, bulb.GetComponent<MeshRenderer>()!.Material);
            var toBulb = Vector3.Normalize(bulb.Transform.Position - hall.Transform.Position);
            // Treats the shot as a cone about its forward axis: with a 60° field of view the dot
            // product must exceed cos 30°, about 0.87.
            Assert.True(Vector3.Dot(toBulb, hall.Transform.Forward) > MathF.Cos(halfView), $"'{bulb.Name}' is out of the shot");
            // Stops the ray 0.2 m short so the bulb itself doesn't count as an obstacle; the mask
            // ~0 takes in every layer.
            Assert.False(Physics.Raycast(hall.Transform.Position, toBulb, Vector3.Distance(bulb.Transform.Position, hall.Transform.Position) - 0.2f, ~0, out _),
                $"something stands between the shot and '{bulb.Name}'");
        }
        Assert.False(play.LevelComplete.ActiveInHierarchy);
    }
}
