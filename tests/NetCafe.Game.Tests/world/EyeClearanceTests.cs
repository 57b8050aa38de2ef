using System.Numerics;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Physics;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.World;

/// <summary>Running flat out at a wall or a shop front, at a smooth or a poor frame rate, never brings the eye near enough to see into it.</summary>
public class EyeClearanceTests
{
    /// <summary>Well clear of the near plane's corners at the widest field of view.</summary>
    private const float Clearance = 0.25f;

    [Theory]
    [InlineData(7, 90f, 60)]  // level 8: out of the door and across the street to the shop fronts
    [InlineData(7, 180f, 60)] // level 8: into the hall's side wall
    [InlineData(7, 90f, 15)]
    [InlineData(2, 180f, 15)] // level 3: the cafe's front wall
    public void Sprinting_into_a_wall_keeps_the_eye_clear_of_it(int levelIndex, float turn, int framesPerSecond)
    {
        using var host = CafeHost.Started(levelIndex);
        host.FrameSeconds = 1f / framesPerSecond;
        var view = CafeHost.Play.CurrentController!.Transform.Find(PlayerParts.Camera)!;
        view.GameObject.GetComponent<FirstPersonLook>()!.Yaw += turn;
        host.Input.SetAxis(TouchInput.VerticalAxis, 1f);
        host.Input.Hold(Key.LeftShift);

        var closest = float.MaxValue;
        for (var frame = 0; frame < framesPerSecond * 10; frame++)
        {
            host.Step();
            for (var a = 0; a < 16; a++)
            {
                var direction = new Vector3(MathF.Cos(a * MathF.PI / 8f), 0f, MathF.Sin(a * MathF.PI / 8f));
                if (Physics.Raycast(view.Position, direction, 2f, Physics.AllLayersBut(FirstPersonRig.PlayerLayer), out var hit))
                    closest = MathF.Min(closest, hit.Distance);
            }
        }
        Assert.True(closest < 1f, "the run should have met a wall");
        Assert.True(closest > Clearance, $"the eye came within {closest:F3} m of a wall");
    }
}
