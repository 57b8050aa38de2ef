/*
 * Drops and strikes a jointed figure and checks that it settles in a believable pose. Figure
 * builds a scene object from box meshes named by FigureParts, Ragdoll.FromFigure turns it into
 * bodies, and the tests step the host and inspect those bodies. Poses have to be set on the figure
 * before the conversion, since the ragdoll is a separate object that the tests read afterwards.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using static NetCafe.Engine.Tests.Physics.PhysicsFixture;

namespace NetCafe.Engine.Tests.Physics;

public class RagdollTests
{
    /// <summary>A 1.75 m figure standing on its origin: limbs hang from their joint at the top.</summary>
    private static SceneObject Figure(Scene scene, Vector3 position, bool withTorso = true)
    {
        var root = scene.CreateObject("Bully");
        root.Transform.Position = position;
        // Adds one named box as a child of the root, placed in the root's space. For a hanging
        // part the position is its joint, otherwise it is the box's centre.
        void Part(string name, Vector3 at, Vector3 size, bool hanging)
        {
            var part = scene.CreateObject(name, root);
            part.Transform.LocalPosition = at;
            var mesh = MeshFactory.Cube(size);
            // A cube mesh is centred on its origin, so it is shifted down by half its height to
            // put the joint at the top. A leg 0.85 long, hung at 0.85, then ends exactly at the
            // ground.
            if (hanging) mesh = MeshFactory.Merge([(mesh, Matrix4x4.CreateTranslation(0f, -size.Y / 2f, 0f))], "Limb");
            part.AddComponent<MeshRenderer>().Mesh = mesh;
        }
        Part(FigureParts.LegLeft, new Vector3(-0.11f, 0.85f, 0f), new Vector3(0.16f, 0.85f, 0.18f), true);
        Part(FigureParts.LegRight, new Vector3(0.11f, 0.85f, 0f), new Vector3(0.16f, 0.85f, 0.18f), true);
        if (withTorso) Part(FigureParts.Torso, new Vector3(0f, 1.15f, 0f), new Vector3(0.44f, 0.6f, 0.24f), false);
        Part(FigureParts.ArmLeft, new Vector3(-0.29f, 1.41f, 0f), new Vector3(0.12f, 0.62f, 0.13f), true);
        Part(FigureParts.ArmRight, new Vector3(0.29f, 1.41f, 0f), new Vector3(0.12f, 0.62f, 0.13f), true);
        Part(FigureParts.Head, new Vector3(0f, 1.6f, 0f), new Vector3(0.24f, 0.26f, 0.24f), false);
        return root;
    }

    [Fact]
    public void A_ragdoll_dropped_from_2_m_comes_to_rest_on_the_floor_within_3_s_without_flying_apart()
    {
        using var host = new GameHost();
        SceneObject figure = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            figure = Figure(scene, new Vector3(0f, 2f, 0f));
        });
        host.Step();
        var ragdoll = Ragdoll.FromFigure(figure, new Vector3(0.5f, 0f, 0f));
        // The conversion switches the source figure off, so the standing figure and the fallen one
        // are not both present.
        Assert.False(figure.ActiveSelf);
        var parts = ragdoll.GetComponentsInChildren<Rigidbody>();
        // Two legs, two arms, a torso and a head, one body for each.
        Assert.Equal(6, parts.Count);
        Assert.All(ragdoll.GetComponentsInChildren<RagdollJoint>(), j => Assert.True(j.IsConnected));
        var fastest = 0f;
        // Stepping one frame at a time catches the peak speed, which a check at the end would
        // miss. The 180 steps stand for the 3 s in the test's name, at 60 a second.
        for (var i = 0; i < 180; i++)
        {
            host.Step();
            foreach (var p in parts) fastest = MathF.Max(fastest, p.Velocity.Length());
        }
        // The lower bound proves it really fell. A free fall of 2 m at 9.81 m/s² ends near 6.3
        // m/s, so 12 leaves room for swinging limbs but not for joints that fling parts away.
        Assert.InRange(fastest, 1f, 12f);
        foreach (var p in parts)
        {
            Assert.True(p.Velocity.Length() < 0.2f, $"{p.Name} still moves at {p.Velocity.Length()}");
            var bounds = p.GetComponent<BoxCollider>()!.WorldBounds;
            // A slight sinking into the floor is tolerated, and the upper bound allows a part to
            // lie on top of others.
            Assert.InRange(bounds.Min.Y, -0.06f, 0.8f);
        }
        var head = ragdoll.Transform.Find(FigureParts.Head)!;
        var torso = ragdoll.Transform.Find(FigureParts.Torso)!;
        // The centres start 1.6 - 1.15 = 0.45 m apart, so 0.7 allows for bending at the neck but
        // not for a parted joint.
        Assert.True(Vector3.Distance(head.Position, torso.Position) < 0.7f, "the head stays on the torso");
    }

    /// <summary>
    /// A body struck down mid-stride (one leg forward, one back, an arm swung) comes to rest with
    /// its limbs lying or hanging, whichever way the blow sends it: none is left raised in the air.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(-3f, 0f)]
    [InlineData(0f, 3f)]
    [InlineData(0f, -3f)]
    public void A_ragdoll_struck_mid_stride_comes_to_rest_with_no_limb_raised_in_the_air(float pushX, float pushZ)
    {
        using var host = new GameHost();
        SceneObject figure = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            figure = Figure(scene, Vector3.Zero);
        });
        host.Step();
        // Turns a limb about its joint's X axis, which swings it forwards or backwards because the
        // mesh hangs from that point. Opposite signs send the two legs opposite ways.
        void Swing(string limb, float degrees) =>
            figure.Transform.Find(limb)!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
        Swing(FigureParts.LegLeft, 30f);
        Swing(FigureParts.LegRight, -30f);
        Swing(FigureParts.ArmLeft, -25f);
        var ragdoll = Ragdoll.FromFigure(figure, new Vector3(pushX, 0f, pushZ));
        host.StepSeconds(4f);
        foreach (var limb in new[] { FigureParts.LegLeft, FigureParts.LegRight, FigureParts.ArmLeft, FigureParts.ArmRight })
        {
            // From its joint a limb runs along its -Y; raised into the air it would run upwards.
            var part = ragdoll.Transform.Find(limb)!;
            // Straight down gives -1, level gives 0 and straight up gives 1. The limit of 0.25
            // therefore allows about 14 degrees above level.
            var rise = -part.Up.Y;
            // The clamp matters only for the message: rounding can push the value just past 1,
            // where Asin would return NaN.
            Assert.True(rise < 0.25f, $"{limb} points {MathF.Asin(Math.Clamp(rise, -1f, 1f)) * 180f / MathF.PI:0} degrees up from its joint");
            Assert.True(part.GameObject.GetComponent<Rigidbody>()!.Velocity.Length() < 0.2f, $"{limb} still moves");
        }
    }

    [Fact]
    public void A_figure_without_a_torso_falls_as_one_body()
    {
        using var host = new GameHost();
        SceneObject figure = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            figure = Figure(scene, new Vector3(0f, 1f, 0f), withTorso: false);
        });
        var ragdoll = Ragdoll.FromFigure(figure, Vector3.Zero);
        host.StepSeconds(3f);
        // Single both requires exactly one body and returns it. With no torso to joint the limbs
        // to, five separate bodies would be the wrong result.
        var body = Assert.Single(ragdoll.GetComponentsInChildren<Rigidbody>());
        Assert.True(body.GetComponent<BoxCollider>()!.WorldBounds.Min.Y > -0.06f);
        Assert.True(body.Velocity.Length() < 0.2f);
    }
}
