using System.Numerics;
using NetCafe.Engine.Physics;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.World;

public class StreetBoundsTests
{
    /// <summary>On foot in the chase, walking at either end of the street, into an alley between shop blocks or across the far pavement keeps the player on the street.</summary>
    [Theory]
    [InlineData(-7f, 0f, -90f)]
    [InlineData(167f, 0f, 90f)]
    [InlineData(35.5f, 6f, 0f)]
    [InlineData(60f, -6f, 180f)]
    public void A_player_on_foot_cannot_leave_the_street(float x, float z, float heading)
    {
        using var host = CafeHost.Started(7);
        var player = CafeHost.Play.CurrentController!;
        player.GetComponent<CharacterMotor>()!.Teleport(new Vector3(x, 0.2f, z));
        player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        host.Step(2);
        host.Input.SetAxis("Vertical", 1f);
        host.StepSeconds(4f);
        var at = player.Transform.Position;
        Assert.InRange(at.X, -10f, 170f);
        Assert.InRange(at.Z, -8f, 8f);
        Assert.True(at.Y > -0.5f, $"fell off the street at {at}");
    }
}
