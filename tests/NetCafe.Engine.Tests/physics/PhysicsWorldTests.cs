/*
 * Checks the physics world from outside, through a running GameHost. A test loads a small scene
 * with the helpers imported from PhysicsFixture, steps the host, then reads transforms and
 * velocities or asks the static ray, cast and overlap queries what they meet. The scene has to be
 * loaded before its bodies are used, and most moves by code are followed by a step before being
 * checked. The PhysicsApi alias is needed because the plain name Physics would bind to this
 * namespace and not to the query class.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Physics;
using static NetCafe.Engine.Tests.Physics.PhysicsFixture;
using PhysicsApi = NetCafe.Engine.Physics.Physics;

namespace NetCafe.Engine.Tests.Physics;

public class PhysicsWorldTests
{
    [Fact]
    public void Every_host_has_a_physics_world()
    {
        // No scene is loaded, so the world has to come with the engine itself and not with the
        // first body or collider.
        using var host = new GameHost();
        Assert.NotNull(host.Engine.GetSystem<PhysicsWorld>());
    }

    [Fact]
    public void A_dropped_crate_falls_onto_the_floor_and_its_transform_follows()
    {
        using var host = new GameHost();
        // The null! only satisfies the compiler, which cannot see that the load callback assigns
        // the variable. It is unusable until LoadFixture has run.
        Rigidbody crate = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            crate = Crate(scene, "Crate", new Vector3(0f, 3f, 0f));
        });
        host.StepSeconds(3f);
        // The range brackets 0.25, the height at which other tests place the same crate to start
        // on the floor. Reading the transform, not the body, shows that the simulation writes its
        // result back.
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
        // Either outcome counts as rest, since a settled body may have gone to sleep or may still
        // carry a tiny leftover speed.
        Assert.True(crate.IsSleeping || crate.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Moving_a_crate_by_code_teleports_it_and_wakes_it()
    {
        using var host = new GameHost();
        Rigidbody crate = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            crate = Crate(scene, "Crate", new Vector3(0f, 0.25f, 0f));
        });
        // Two seconds let the crate settle first, so the move below has to work on a resting body.
        host.StepSeconds(2f);
        crate.Transform.Position = new Vector3(5f, 2f, 0f);
        host.Step();
        // X is checked tightly after one step because gravity alters only Y. A simulation that
        // overwrote the transform with its old pose would put the crate back near 0.
        Assert.InRange(crate.Transform.Position.X, 4.99f, 5.01f);
        host.StepSeconds(2f);
        // The crate was placed at height 2, so reaching the floor proves it woke. A body left
        // asleep would hang where it was put.
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
        Assert.InRange(crate.Transform.Position.X, 4.9f, 5.1f);
    }

    [Fact]
    public void Nothing_moves_while_time_is_frozen()
    {
        using var host = new GameHost();
        Rigidbody crate = null!;
        host.LoadFixture(scene => crate = Crate(scene, "Crate", new Vector3(0f, 3f, 0f)));
        GameClock.TimeScale = 0f;
        host.StepSeconds(1f);
        // Exact equality is intended: with no simulation step run, nothing may have touched the
        // position. The step count below also rules out a step taken while the scene loaded.
        Assert.Equal(3f, crate.Transform.Position.Y);
        Assert.Equal(0, host.Engine.GetSystem<PhysicsWorld>()!.StepCount);
    }

    /// <summary>
    /// The same push of 2 is read in two ways. VelocityChange ignores mass and gives 2 m/s, while
    /// Impulse divides by it, so 2 / 4 gives 0.5 m/s.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.VelocityChange, 1f, 2f)]
    [InlineData(ForceMode.Impulse, 4f, 0.5f)]
    public void Instant_forces_change_velocity_by_mode(ForceMode mode, float mass, float expectedSpeed)
    {
        using var host = new GameHost();
        Rigidbody crate = null!;
        host.LoadFixture(scene =>
        {
            crate = Crate(scene, "Crate", new Vector3(0f, 10f, 0f));
            crate.UseGravity = false;
            crate.Mass = mass;
        });
        host.Step();
        crate.AddForce(new Vector3(2f, 0f, 0f), mode);
        // No step runs between the push and this read, so the new velocity must be visible at
        // once.
        Assert.InRange(crate.Velocity.X, expectedSpeed - 0.01f, expectedSpeed + 0.01f);
    }

    [Fact]
    public void A_ray_reports_point_normal_distance_and_object()
    {
        using var host = new GameHost();
        // The wall is 1 m thick around z = 5, so its near face lies at 4.5. That is the distance
        // and the point expected below for a ray starting at z = 0.
        host.LoadFixture(scene => Box(scene, "Wall", new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 1f)));
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 10f, PhysicsApi.AllLayers, out var hit));
        Assert.Equal("Wall", hit.SceneObject.Name);
        Assert.InRange(hit.Distance, 4.49f, 4.51f);
        Assert.InRange(hit.Point.Z, 4.49f, 4.51f);
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitZ) > 0.99f);
        // The wall has a collider but no body, so a hit must report null here and callers have to
        // allow for it.
        Assert.Null(hit.Rigidbody);
        // A reach of 4 m ends half a metre before the face at 4.5, so the length limit must turn
        // the hit into a miss.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 4f, PhysicsApi.AllLayers, out _));
    }

    [Fact]
    public void A_ray_with_the_all_but_layer_8_mask_passes_through_layer_8()
    {
        using var host = new GameHost();
        host.LoadFixture(scene =>
        {
            Box(scene, "Glass", new Vector3(0f, 0f, 2f), new Vector3(4f, 4f, 0.2f), layer: 8);
            Box(scene, "Wall", new Vector3(0f, 0f, 6f), new Vector3(4f, 4f, 0.2f));
        });
        // Both boxes lie on the ray, the glass nearer. With all layers allowed the nearest one
        // must win, whatever order they were created in.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, PhysicsApi.AllLayers, out var all));
        Assert.Equal("Glass", all.SceneObject.Name);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, PhysicsApi.AllLayersBut(8), out var but8));
        Assert.Equal("Wall", but8.SceneObject.Name);
        // The mask is a set of bits, one for each layer. Bit 3 alone selects a layer neither box
        // is on, so the ray finds nothing.
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, 1 << 3, out _));
    }

    [Fact]
    public void Rays_skip_triggers_unless_asked_and_disabled_colliders_always()
    {
        using var host = new GameHost();
        SceneObject wall = null!;
        host.LoadFixture(scene =>
        {
            // The zone spans z from 1 to 3, so the ray starts outside it and would meet it before
            // the wall if triggers counted.
            Box(scene, "Zone", new Vector3(0f, 0f, 2f), new Vector3(2f), trigger: true);
            wall = Box(scene, "Wall", new Vector3(0f, 0f, 6f), new Vector3(4f, 4f, 0.2f));
        });
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, PhysicsApi.AllLayers, out var solid));
        Assert.Equal("Wall", solid.SceneObject.Name);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, PhysicsApi.AllLayers, out var zone, hitTriggers: true));
        Assert.Equal("Zone", zone.SceneObject.Name);
        // The collider is switched off with no step before the next ray, so queries must respect
        // the flag at once. That ray does not ask for triggers either, which leaves nothing to
        // hit.
        wall.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, PhysicsApi.AllLayers, out _));
    }

    [Fact]
    public void A_sphere_cast_and_an_overlap_find_what_is_there()
    {
        using var host = new GameHost();
        host.LoadFixture(scene =>
        {
            // The post covers x from 0.5 to 0.7 and z from 4.9 to 5.1. A ray along x = 0 misses
            // it, while a sphere of radius 0.6 overlaps its near side by 0.1.
            Box(scene, "Post", new Vector3(0.6f, 0f, 5f), new Vector3(0.2f, 2f, 0.2f));
            Box(scene, "Far", new Vector3(0f, 0f, 30f), new Vector3(1f));
        });
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, PhysicsApi.AllLayers, out _));
        Assert.True(PhysicsApi.SphereCast(Vector3.Zero, 0.6f, Vector3.UnitZ, 20f, PhysicsApi.AllLayers, out var hit));
        Assert.Equal("Post", hit.SceneObject.Name);
        // The distance is how far the sphere's centre travels, not the depth of the contact. It
        // touches the edge at x = 0.5 when sqrt(0.36 - 0.25), about 0.33, short of 4.9, so near
        // 4.57.
        Assert.InRange(hit.Distance, 4f, 4.9f);
        Assert.True(hit.Normal.Z < 0f);
        var found = new List<Collider>();
        Assert.Equal(1, PhysicsApi.OverlapSphere(new Vector3(0f, 0f, 5f), 1f, PhysicsApi.AllLayers, found));
        Assert.Equal("Post", found[0].Name);
        // The list still comes from the call before, yet the returned count must describe this
        // call alone.
        Assert.Equal(0, PhysicsApi.OverlapSphere(new Vector3(0f, 0f, 15f), 1f, PhysicsApi.AllLayers, found));
        // A lying capsule as wide as the sphere reaches the post; a standing thin one does not.
        Assert.True(PhysicsApi.CapsuleCast(new Vector3(-0.45f, 0f, 0f), new Vector3(0.45f, 0f, 0f), 0.1f, Vector3.UnitZ, 20f, PhysicsApi.AllLayers, out var lying));
        Assert.Equal("Post", lying.SceneObject.Name);
        // The reach is 40 here, not 20, because the far box's face is at z = 29.5. The capsule is
        // only 0.1 wide to each side, so it clears the post at x = 0.5.
        Assert.True(PhysicsApi.CapsuleCast(new Vector3(0f, -0.3f, 0f), new Vector3(0f, 0.3f, 0f), 0.1f, Vector3.UnitZ, 40f, PhysicsApi.AllLayers, out var standing));
        Assert.Equal("Far", standing.SceneObject.Name);
    }

    [Fact]
    public void A_static_collider_moved_by_code_is_found_where_it_now_is()
    {
        using var host = new GameHost();
        SceneObject door = null!;
        host.LoadFixture(scene => door = Box(scene, "Door", new Vector3(0f, 0f, 3f), new Vector3(2f, 2f, 0.1f)));
        // Only the transform changes, as there is no body to move. The steps that follow give the
        // world the chance to carry the new place over to the collider that queries see.
        door.Transform.Position = new Vector3(10f, 0f, 3f);
        host.Step(2);
        // The door now covers x from 9 to 11, so a hit at x = 0 would mean the old place was still
        // registered.
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, PhysicsApi.AllLayers, out _));
        Assert.True(PhysicsApi.Raycast(new Vector3(10f, 0f, 0f), Vector3.UnitZ, 20f, PhysicsApi.AllLayers, out _));
    }

    [Fact]
    public void A_collider_under_a_rigidbody_moves_with_it()
    {
        using var host = new GameHost();
        Rigidbody body = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            var root = scene.CreateObject("Cart");
            root.Transform.Position = new Vector3(0f, 2f, 0f);
            var wheel = Box(scene, "Wheel", Vector3.Zero, new Vector3(0.5f));
            // Keeping the local position of zero puts the wheel at the cart's centre. With
            // worldPositionStays true it would stay at the world origin, 2 m below the cart.
            wheel.Transform.SetParent(root.Transform, worldPositionStays: false);
            // The body is added after the child is in place, so it must pick up a collider that
            // already exists beneath it. The cart has no shape of its own and would otherwise fall
            // past the floor.
            body = root.AddComponent<Rigidbody>();
        });
        host.StepSeconds(2f);
        Assert.InRange(body.Transform.Position.Y, 0.2f, 0.3f);
        Assert.NotNull(host.Get("Cart/Wheel").GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void A_copied_crate_is_a_body_of_its_own()
    {
        using var host = new GameHost();
        Rigidbody crate = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            crate = Crate(scene, "Crate", new Vector3(0f, 0.25f, 0f));
        });
        host.Step();
        var copy = SceneObject.Instantiate(crate.GameObject, new Vector3(3f, 2f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        host.StepSeconds(2f);
        Assert.InRange(copy.Transform.Position.Y, 0.2f, 0.3f);
        Assert.InRange(crate.Transform.Position.X, -0.01f, 0.01f);
        // The ray drops from above the copy's landing spot. The hit must name the copy's own body,
        // so a clone still tied to the source's body would fail below.
        Assert.True(PhysicsApi.Raycast(new Vector3(3f, 5f, 0f), -Vector3.UnitY, 10f, PhysicsApi.AllLayers, out var hit));
        Assert.Same(copy, hit.Rigidbody);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mesh_collider_takes_the_fitted_box_or_the_hull_of_the_mesh(bool convex)
    {
        using var host = new GameHost();
        host.LoadFixture(scene =>
        {
            var ball = scene.CreateObject("Ball");
            ball.Transform.Position = new Vector3(0f, 0f, 5f);
            ball.AddComponent<NetCafe.Engine.Render.MeshRenderer>().Mesh = NetCafe.Engine.Render.MeshFactory.Sphere(0.5f, 16);
            ball.AddComponent<MeshCollider>().Convex = convex;
        });
        // Past the sphere's side at 45 degrees: the box's corner is there, the hull is not.
        var origin = new Vector3(0.4f, 0.4f, 0f);
        var hits = PhysicsApi.Raycast(origin, Vector3.UnitZ, 10f, PhysicsApi.AllLayers, out var hit);
        // The origin is sqrt(0.32), about 0.57, from the axis: outside a sphere of radius 0.5 but
        // inside a box of half-width 0.5. So only the non-convex case hits.
        Assert.Equal(!convex, hits);
        // Along the axis both shapes begin at about 5 - 0.5 = 4.5, which shows that the hull case
        // missed above because of its shape and not for want of a collider.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, PhysicsApi.AllLayers, out hit));
        Assert.InRange(hit.Distance, 4.45f, 4.55f);
    }

    [Fact]
    public void A_fast_thrown_crate_with_continuous_collision_does_not_pass_through_a_thin_wall()
    {
        using var host = new GameHost();
        Rigidbody crate = null!;
        host.LoadFixture(scene =>
        {
            Box(scene, "Wall", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 0.05f));
            crate = Crate(scene, "Crate", Vector3.Zero, size: 0.2f);
            crate.UseGravity = false;
            // At 80 m/s a body covers 0.8 m in a hundredth of a second, far more than the wall's
            // 0.05 m. Checking only the position at each step could jump over it.
            crate.ContinuousCollision = true;
        });
        crate.Velocity = new Vector3(0f, 0f, 80f);
        host.StepSeconds(0.5f);
        Assert.True(crate.Transform.Position.Z < 5f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void A_host_left_undisposed_frees_its_simulation_when_the_next_one_starts()
    {
        // Left without using on purpose, so that nothing but the start of the next host can
        // release this one's simulation.
        var abandoned = new GameHost();
        abandoned.LoadFixture(scene =>
        {
            Floor(scene);
            Crate(scene, "Crate", new Vector3(0f, 2f, 0f));
        });
        abandoned.Step(10);
        using var host = new GameHost();
        Assert.Equal(0, abandoned.Engine.GetSystem<PhysicsWorld>()!.BodyCount);
        host.LoadFixture(scene => Floor(scene));
        // The static queries must now answer from the new host's world, whose only object is its
        // own floor.
        Assert.True(PhysicsApi.Raycast(Vector3.UnitY, -Vector3.UnitY, 5f, PhysicsApi.AllLayers, out var hit));
        Assert.Equal("Floor", hit.SceneObject.Name);
    }
}
