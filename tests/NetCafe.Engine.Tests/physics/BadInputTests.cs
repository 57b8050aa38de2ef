/*
 * Feeds the physics bad sizes, NaN and infinite values and positions far outside the world, and
 * checks that play goes on. Each test loads a small scene, applies the bad input, steps, and then
 * looks at two things: that the bodies are finite and where they should be, and how many warnings
 * were logged. The exact warning count matters as much as the recovery, since a fault repeated
 * every frame would otherwise flood the log.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Physics;
using static NetCafe.Engine.Tests.Physics.PhysicsFixture;
using PhysicsApi = NetCafe.Engine.Physics.Physics;

namespace NetCafe.Engine.Tests.Physics;

public class BadInputTests
{
    /// <summary>
    /// Counts warnings from the whole log, whatever their source, so the exact counts below also
    /// fail on an unrelated warning.
    /// </summary>
    private static int Warnings => Log.Lines.Count(l => l.Level == LogLevel.Warning);

    /// <summary>
    /// One NaN or infinite coordinate makes the sum non-finite, so a single test covers all three
    /// axes; the squared length does the same for velocity.
    /// </summary>
    private static bool AllFinite(IEnumerable<Rigidbody> bodies) =>
        bodies.All(b => float.IsFinite(b.Transform.Position.X + b.Transform.Position.Y + b.Transform.Position.Z) && float.IsFinite(b.Velocity.LengthSquared()));

    public static TheoryData<string, Action<SceneObject>> BadColliders => new()
    {
        { "zero box", o => o.AddComponent<BoxCollider>().Size = Vector3.Zero },
        { "negative box", o => o.AddComponent<BoxCollider>().Size = new Vector3(-1f, 1f, 1f) },
        { "NaN sphere", o => o.AddComponent<SphereCollider>().Radius = float.NaN },
        { "negative capsule", o => { var c = o.AddComponent<CapsuleCollider>(); c.Radius = -0.5f; c.Height = 0f; } },
        { "mesh collider without a mesh", o => o.AddComponent<MeshCollider>() },
    };

    [Theory]
    [MemberData(nameof(BadColliders))]
    public void A_collider_of_bad_size_is_clamped_with_one_warning_and_still_blocks(string label, Action<SceneObject> addCollider)
    {
        using var host = new GameHost();
        host.LoadFixture(scene =>
        {
            // The label doubles as the object's name, which lets the ray check tell that it hit
            // this collider.
            var obj = scene.CreateObject(label);
            obj.Transform.Position = new Vector3(0f, 0f, 5f);
            addCollider(obj);
        });
        // Several steps, so a warning raised on every step would push the count past one.
        host.Step(5);
        Assert.Equal(1, Warnings);
        // Looks from the origin along +Z with a reach of 10; the collider's object is at z = 5.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, PhysicsApi.AllLayers, out var hit));
        Assert.Equal(label, hit.SceneObject.Name);
    }

    [Fact]
    public void A_body_placed_at_NaN_goes_back_with_one_warning_and_others_are_untouched()
    {
        using var host = new GameHost();
        Rigidbody bad = null!, neighbour = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            bad = Crate(scene, "Bad", new Vector3(0f, 0.25f, 0f));
            neighbour = Crate(scene, "Neighbour", new Vector3(0.5f, 0.25f, 0f));
        });
        // Lets the crates settle first, which gives the body a good place to go back to.
        host.StepSeconds(0.5f);
        // Repeats the fault on five frames, yet one warning is expected in total.
        for (var i = 0; i < 5; i++)
        {
            bad.Transform.Position = new Vector3(float.NaN, 0f, 0f);
            host.Step();
        }
        host.StepSeconds(1f);
        Assert.Equal(1, Warnings);
        Assert.True(AllFinite([bad, neighbour]));
        // A 0.5 m crate resting on the floor at y = 0 has its centre at 0.25.
        Assert.InRange(bad.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void NaN_velocity_forces_and_moves_are_refused_with_one_warning()
    {
        using var host = new GameHost();
        Rigidbody crate = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            crate = Crate(scene, "Crate", new Vector3(0f, 0.25f, 0f));
        });
        host.Step();
        // Four bad values go to the same body: a NaN velocity, an infinite impulse, a NaN target
        // and a negative mass. They share one warning.
        crate.Velocity = new Vector3(float.NaN, 0f, 0f);
        crate.AddForce(new Vector3(0f, float.PositiveInfinity, 0f), ForceMode.Impulse);
        crate.MovePosition(new Vector3(float.NaN));
        crate.Mass = -3f;
        host.StepSeconds(1f);
        Assert.Equal(1, Warnings);
        Assert.True(AllFinite([crate]));
        // The mass reads 1 afterwards, not -3.
        Assert.Equal(1f, crate.Mass);
    }

    [Fact]
    public void A_body_flung_out_of_the_world_is_put_back_with_one_warning()
    {
        using var host = new GameHost();
        Rigidbody crate = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            crate = Crate(scene, "Crate", new Vector3(0f, 0.25f, 0f));
        });
        host.StepSeconds(0.5f);
        // A million metres per second is a finite value, so a check for NaN or infinity would let
        // it through; the distance travelled has to be caught.
        crate.Velocity = new Vector3(0f, 1e6f, 0f);
        host.StepSeconds(2f);
        Assert.Equal(1, Warnings);
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void A_character_pushed_far_outside_the_world_is_put_back_with_one_warning()
    {
        using var host = new GameHost();
        CharacterMotor motor = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            var player = scene.CreateObject("Player");
            player.Transform.Position = new Vector3(0f, 0.92f, 0f);
            motor = player.AddComponent<CharacterMotor>();
        });
        // Ten small moves onto the floor establish a good position, kept as home for the
        // comparison below.
        for (var i = 0; i < 10; i++) { motor.Move(new Vector3(0f, -0.1f, 0.01f)); host.Step(); }
        var home = motor.Transform.Position;
        // Three bad requests with no step between them: too far, NaN and infinite. Together they
        // may log two warnings.
        motor.Move(new Vector3(1e7f, 0f, 0f));
        motor.Move(new Vector3(float.NaN, 0f, 0f));
        motor.Teleport(new Vector3(float.PositiveInfinity, 0f, 0f));
        host.Step();
        Assert.True(Vector3.Distance(home, motor.Transform.Position) < 0.05f, $"at {motor.Transform.Position}");
        Assert.Equal(2, Warnings);
        // More far moves add no warning, so a caller that keeps pushing does not fill the log.
        for (var i = 0; i < 3; i++) motor.Move(new Vector3(1e7f, 0f, 0f));
        Assert.Equal(2, Warnings);
    }
}
