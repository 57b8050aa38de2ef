/*
 * Starts the lights level, stands the player before the glass front door at several offsets,
 * heights and distances, and uses it once. The pass condition is the DoorScript state of the first
 * leaf a second later.
 */
using System.Numerics;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Game.Levels;
using NetCafe.Game.Scenes;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.Tests.World;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.Levels;

public class GlassDoorReachTests
{
    /// <summary>Aimed across the doorway (0 is the seam where the two leaves meet, straight ahead of the spawn) at a height, from a distance.</summary>
    [Theory]
    [InlineData(0f, 1.5f, 1.0f)]
    [InlineData(0f, 1.5f, 2.0f)]
    [InlineData(0f, 1.0f, 1.5f)]
    [InlineData(-0.6f, 1.5f, 1.5f)]
    [InlineData(0.6f, 1.9f, 2.2f)]
    public void The_glass_front_door_opens_aimed_anywhere_across_it_from_a_step_or_two_away(float across, float height, float distance)
    {
        using var host = CafeHost.Started(LevelTable.IndexOf(LevelKind.SwitchOnLights));
        var play = CafeHost.Play;
        // The midpoint of the two leaves' positions is the seam, so an offset of -0.6 aims at one
        // leaf and 0.6 at the other.
        var seam = (play.NewShop_Door1.Transform.Position + play.NewShop_Door2.Transform.Position) / 2f;
        var aim = new Vector3(seam.X + across, height, seam.Z);
        CafeAim.Face(host, aim, aim - new Vector3(0f, 0f, 3f), distance);
        CafeAim.Hold(host, TouchInput.UseAxis, 2);
        // The status is read after a second of play, not straight after the key press.
        host.StepSeconds(1f);
        Assert.True(play.NewShop_Door1.GetComponent<DoorScript>()!.DoorStatus, $"aimed at {aim} from {distance} m, the door stayed shut");
    }
}
