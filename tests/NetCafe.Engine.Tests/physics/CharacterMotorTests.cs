/*
 * Tests the character motor against walls, steps, slopes, stairs and crates. Room() builds a
 * floor, whatever a test adds, and a player with a motor. Walk() then drives the motor frame by
 * frame, or a test calls Move itself when it needs the returned flags or a single large move. The
 * expected ranges follow from the geometry: a motor standing on a surface has its centre 0.9 to
 * 0.95 m above it, and one stopped by a wall keeps its radius away from the near face.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Physics;
using static NetCafe.Engine.Tests.Physics.PhysicsFixture;

namespace NetCafe.Engine.Tests.Physics;

public class CharacterMotorTests
{
    /// <summary>
    /// Adds the test's own objects before the player, then steps once. With no start given, the
    /// player stands near the origin at about resting height. The caller must dispose the host.
    /// </summary>
    private static (GameHost Host, CharacterMotor Motor) Room(Action<Scene>? extra = null, Vector3? start = null)
    {
        var host = new GameHost();
        CharacterMotor motor = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            extra?.Invoke(scene);
            var player = scene.CreateObject("Player");
            player.Transform.Position = start ?? new Vector3(0f, 0.92f, 0f);
            motor = player.AddComponent<CharacterMotor>();
        });
        host.Step();
        return (host, motor);
    }

    /// <summary>
    /// Moves at a velocity in metres per second, scaled by the frame time. The added 5 m/s
    /// downwards presses the motor to the ground, so callers pass just the horizontal part.
    /// </summary>
    private static void Walk(GameHost host, CharacterMotor motor, Vector3 velocity, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            motor.Move((velocity + new Vector3(0f, -5f, 0f)) * host.FrameSeconds);
            host.Step();
        }
    }

    [Fact]
    public void A_motor_walking_into_a_wall_at_20_m_per_s_for_100_frames_stays_on_its_side()
    {
        var (host, motor) = Room(scene => Box(scene, "Wall", new Vector3(0f, 1.5f, 3f), new Vector3(10f, 3f, 0.1f)));
        using var _ = host;
        Walk(host, motor, new Vector3(0f, 0f, 20f), 100);
        // The wall is 0.1 m thick and centred at z = 3, so its near face is at 2.95; the motor's
        // centre must stay a radius short of that.
        Assert.InRange(motor.Transform.Position.Z, 2.5f, 3f - 0.05f - motor.Radius);
        Assert.True(motor.IsGrounded);
    }

    [Fact]
    public void A_single_huge_move_stops_at_the_first_wall()
    {
        var (host, motor) = Room(scene => Box(scene, "Wall", new Vector3(0f, 1.5f, 3f), new Vector3(10f, 3f, 0.1f)));
        using var _ = host;
        // One 500 m move ends far behind the wall, so testing the end point alone would miss it;
        // the whole path has to be checked.
        var flags = motor.Move(new Vector3(0f, 0f, 500f));
        Assert.True(flags.HasFlag(MotorCollision.Sides));
        Assert.InRange(motor.Transform.Position.Z, 2.5f, 2.65f);
    }

    [Fact]
    public void Walking_diagonally_into_a_wall_slides_along_it()
    {
        var (host, motor) = Room(scene => Box(scene, "Wall", new Vector3(0f, 1.5f, 1f), new Vector3(20f, 3f, 0.1f)));
        using var _ = host;
        Walk(host, motor, new Vector3(3f, 0f, 3f), 60);
        // The x bound proves the sliding: a motor that merely stopped at the wall would also pass
        // the z check.
        Assert.True(motor.Transform.Position.X > 2.5f);
        Assert.True(motor.Transform.Position.Z < 1f - 0.05f - motor.Radius + 0.001f);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void A_step_is_climbed_only_up_to_the_step_offset(float stepHeight, bool climbs)
    {
        // The box stands on the floor with its top at stepHeight and covers z from 2 to 4.
        var (host, motor) = Room(scene => Box(scene, "Step", new Vector3(0f, stepHeight / 2f, 3f), new Vector3(4f, stepHeight, 2f)));
        using var _ = host;
        Walk(host, motor, new Vector3(0f, 0f, 3f), 60);
        if (climbs)
        {
            Assert.InRange(motor.Transform.Position.Z, 2.5f, 3.5f);
            // Standing height plus the step: for 0.3 the centre must be between 1.2 and 1.25.
            Assert.InRange(motor.Transform.Position.Y, 0.9f + stepHeight, 0.95f + stepHeight);
        }
        else Assert.True(motor.Transform.Position.Z < 2f - motor.Radius + 0.001f);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void A_slope_is_walked_up_only_up_to_the_slope_limit(float degrees, bool climbs)
    {
        var (host, motor) = Room(scene =>
        {
            // The slope angle in radians, despite the name.
            var rise = degrees * MathF.PI / 180f;
            // Half the ramp's length is 4, so this centre puts the middle of its low end at y = 0,
            // z = 2. At 30 degrees the centre is at y = 2, z = 5.46.
            var ramp = Box(scene, "Ramp", new Vector3(0f, 4f * MathF.Sin(rise), 2f + 4f * MathF.Cos(rise)), new Vector3(4f, 0.2f, 8f));
            ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);
        });
        using var _ = host;
        Walk(host, motor, new Vector3(0f, 0f, 3f), 120);
        if (climbs) Assert.True(motor.Transform.Position.Y > 2.5f, $"height {motor.Transform.Position.Y}");
        else Assert.True(motor.Transform.Position.Y < 1.3f, $"height {motor.Transform.Position.Y}");
    }

    [Fact]
    public void Falling_lands_on_the_floor_and_reports_below()
    {
        var (host, motor) = Room(start: new Vector3(0f, 4f, 0f));
        using var _ = host;
        Assert.False(motor.IsGrounded);
        MotorCollision flags = default;
        // Moves at a steady 8 m/s down and goes on pushing after landing, so the flags kept from
        // the last move describe standing on the floor.
        for (var i = 0; i < 120; i++) { flags = motor.Move(new Vector3(0f, -8f * host.FrameSeconds, 0f)); host.Step(); }
        Assert.True(motor.IsGrounded);
        Assert.True(flags.HasFlag(MotorCollision.Below));
        Assert.InRange(motor.Transform.Position.Y, 0.9f, 0.95f);
    }

    [Fact]
    public void A_motor_pushes_a_light_crate_ahead_but_hardly_a_heavy_one_and_passes_through_neither()
    {
        Rigidbody light = null!, heavy = null!;
        var (host, motor) = Room(scene =>
        {
            light = Crate(scene, "Light", new Vector3(0f, 0.25f, 2f));
            heavy = Crate(scene, "Heavy", new Vector3(3f, 0.25f, 2f));
            heavy.Mass = 500f;
        });
        using var _ = host;
        // Walks along x = 0 and meets the light crate; the heavy one is 3 m to the side, reached
        // after the teleport.
        Walk(host, motor, new Vector3(0f, 0f, 3f), 90);
        Assert.True(light.Transform.Position.Z > 3f, $"light crate at {light.Transform.Position}");
        // Staying behind the crate in z shows that it was pushed, not walked through.
        Assert.True(motor.Transform.Position.Z < light.Transform.Position.Z);
        motor.Teleport(new Vector3(3f, 0.92f, 0f));
        Walk(host, motor, new Vector3(0f, 0f, 3f), 90);
        Assert.InRange(heavy.Transform.Position.Z, 2f, 2.6f);
        Assert.True(motor.Transform.Position.Z < heavy.Transform.Position.Z);
    }

    [Fact]
    public void Rays_and_crates_meet_the_capsule_where_the_motor_is_and_as_wide_as_it_is_now()
    {
        var (host, motor) = Room();
        using var _ = host;
        // Radius and position change with no step before the ray, so queries must see both at
        // once.
        motor.Radius = 0.6f;
        motor.Teleport(new Vector3(3f, 0.92f, 0f));
        Assert.True(NetCafe.Engine.Physics.Physics.Raycast(new Vector3(3f, 1f, -5f), Vector3.UnitZ, 10f, NetCafe.Engine.Physics.Physics.AllLayers, out var hit));
        Assert.Same(motor, hit.Collider);
        // From z = -5 to the front of a 0.6 m capsule at z = 0 is 4.4 m.
        Assert.InRange(hit.Distance, 4.35f, 4.45f);
    }

    [Fact]
    public void Walking_down_stairs_keeps_the_motor_on_the_ground_every_frame()
    {
        var (host, motor) = Room(scene =>
        {
            // Each stair is a block standing on the floor, with tops falling from 1.2 to 0.2 in
            // steps of 0.2, one every 0.4 m.
            for (var i = 0; i < 6; i++) Box(scene, "Stair" + i, new Vector3(0f, (6 - i) * 0.1f, 1f + i * 0.4f), new Vector3(3f, 0.2f * (6 - i), 0.4f));
        }, start: new Vector3(0f, 0.92f + 1.2f, 1f));
        using var _ = host;
        Walk(host, motor, Vector3.Zero, 5);
        var airborne = 0;
        for (var i = 0; i < 130; i++)
        {
            // Falls one metre for every three forward, while the stairs drop one for every two.
            // The requested move alone would leave the steps, so the motor has to hold itself to
            // the ground.
            motor.Move(new Vector3(0f, -0.5f, 1.5f) * host.FrameSeconds);
            // Read right after the move, so even one airborne frame is counted.
            if (!motor.IsGrounded) airborne++;
            host.Step();
        }
        Assert.Equal(0, airborne);
        Assert.InRange(motor.Transform.Position.Y, 0.9f, 0.95f);
    }
}
