using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Props;

/// <summary>Boxes that are seen and collided with: walls, floors, ramps, crates.</summary>
public static class SolidBox
{
    /// <summary>A fixed box (drawn merged with the other static geometry) centred at <paramref name="center"/>.</summary>
    public static SceneObject Static(Scene scene, SceneObject? parent, string name, Vector3 center, Vector3 size, Material material, Quaternion? rotation = null)
    {
        var box = Build(scene, parent, name, center, size, material, rotation);
        box.GetComponent<MeshRenderer>()!.Static = true;
        return box;
    }

    /// <summary>A loose box that falls, tumbles and can be pushed.</summary>
    public static SceneObject Loose(Scene scene, SceneObject? parent, string name, Vector3 center, Vector3 size, Material material, float mass)
    {
        var box = Build(scene, parent, name, center, size, material, null);
        box.AddComponent<Rigidbody>().Mass = mass;
        return box;
    }

    private static SceneObject Build(Scene scene, SceneObject? parent, string name, Vector3 center, Vector3 size, Material material, Quaternion? rotation)
    {
        var box = scene.CreateObject(name, parent);
        box.Transform.LocalPosition = center;
        if (rotation is { } r) box.Transform.LocalRotation = r;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Cube(size);
        renderer.Material = material;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }
}
