using System.Numerics;
using BenchmarkDotNet.Attributes;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Physics;

namespace NetCafe.Bench;

/// <summary>
/// The physics world of a cafe in steady play (see <see cref="PhysicsHall"/>): one physics step with
/// the characters standing, one with all six walking the aisle, a use ray, a long ray and one
/// character move. Expected: a step under 0.2 ms, a ray under 2 µs, a move under 20 µs, 0 B each.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private readonly List<CharacterMotor> motors = new();
    private GameHost host = null!;
    private IFrameSystem world = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        host.LoadFixture(scene => PhysicsHall.Build(scene, motors));
        world = host.Engine.GetSystem<PhysicsWorld>()!;
        for (var i = 0; i < 300; i++)
        {
            WalkAll();
            host.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Step() => world.PhysicsStep(GameClock.FixedDeltaTime);

    [Benchmark]
    public void StepWithSixWalkers()
    {
        WalkAll();
        world.PhysicsStep(GameClock.FixedDeltaTime);
    }

    [Benchmark]
    public bool UseRay() =>
        Physics.Raycast(new Vector3(-9f, 1.5f, -12.6f), new Vector3(0f, -1f, 1f), 2.1f, Physics.AllLayersBut(8), out _);

    [Benchmark]
    public bool LongRay() =>
        Physics.Raycast(new Vector3(-29f, 1.2f, 0.3f), Vector3.UnitX, 60f, Physics.AllLayers, out _);

    [Benchmark]
    public MotorCollision CharacterMove()
    {
        frame++;
        return motors[0].Move(Walk(0) + new Vector3(0f, -0.1f, 0f));
    }

    private void WalkAll()
    {
        frame++;
        for (var i = 0; i < motors.Count; i++) motors[i].Move(Walk(i) + new Vector3(0f, -0.1f, 0f));
    }

    /// <summary>Back and forth along the front aisle, through the trigger zones, 1.5 m/s.</summary>
    private Vector3 Walk(int who)
    {
        var direction = (frame / 300 + who) % 2 == 0 ? 1f : -1f;
        return new Vector3(direction * 1.5f * GameClock.FixedDeltaTime, 0f, 0f);
    }
}
