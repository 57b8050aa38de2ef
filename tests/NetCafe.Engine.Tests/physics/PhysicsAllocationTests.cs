/*
 * Measures that a running scene with crates, a walking character and a trigger allocates no memory
 * once it has warmed up. Pacer moves the character and issues a ray and an overlap query in each
 * fixed update, while Listener counts trigger events. The test warms the scene up, measures, and
 * confirms that the trigger was in use meanwhile.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Tests.Core;
using static NetCafe.Engine.Tests.Physics.PhysicsFixture;
using PhysicsApi = NetCafe.Engine.Physics.Physics;

namespace NetCafe.Engine.Tests.Physics;

public class PhysicsAllocationTests
{
    /// <summary>Walks back and forth through a trigger, casting a use ray every frame.</summary>
    private sealed class Pacer : Component
    {
        /// <summary>
        /// Reused by every overlap query, so the test itself creates no new list per frame.
        /// </summary>
        private readonly List<Collider> near = new();
        private int frames;

        protected override void FixedUpdate()
        {
            frames++;
            var motor = GetComponent<CharacterMotor>()!;
            // Turns round every 100 updates: 1 to 99 go towards +X, 100 to 199 back. At 0.04 m
            // each that is about 4 m, enough to cross the zone from x = 1.5 to 2.5.
            var direction = frames / 100 % 2 == 0 ? 1f : -1f;
            motor.Move(new Vector3(direction * 0.04f, -0.1f, 0f));
            PhysicsApi.Raycast(Transform.Position, Transform.Forward, 2.1f, PhysicsApi.AllLayersBut(8), out _);
            PhysicsApi.OverlapSphere(Transform.Position, 1f, PhysicsApi.AllLayers, near, hitTriggers: true);
        }
    }

    private sealed class Listener : Component
    {
        /// <summary>
        /// Counts entries and exits together.
        /// </summary>
        public int Heard;
        protected override void OnTriggerEnter(Collider other) => Heard++;
        protected override void OnTriggerExit(Collider other) => Heard++;
    }

    [Fact]
    public void Steady_play_with_bodies_characters_and_triggers_allocates_nothing()
    {
        using var host = new GameHost();
        Listener zone = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            // Lays out ten rows of ten desks: i = 23 lands at x = -3, z = 6.
            for (var i = 0; i < 100; i++) Box(scene, "Desk", new Vector3(i % 10 * 2f - 9f, 0.4f, i / 10 * 2f + 2f), new Vector3(1f, 0.8f, 0.6f));
            for (var i = 0; i < 10; i++) Crate(scene, "Crate", new Vector3(i - 5f, 0.25f, -3f));
            zone = Box(scene, "Zone", new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 1f), trigger: true).AddComponent<Listener>();
            var person = scene.CreateObject("Person");
            person.Transform.Position = new Vector3(0f, 0.92f, 0f);
            person.AddComponent<CharacterMotor>();
            person.AddComponent<Pacer>();
        });
        // Warm-up, which keeps first-time allocations out of the measurement.
        host.Step(400);
        var heardBefore = zone.Heard;
        var allocated = SteadyAllocation.LeastOf(3, () => host.Step(600));
        // Guards against an empty result: without trigger events, zero bytes would say nothing
        // about them.
        Assert.True(zone.Heard > heardBefore, "the walk crosses the trigger");
        Assert.Equal(0, allocated);
    }
}
