using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.Scenes.Props;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// Building blocks of the world's dressing: static pieces without colliders (merged per material
/// when the scene is drawn), solid boxes for the furniture that must be walked round, and lamps.
/// </summary>
public static class Dress
{
    public static readonly Mesh Cylinder = MeshFactory.Cylinder(0.5f, 1f, 10);
    public static readonly Mesh Sphere = MeshFactory.Sphere(0.5f, 8);
    public static readonly Mesh Cone = MeshFactory.Cone(0.5f, 1f, 10);

    /// <summary>A static box to look at only.</summary>
    public static SceneObject Box(Scene scene, SceneObject parent, string name, Vector3 centre, Vector3 size, Material material) =>
        Blocks.Box(scene, parent, name, centre, size, material, solid: false);

    /// <summary>A static box turned <paramref name="yawDegrees"/> about Y (and <paramref name="rollDegrees"/> about Z), to look at only.</summary>
    public static SceneObject Turned(Scene scene, SceneObject parent, string name, Vector3 centre, Vector3 size, Material material, float yawDegrees,
        float rollDegrees = 0f)
    {
        var box = Box(scene, parent, name, centre, size, material);
        box.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, rollDegrees);
        return box;
    }

    /// <summary>A static box with a collider of its size: furniture the player walks round.</summary>
    public static SceneObject Solid(Scene scene, SceneObject parent, string name, Vector3 centre, Vector3 size, Material material) =>
        Blocks.Box(scene, parent, name, centre, size, material);

    /// <summary>A static piece of any mesh, scaled, to look at only.</summary>
    public static SceneObject Piece(Scene scene, SceneObject parent, string name, Mesh mesh, Vector3 centre, Vector3 size, Material material)
    {
        var piece = scene.CreateObject(name, parent);
        piece.Transform.LocalPosition = centre;
        piece.Transform.LocalScale = size;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Static = true;
        return piece;
    }

    /// <summary>A thin bar from <paramref name="from"/> to <paramref name="to"/> in the XY plane at depth <paramref name="z"/>.</summary>
    public static SceneObject Stroke(Scene scene, SceneObject parent, string name, Vector2 from, Vector2 to, float z, float thickness, Material material)
    {
        var along = to - from;
        var centre = (from + to) / 2f;
        var bar = Box(scene, parent, name, new Vector3(centre.X, centre.Y, z), new Vector3(along.Length() + thickness, thickness, thickness), material);
        bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(along.Y, along.X) * 180f / MathF.PI);
        return bar;
    }

    public static Light Lamp(Scene scene, SceneObject parent, string name, Vector3 at, Color color, float intensity, float range)
    {
        var lamp = scene.CreateObject(name, parent);
        lamp.Transform.LocalPosition = at;
        var light = lamp.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }
}
