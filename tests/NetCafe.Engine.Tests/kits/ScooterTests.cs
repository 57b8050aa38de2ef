/*
 * Drives a scooter through simulated input over a floor with one ramp, and checks its jump,
 * braking and steering. Build() assembles the scene and hands back the host, the scooter and its
 * controls. Each test then sets an input axis, steps the host and reads the scooter's state. The
 * controls component sits on its own object, so a test can hide it and leave the scooter running.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Kits.Vehicle;
using PhysicsApi = NetCafe.Engine.Physics.Physics;
using static NetCafe.Engine.Tests.Physics.PhysicsFixture;

namespace NetCafe.Engine.Tests.Kits;

public class ScooterTests
{
    /// <summary>
    /// Sets the scooter at z = -12, facing the ramp with a run-up of nearly ten metres. The scooter
    /// is on layer 10, which its ground mask leaves out, so its own layer does not count as ground.
    /// The caller must dispose the host.
    /// </summary>
    private static (GameHost Host, ScooterController Scooter, ScooterControls Controls) Build(float rampDegrees = 15f)
    {
        var host = new GameHost();
        ScooterController scooter = null!;
        ScooterControls controls = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            const float length = 4.5f, thickness = 0.3f;
            var angle = rampDegrees * MathF.PI / 180f;
            // Places the ramp so the low edge of its top face meets the floor at y = 0. At 15
            // degrees the centre is at 2.25 * 0.259 - 0.15 * 0.966, about 0.44, and the high edge
            // of the top face at 4.5 * 0.259, about 1.16.
            var ramp = Box(scene, "Ramp", new Vector3(0f, length * 0.5f * MathF.Sin(angle) - thickness * 0.5f * MathF.Cos(angle), 0f), new Vector3(2.6f, thickness, length));
            // The negative angle about X raises the +Z end, the one the scooter leaves from.
            ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
            controls = scene.CreateObject("VehicleControlsCanvas").AddComponent<ScooterControls>();
            var obj = scene.CreateObject("Scooter");
            obj.Layer = 10;
            obj.Transform.Position = new Vector3(0f, 0f, -12f);
            scooter = obj.AddComponent<ScooterController>();
            scooter.Controls = controls;
            scooter.GroundMask = PhysicsApi.AllLayersBut(10);
        });
        host.Step();
        return (host, scooter, controls);
    }

    [Fact]
    public void The_scooter_leaves_the_ramp_lands_upright_and_keeps_going()
    {
        var (host, scooter, _) = Build();
        // A deconstructed variable can't be declared with using, so a second name takes over the
        // disposal.
        using var _host = host;
        host.Input.SetAxis(TouchInput.VerticalAxis, 1f);
        var highest = 0f;
        var steepest = 0f;
        // The stop condition also samples: each time it is evaluated it updates the highest
        // position and steepest pitch, which would be lost once the scooter has landed.
        host.StepUntil(() =>
        {
            highest = MathF.Max(highest, scooter.Transform.Position.Y);
            steepest = MathF.Max(steepest, scooter.PitchDegrees);
            return scooter.Landings > 0;
        }, 600);

        Assert.Equal(1, scooter.Landings);
        Assert.InRange(steepest, 13f, 17f); // it rode up the slope
        Assert.True(highest > 1.4f, $"the jump topped out at {highest} m"); // above the ramp's lip
        Assert.True(scooter.AirTime > 0.3f);
        Assert.True(scooter.Transform.Up.Y > 0.99f, "landed tilted");
        var landedAt = scooter.Transform.Position.Z;
        Assert.True(landedAt > 4f);

        host.StepSeconds(0.4f);
        Assert.True(scooter.IsGrounded);
        // Three metres in 0.4 s means an average above 7.5 m/s, so the landing did not eat the
        // speed.
        Assert.True(scooter.Transform.Position.Z > landedAt + 3f);
        Assert.InRange(scooter.Transform.Position.Y, -0.02f, 0.02f);
        Assert.True(scooter.Transform.Up.Y > 0.99f);
    }

    [Fact]
    public void Hiding_the_controls_canvas_takes_the_throttle_away_and_pulls_up_the_scooter_and_braking_stops_it()
    {
        var (host, scooter, controls) = Build();
        using var _host = host;
        host.Input.SetAxis(TouchInput.VerticalAxis, 1f);
        host.StepSeconds(1f);
        var speed = scooter.Speed;
        Assert.True(speed > 3f);

        // Nobody at the controls: it pulls up over a moment rather than rolling on.
        controls.GameObject.SetActive(false);
        host.StepSeconds(0.1f);
        // The lower bound rules out an instant stop, the upper one any gain in speed.
        Assert.InRange(scooter.Speed, 0.5f, speed);
        host.StepSeconds(1f);
        Assert.Equal(0f, scooter.Speed);

        controls.GameObject.SetActive(true);
        host.Input.SetAxis(TouchInput.VerticalAxis, -1f);
        host.StepSeconds(1f);
        Assert.True(scooter.Speed <= 0f);
    }

    [Fact]
    public void The_bars_turn_the_scooter_at_a_standstill_too_without_moving_it()
    {
        var (host, scooter, _) = Build();
        using var _host = host;
        var at = scooter.Transform.Position;
        host.Input.SetAxis(TouchInput.HorizontalAxis, 1f);
        host.StepSeconds(1.5f);
        // Heading in degrees from +Z towards +X: a forward of (0.5, 0, 0.866) gives 30.
        var turned = MathF.Atan2(scooter.Transform.Forward.X, scooter.Transform.Forward.Z) * 180f / MathF.PI;
        Assert.InRange(turned, 20f, 60f);
        Assert.True(Vector3.Distance(at, scooter.Transform.Position) < 0.01f, "it crept while turning at rest");
    }
}
