using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// What a heap of rubbish looks like: a tied black bin bag slumped on the floor with crumpled paper
/// and drink cans spilled round it, each heap turned its own way, flies round it and a green stink
/// rising over it; dust puffs up while it is mopped.
/// </summary>
public static class RubbishLook
{
    private static readonly Color Bag = Color.FromHex("#26292e");
    private static readonly Color Paper = Color.FromHex("#e9e4d6");
    private static readonly Color Cans = Color.FromHex("#d23a2c");

    // Wisps a second from each full heap.
    private const float StinkRate = 5f;

    private static readonly Mesh BagMesh = MeshFactory.Merge([
        (MeshFactory.Sphere(0.5f, 8), Matrix4x4.CreateScale(0.62f, 0.46f, 0.54f) * Matrix4x4.CreateTranslation(-0.05f, 0.22f, 0f)),
        (MeshFactory.Sphere(0.5f, 6), Matrix4x4.CreateScale(0.42f, 0.32f, 0.38f) * Matrix4x4.CreateTranslation(0.2f, 0.15f, 0.2f)),
        (MeshFactory.Cone(0.07f, 0.14f, 6), Matrix4x4.CreateTranslation(-0.05f, 0.5f, 0f)),
    ], "Bin bag");

    private static readonly Mesh PaperMesh = MeshFactory.Merge([
        (MeshFactory.Sphere(0.1f, 5), Matrix4x4.CreateTranslation(0.4f, 0.08f, -0.15f)),
        (MeshFactory.Sphere(0.09f, 5), Matrix4x4.CreateTranslation(-0.38f, 0.07f, 0.3f)),
        (MeshFactory.Sphere(0.08f, 5), Matrix4x4.CreateTranslation(0.05f, 0.07f, -0.4f)),
        (MeshFactory.Cube(new Vector3(0.3f, 0.01f, 0.4f)), Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(-0.3f, 0.005f, -0.3f)),
    ], "Crumpled paper");

    private static readonly Mesh CanMesh = MeshFactory.Merge([
        (MeshFactory.Cylinder(0.04f, 0.14f, 8), Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateRotationY(0.8f) * Matrix4x4.CreateTranslation(0.42f, 0.04f, 0.28f)),
        (MeshFactory.Cylinder(0.04f, 0.14f, 8), Matrix4x4.CreateTranslation(-0.45f, 0.07f, -0.05f)),
    ], "Drink cans");

    // The bag, the paper and the cans in one mesh, drawn at once.
    private static readonly Mesh HeapMesh = MeshFactory.Merge([
        (TintedMesh.Of(BagMesh, Bag), Matrix4x4.Identity),
        (TintedMesh.Of(PaperMesh, Paper), Matrix4x4.Identity),
        (TintedMesh.Of(CanMesh, Cans), Matrix4x4.Identity),
    ], "Rubbish heap");

    /// <summary>Dresses heap <paramref name="index"/>'s look (a pivot on its base, see <see cref="ShrinkingLook"/>).</summary>
    public static void Build(Scene scene, SceneObject heap, Transform look, int index)
    {
        // The heap's box is scaled; its look is laid out in metres in an unscaled holder.
        var holder = scene.CreateObject("Rubbish", look.GameObject);
        var boxScale = heap.Transform.LocalScale;
        holder.Transform.LocalScale = new Vector3(1f / boxScale.X, 1f / boxScale.Y, 1f / boxScale.Z);
        holder.Transform.LocalEulerAngles = new Vector3(0f, index * 77f, 0f);
        var renderer = scene.CreateObject("Heap", holder).AddComponent<MeshRenderer>();
        renderer.Mesh = HeapMesh;
        renderer.Material = TintedMesh.VertexColours;

        var dust = scene.CreateObject("Dust", heap);
        dust.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        var particles = dust.AddComponent<ParticleSystem>();
        particles.Direction = Vector3.UnitY;
        particles.ConeAngle = 60f;
        particles.StartLifetime = new ValueRange(0.5f, 0.9f);
        particles.StartSpeed = new ValueRange(0.4f, 0.9f);
        particles.StartSize = new ValueRange(0.14f, 0.24f);
        particles.ShapeRadius = 0.3f;
        particles.StartColor = new Color(0.42f, 0.38f, 0.32f, 0.75f);
        particles.ColorOverLifetimeEnd = new Color(0.55f, 0.5f, 0.44f, 0f);
        particles.SizeOverLifetimeEnd = 2.5f;
        particles.SimulationSpace = SimulationSpace.World;
        heap.AddComponent<DustWhileWorked>().Dust = particles;
        Stink(scene, heap);
        Flies(scene, heap);
    }

    /// <summary>
    /// Green wisps rising well over the desks from every heap still there, so the last ones can be
    /// found from anywhere in the hall; they thin as the heap is mopped and go with it.
    /// </summary>
    private static void Stink(Scene scene, SceneObject heap)
    {
        var stink = OverHeap(scene, heap, "Stink", 0.45f);
        var particles = stink.AddComponent<ParticleSystem>();
        particles.Direction = Vector3.UnitY;
        particles.ConeAngle = 8f;
        particles.StartLifetime = new ValueRange(2.6f, 3.4f);
        particles.StartSpeed = new ValueRange(0.55f, 0.75f);
        particles.StartSize = new ValueRange(0.1f, 0.16f);
        particles.ShapeRadius = 0.12f;
        particles.StartColor = new Color(0.62f, 0.9f, 0.22f, 0.85f);
        particles.ColorOverLifetimeEnd = new Color(0.7f, 0.85f, 0.35f, 0f);
        particles.SizeOverLifetimeEnd = 3f;
        particles.SimulationSpace = SimulationSpace.World;
        var strength = heap.AddComponent<StinkWithStrength>();
        strength.Stink = particles;
        strength.FullRate = StinkRate;
        particles.EmissionRate = StinkRate;
    }

    /// <summary>A few flies darting round the bag, seen close up.</summary>
    private static void Flies(Scene scene, SceneObject heap)
    {
        var flies = OverHeap(scene, heap, "Flies", 0.7f);
        var particles = flies.AddComponent<ParticleSystem>();
        particles.ConeAngle = 180f;
        particles.EmissionRate = 12f;
        particles.StartLifetime = new ValueRange(0.4f, 0.8f);
        particles.StartSpeed = new ValueRange(0.3f, 0.7f);
        particles.StartSize = new ValueRange(0.025f, 0.04f);
        particles.ShapeRadius = 0.25f;
        particles.StartColor = new Color(0.08f, 0.08f, 0.06f, 1f);
        particles.ColorOverLifetimeEnd = new Color(0.08f, 0.08f, 0.06f, 1f);
        particles.SimulationSpace = SimulationSpace.World;
    }

    // A holder <paramref name="height"/> metres over the floor at the heap's middle, in the heap's scaled space.
    private static SceneObject OverHeap(Scene scene, SceneObject heap, string name, float height)
    {
        var holder = scene.CreateObject(name, heap);
        var scale = heap.Transform.LocalScale;
        holder.Transform.LocalPosition = new Vector3(0f, (height - heap.Transform.LocalPosition.Y) / scale.Y, 0f);
        return holder;
    }

}
