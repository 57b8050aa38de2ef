using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// What a fire from the short circuit looks like: a scorched patch and a smouldering heap of a
/// burnt-out power strip and its cables with glowing embers, tall flames with a bright core, dark
/// smoke rising and a flickering glow, all dying down as the fire is sprayed.
/// </summary>
public static class FireLook
{
    private static readonly Color Charred = Color.FromHex("#241b17");
    // Lit by the fire's own glow just above them, they read as glowing.
    private static readonly Color Embers = Color.FromHex("#ffb347");

    /// <summary>The flames' colour, for whatever points to a fire.</summary>
    public static readonly Color Flame = Color.FromHex("#ff8a2a");

    private static readonly Mesh HeapMesh = MeshFactory.Merge([
        (MeshFactory.Cube(new Vector3(1.1f, 0.01f, 1.1f)), Matrix4x4.CreateTranslation(0f, 0.005f, 0f)),
        (MeshFactory.Cube(new Vector3(0.55f, 0.09f, 0.16f)), Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(0f, 0.05f, 0.05f)),
        (MeshFactory.Cube(new Vector3(0.3f, 0.2f, 0.28f)), Matrix4x4.CreateRotationY(-0.35f) * Matrix4x4.CreateRotationZ(0.2f) * Matrix4x4.CreateTranslation(-0.16f, 0.135f, -0.12f)),
        (MeshFactory.Cylinder(0.02f, 0.7f, 6), Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateRotationY(1.2f) * Matrix4x4.CreateTranslation(0.2f, 0.02f, -0.2f)),
        (MeshFactory.Cylinder(0.02f, 0.6f, 6), Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateRotationY(-0.4f) * Matrix4x4.CreateTranslation(0.1f, 0.02f, 0.28f)),
    ], "Burnt heap");

    private static readonly Mesh EmberMesh = MeshFactory.Merge([
        (MeshFactory.Cube(new Vector3(0.12f, 0.05f, 0.1f)), Matrix4x4.CreateTranslation(0.12f, 0.1f, 0.08f)),
        (MeshFactory.Cube(new Vector3(0.1f, 0.05f, 0.12f)), Matrix4x4.CreateTranslation(-0.12f, 0.21f, -0.1f)),
        (MeshFactory.Cube(new Vector3(0.08f, 0.04f, 0.08f)), Matrix4x4.CreateTranslation(-0.02f, 0.1f, 0.16f)),
        (MeshFactory.Cube(new Vector3(0.07f, 0.04f, 0.07f)), Matrix4x4.CreateTranslation(0.28f, 0.03f, -0.22f)),
    ], "Embers");

    // The burnt heap and its embers in one mesh, drawn at once.
    private static readonly Mesh BurningMesh = MeshFactory.Merge([
        (TintedMesh.Of(HeapMesh, Charred), Matrix4x4.Identity),
        (TintedMesh.Of(EmberMesh, Embers), Matrix4x4.Identity),
    ], "Burning heap");

    /// <summary>Dresses <paramref name="fire"/>'s look (a pivot on its base, see <see cref="ShrinkingLook"/>) and makes it die down with its strength.</summary>
    public static void Build(Scene scene, SceneObject fire, Transform look)
    {
        // The fire's box is scaled; its look is laid out in metres in an unscaled holder.
        var holder = scene.CreateObject("Burning", look.GameObject);
        var boxScale = fire.Transform.LocalScale;
        holder.Transform.LocalScale = new Vector3(1f / boxScale.X, 1f / boxScale.Y, 1f / boxScale.Z);
        var renderer = scene.CreateObject("Heap", holder).AddComponent<MeshRenderer>();
        renderer.Mesh = BurningMesh;
        renderer.Material = TintedMesh.VertexColours;

        var strength = fire.AddComponent<FireStrength>();
        strength.Flames = Particles(scene, holder, "Flames", new Vector3(0f, 0.15f, 0f), rate: 34f, lifetime: 0.85f, speed: 1.8f, size: new ValueRange(0.4f, 0.62f),
            radius: 0.28f, Flame, new Color(0.85f, 0.12f, 0.04f, 0f), sizeEnd: 0.3f);
        strength.Core = Particles(scene, holder, "Core", new Vector3(0f, 0.12f, 0f), rate: 28f, lifetime: 0.5f, speed: 1.4f, size: new ValueRange(0.26f, 0.38f),
            radius: 0.14f, Color.FromHex("#fff2a8"), new Color(1f, 0.6f, 0.15f, 0f), sizeEnd: 0.4f);
        // A dark column up to the ceiling, thick to its top, so each fire shows over the desks from anywhere in the hall.
        strength.Smoke = Particles(scene, holder, "Smoke", new Vector3(0f, 1.2f, 0f), rate: 5f, lifetime: 3f, speed: 0.8f, size: new ValueRange(0.4f, 0.55f),
            radius: 0.2f, new Color(0.15f, 0.14f, 0.14f, 0.75f), new Color(0.32f, 0.3f, 0.3f, 0.08f), sizeEnd: 2.2f);

        var glow = scene.CreateObject("Glow", holder);
        glow.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var light = glow.AddComponent<Light>();
        light.Color = Color.FromHex("#ff8a3a");
        light.Intensity = 1.1f;
        light.Range = 5f;
        strength.Glow = light;
    }

    private static ParticleSystem Particles(Scene scene, SceneObject parent, string name, Vector3 at, float rate, float lifetime, float speed, ValueRange size,
        float radius, Color start, Color end, float sizeEnd)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        var particles = obj.AddComponent<ParticleSystem>();
        particles.EmissionRate = rate;
        particles.StartLifetime = lifetime;
        particles.StartSpeed = speed;
        particles.StartSize = size;
        particles.ShapeRadius = radius;
        particles.ConeAngle = 10f;
        particles.StartColor = start;
        particles.ColorOverLifetimeEnd = end;
        particles.SizeOverLifetimeEnd = sizeEnd;
        // Flames and smoke rise from where the fire is now, straight up, whatever the pivot's shrinking does.
        particles.SimulationSpace = SimulationSpace.World;
        // Room for what a fire at full strength keeps alive, with a margin, not the default thousand.
        particles.MaxParticles = (int)MathF.Ceiling(rate * lifetime * 1.5f) + 4;
        return particles;
    }
}
