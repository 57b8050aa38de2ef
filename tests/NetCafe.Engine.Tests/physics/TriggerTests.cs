/*
 * Checks when trigger volumes report enter and exit, and to whom. TriggerRecorder components sit
 * on the zone and, in some tests, on the visitor, and their lists are compared after the host has
 * stepped. Visitors arrive in different ways: a character motor, a falling body, a static collider
 * moved by code and a kinematic body. Comparing whole lists also catches events raised twice.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Physics;
using static NetCafe.Engine.Tests.Physics.PhysicsFixture;

namespace NetCafe.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>Walks a motor along +X at 2 m/s through a trigger 3 m away.</summary>
    private sealed class Walker : Component
    {
        protected override void Update()
        {
            // The motor must be on the same object, or this lookup gives null and the Move call
            // throws.
            var motor = GetComponent<CharacterMotor>()!;
            // The downward part keeps the motor pressed to the floor while it walks, and scaling
            // by DeltaTime turns metres per second into this frame's distance.
            motor.Move(new Vector3(2f, -1f, 0f) * GameClock.DeltaTime);
        }
    }

    [Fact]
    public void A_scripted_walk_through_a_trigger_raises_enter_once_and_exit_once_on_both_sides()
    {
        using var host = new GameHost();
        TriggerRecorder zone = null!, walker = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            zone = Box(scene, "Zone", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 2f), trigger: true).AddComponent<TriggerRecorder>();
            var player = scene.CreateObject("Player");
            player.Transform.Position = new Vector3(0f, 0.92f, 0f);
            player.AddComponent<CharacterMotor>();
            player.AddComponent<Walker>();
            walker = player.AddComponent<TriggerRecorder>();
        });
        // At 2 m/s the player is at x = 3 after 1.5 s, the middle of a zone that spans 2.5 to 3.5.
        // Two seconds more bring it to x = 7, well clear.
        host.StepSeconds(1.5f);
        Assert.Equal(new[] { "enter Player" }, zone.Heard);
        Assert.Equal(new[] { "enter Zone" }, walker.Heard);
        host.StepSeconds(2f);
        Assert.Equal(new[] { "enter Player", "exit Player" }, zone.Heard);
        Assert.Equal(new[] { "enter Zone", "exit Zone" }, walker.Heard);
    }

    [Fact]
    public void A_falling_crate_enters_a_trigger_and_resting_inside_raises_nothing_more()
    {
        using var host = new GameHost();
        TriggerRecorder zone = null!, crate = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            zone = Box(scene, "Bin", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), trigger: true).AddComponent<TriggerRecorder>();
            crate = Crate(scene, "Crate", new Vector3(0f, 3f, 0f)).GameObject.AddComponent<TriggerRecorder>();
        });
        // Long enough to land and lie still, so a body that comes to rest inside must cause
        // neither an exit nor a second enter.
        host.StepSeconds(4f);
        Assert.Equal(new[] { "enter Crate" }, zone.Heard);
        Assert.Equal(new[] { "enter Bin" }, crate.Heard);
    }

    [Fact]
    public void Static_colliders_overlapping_a_trigger_from_the_start_raise_nothing_until_moved()
    {
        using var host = new GameHost();
        TriggerRecorder zone = null!;
        SceneObject shelf = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            zone = Box(scene, "Zone", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), trigger: true).AddComponent<TriggerRecorder>();
            shelf = Box(scene, "Shelf", new Vector3(5f, 0.5f, 0f), new Vector3(1f));
        });
        host.Step(10);
        // The floor touches the zone's underside from the start, while the shelf begins at x =
        // 4.5, clear of the zone's edge at 1. Neither may be reported.
        Assert.Empty(zone.Heard);
        shelf.Transform.Position = new Vector3(0.5f, 0.5f, 0f);
        host.Step(3);
        Assert.Equal(new[] { "enter Shelf" }, zone.Heard);
    }

    [Fact]
    public void A_crate_passes_through_a_trigger_but_not_through_a_wall()
    {
        using var host = new GameHost();
        Rigidbody crate = null!;
        host.LoadFixture(scene =>
        {
            Box(scene, "Zone", new Vector3(0f, 0f, 0f), new Vector3(10f, 0.2f, 10f), trigger: true);
            Box(scene, "Floor", new Vector3(0f, -3f, 0f), new Vector3(10f, 0.2f, 10f));
            crate = Crate(scene, "Crate", new Vector3(0f, 2f, 0f));
        });
        host.StepSeconds(3f);
        // The solid floor's top is at -3 + 0.1 = -2.9, and the crate's centre rests 0.25 above it,
        // at -2.65. Being stopped by the trigger would leave it near 0.35.
        Assert.InRange(crate.Transform.Position.Y, -2.7f, -2.6f);
    }

    [Fact]
    public void A_kinematic_door_moved_into_a_crate_pushes_it_and_sets_off_a_trigger_it_passes()
    {
        using var host = new GameHost();
        Rigidbody door = null!, crate = null!;
        TriggerRecorder zone = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            door = Box(scene, "Door", new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 1f, 1f)).AddComponent<Rigidbody>();
            // A kinematic body goes where the code sends it, so the crate cannot slow it down.
            door.IsKinematic = true;
            crate = Crate(scene, "Crate", new Vector3(1f, 0.25f, 0f));
            zone = Box(scene, "Zone", new Vector3(2.5f, 0.5f, 0f), new Vector3(0.5f, 1f, 1f), trigger: true).AddComponent<TriggerRecorder>();
        });
        for (var i = 0; i < 100; i++)
        {
            // Small moves of 0.05 let the door push the crate instead of appearing inside it. It
            // reaches x = 3 at step 60, and Min holds it there for the rest.
            door.MovePosition(new Vector3(MathF.Min(3f, i * 0.05f), 0.5f, 0f));
            host.Step();
        }
        Assert.InRange(door.Transform.Position.X, 2.99f, 3.01f);
        Assert.True(crate.Transform.Position.X > 3.05f, $"crate at {crate.Transform.Position}");
        // Contains is used, not an exact list, because the pushed crate also crosses the zone and
        // is heard there.
        Assert.Contains("enter Door", zone.Heard);
    }
}
