using System.Numerics;
using NetCafe.Engine.Physics;
using NetCafe.Game.Scenes;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

public class DoorwayPassageTests
{
    /// <summary>
    /// A player walking at the office (and back room) door from the hall, off its middle and at an
    /// angle as a person does, gets through once it is open, and a closed one stops him.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 0f)]
    [InlineData(2.5f, -0.35f, 0f)]
    [InlineData(2.5f, 0.35f, 0f)]
    [InlineData(2.5f, -1.2f, 30f)]
    [InlineData(2.5f, 1.2f, -30f)]
    [InlineData(2.5f, -1.7f, 45f)]
    [InlineData(2.5f, 1.7f, -45f)]
    [InlineData(17f, 0.3f, 0f)]
    public void The_room_doors_let_a_walking_player_through_once_open(float doorX, float offset, float heading)
    {
        using var host = CafeHost.Started(5);
        var play = CafeHost.Play;
        var door = (doorX < 10f ? play.Door_1_Level7 : play.Door_2_Level7).GetComponent<DoorScript>()!;
        var player = play.CurrentController!;
        var origin = CafeWorld.CafeOrigin;
        var start = new Vector3(origin.X + doorX + offset, 0f, origin.Z + 12.3f);

        Walk(host, player, start, heading);
        Assert.True(player.Transform.Position.Z < origin.Z + 14f, "walked through the closed door");

        door.Door_Handler();
        host.StepSeconds(1.2f);
        Assert.True(door.DoorStatus);
        Walk(host, player, start, heading);
        Assert.True(player.Transform.Position.Z > origin.Z + 15.2f, $"stuck at {player.Transform.Position}");
    }

    private static void Walk(Engine.Host.GameHost host, Engine.Core.SceneObject player, Vector3 start, float heading)
    {
        player.GetComponent<CharacterMotor>()!.Teleport(start);
        player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        host.Step(2);
        host.Input.SetAxis("Vertical", 1f);
        host.StepSeconds(2.5f);
        host.Input.SetAxis("Vertical", 0f);
        host.Step();
    }
}
