/*
 * Checks small components that act by themselves each frame: moving and turning obstacles, the
 * roll lock, slow motion on a jump, the strength of rubbish and fire, the code labels and the
 * spawner. A test adds the component to a bare object, steps the host and reads the transform, the
 * time scale or the component's fields. The first step matters, because starting values are set
 * there and replace what was assigned before it.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Game.Unattached;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

public class ObstacleTests
{
    /// <summary>
    /// Gives the obstacle a speed of 1 and a limit of 2, then runs setUp, so a test can override
    /// these and must choose a mode. All three axes share the obstacle's own transform, and it is
    /// put at the origin because the limits are measured from there.
    /// </summary>
    private static ObstacleController Obstacle(WorldFixture world, Action<ObstacleController> setUp)
    {
        var obj = world.Add("Obstacle", Vector3.Zero);
        obj.Transform.Position = Vector3.Zero;
        var obstacle = obj.AddComponent<ObstacleController>();
        obstacle.X_Axis = obstacle.Y_Axis = obstacle.Z_Axis = obj.Transform;
        obstacle.Speed = 1f;
        obstacle.Max = 2f;
        setUp(obstacle);
        return obstacle;
    }

    [Fact]
    public void A_sliding_obstacle_moves_on_for_the_frame_its_limit_is_reached_then_turns_back()
    {
        using var world = new WorldFixture(2);
        var obstacle = Obstacle(world, o => o.Mx = true);
        var t = obstacle.Transform;
        var step = world.Host.FrameSeconds;
        world.Host.StepUntil(() => t.LocalPosition.X >= 2f, 1000);
        world.Host.Step();
        var peak = t.LocalPosition.X;
        // The frame that flips the direction still moves outwards: at most two steps past the limit.
        Assert.InRange(peak, 2f + step - 1e-4f, 2f + 2f * step + 1e-4f);
        Assert.True(obstacle.Toggle);
        world.Host.Step();
        Assert.True(t.LocalPosition.X < peak);
        world.Host.StepUntil(() => t.LocalPosition.X <= -2f, 1000);
        // The first of these steps still moves outwards and flips the direction, the second is
        // already on the way back; the range therefore reaches from two steps beyond the limit to
        // one step inside it.
        world.Host.Step(2);
        Assert.InRange(t.LocalPosition.X, -2f - 2f * step - 1e-4f, -2f + step);
        Assert.False(obstacle.Toggle);
    }

    [Fact]
    public void Mode_precedence_x_over_y_and_y_spin_over_x_spin_and_no_mode_keeps_still()
    {
        using var world = new WorldFixture(2);
        var both = Obstacle(world, o => { o.Mx = true; o.My = true; });
        var spins = Obstacle(world, o => { o.Rx = true; o.Ry = true; o.Speed = 90f; });
        // Rates are set here but no mode is, and the rates alone must not move it.
        var still = Obstacle(world, o => { o.moveUnitsPerSecond.value = Vector3.One; o.rotateDegreesPerSecond.value = Vector3.One; });
        world.Host.StepSeconds(0.5f);

        // Choosing X clears the Y flag itself. Half a second at speed 1 gives about 0.5 m, and at
        // 90 degrees a second about 45 degrees.
        Assert.False(both.My);
        Assert.True(both.Transform.Position.X > 0.4f);
        Assert.Equal(0f, both.Transform.Position.Y);
        var euler = spins.Transform.EulerAngles;
        Assert.InRange(euler.Y, 40f, 50f);
        Assert.Equal(0f, euler.X, 2);
        Assert.Equal(Vector3.Zero, still.Transform.Position);
        Assert.Null(still.Tranx);
    }

    [Fact]
    public void The_z_swing_runs_between_a_twelfth_of_max_and_max_degrees()
    {
        using var world = new WorldFixture(2);
        var swing = Obstacle(world, o => { o.Rz = true; o.Max = 60f; o.Speed = 60f; });
        float low = 360f, high = 0f;
        // Skips the start at zero degrees, which lies below the swing's lower end and would be
        // taken for its lowest point.
        world.Host.Step(2);
        // Three hundred frames at 60 a second make 5 s, or 300 degrees of travel. A full swing
        // from 5 to 60 and back is 110, so both ends are reached more than once.
        for (var i = 0; i < 300; i++)
        {
            world.Host.Step();
            var z = swing.Transform.EulerAngles.Z;
            low = MathF.Min(low, z);
            high = MathF.Max(high, z);
        }
        Assert.InRange(high, 60f, 62f);
        Assert.InRange(low, 2.9f, 5f); // a twelfth of 60, less the frame that flips it
    }

    [Fact]
    public void An_obstacle_on_real_time_keeps_full_speed_in_slow_motion_and_while_paused()
    {
        using var world = new WorldFixture(2);
        var scaled = Obstacle(world, o => { o.Mz = true; o.Max = 100f; });
        var real = Obstacle(world, o => { o.Mz = true; o.Max = 100f; o.ignoreTimescale = true; });
        world.Host.Step();
        var (scaledFrom, realFrom) = (scaled.Transform.Position.Z, real.Transform.Position.Z);
        // Both obstacles are read after a first common frame, so the distances below cover only
        // the stopped second: none for the scaled one, about 1 m for the one on real time.
        GameClock.TimeScale = 0f;
        world.Host.StepSeconds(1f);
        Assert.Equal(scaledFrom, scaled.Transform.Position.Z);
        Assert.Equal(realFrom + 1f, real.Transform.Position.Z, 1);
    }

    /// <summary>
    /// A roll of 0.05 is under the tenth of a degree and stays. A roll of -0.05 is levelled
    /// although it is just as small, because as an angle from 0 to 360 it reads 359.95.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.05f)]
    [InlineData(1f, 0f)]
    [InlineData(-0.05f, 0f)]
    public void The_roll_lock_levels_an_object_rolled_past_a_tenth_of_a_degree(float roll, float after)
    {
        using var world = new WorldFixture(2);
        var obj = world.Add("Scooter", Vector3.Zero);
        obj.Transform.EulerAngles = new Vector3(0f, 30f, roll);
        obj.AddComponent<RotationHandler>();
        world.Host.Step(3);
        var z = obj.Transform.EulerAngles.Z;
        // Angles above 180 are brought back below zero, so a tiny negative roll is compared as
        // such and not as nearly 360.
        Assert.Equal(after, z > 180f ? z - 360f : z, 3);
        Assert.Equal(30f, obj.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_jump_higher_than_half_a_metre_slows_time_to_half_and_landing_restores_it()
    {
        using var world = new WorldFixture(2);
        // A slab 1 m thick centred at -0.5 has its top at zero, so the vehicle's heights below are
        // its heights above the ground: 0.3 and 0.2 lie under the half metre, 1.5 over it.
        world.Add("Ground", new(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var vehicle = world.Add("Scooter", new(0f, 0.3f, 0f));
        vehicle.AddComponent<RaycastHandler>();
        world.Host.Step(3);
        Assert.Equal(1f, GameClock.TimeScale);

        vehicle.Transform.Position = WorldFixture.Away + new Vector3(0f, 1.5f, 0f);
        world.Host.Step(3);
        Assert.Equal(0.5f, GameClock.TimeScale);
        Assert.True(vehicle.GetComponent<RaycastHandler>()!.isOneTime);

        vehicle.Transform.Position = WorldFixture.Away + new Vector3(0f, 0.2f, 0f);
        world.Host.Step(3);
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.False(vehicle.GetComponent<RaycastHandler>()!.isOneTime);
    }

    [Fact]
    public void Rubbish_and_fires_start_at_full_strength_and_go_out_at_zero()
    {
        using var world = new WorldFixture(2);
        var heap = world.Add("Heap", Vector3.Zero).AddComponent<Garage_Power>();
        // Set before the first frame, this 5 is replaced by the starting strength of 30; the
        // values assigned later stay and are acted on.
        heap.Power = 5;
        world.Host.Step();
        Assert.Equal(30, heap.Power);
        heap.Power = 1;
        world.Host.Step();
        Assert.True(heap.GameObject.ActiveSelf);
        heap.Power = 0;
        world.Host.Step();
        Assert.False(heap.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_code_labels_read_1705_and_a_spawner_drops_its_template_at_one_of_its_points()
    {
        using var world = new WorldFixture(2);
        var labels = new NetCafe.Engine.Ui.Label[4];
        var holder = world.Add("Code", Vector3.Zero);
        for (var i = 0; i < 4; i++) labels[i] = world.Add("Digit" + i, Vector3.Zero).AddComponent<NetCafe.Engine.Ui.Label>();
        var code = holder.AddComponent<RandomNumber_Manager>();
        (code.RandomText1, code.RandomText2, code.RandomText3, code.RandomText4) = (labels[0], labels[1], labels[2], labels[3]);
        var template = world.Add("Crate", Vector3.Zero);
        template.SetActive(false);
        var spawner = world.Add("Spawner", Vector3.Zero).AddComponent<RandomSpawner>();
        spawner.SpawnTemplate = template;
        // The point is picked at random, so the check accepts index 0 or 1 and reads the choice
        // from the last spawn line in the log.
        spawner.SpawnPoints = [world.Add("P0", new(10f, 0f, 0f)), world.Add("P1", new(20f, 0f, 0f))];
        world.Host.Step();

        Assert.Equal("1705", string.Concat(labels.Select(l => l.Text)));
        Assert.Same(spawner, RandomSpawner.Instance);
        spawner.Spawner_Manager();
        var line = world.Host.DebugLines.Last(l => l.StartsWith("Spawn Value", StringComparison.Ordinal));
        Assert.Contains(line, new[] { "Spawn Value0", "Spawn Value1" });
    }
}
