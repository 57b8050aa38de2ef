using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// Moves a box's look into a child pivoted on the box's base, so the look can shrink to the floor
/// while the box's collider (what the player aims at) keeps its size.
/// </summary>
public static class ShrinkingLook
{
    /// <summary>The pivot on the base of <paramref name="box"/>, a unit box in its own space, holding what was drawn on it.</summary>
    public static Transform Build(Scene scene, SceneObject box)
    {
        var pivot = scene.CreateObject("Look", box);
        pivot.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        if (box.GetComponent<MeshRenderer>() is { } drawn)
        {
            var body = scene.CreateObject("Body", pivot);
            body.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            var renderer = body.AddComponent<MeshRenderer>();
            renderer.Mesh = drawn.Mesh;
            renderer.Material = drawn.Material;
            drawn.Enabled = false;
            SceneObject.Destroy(drawn);
        }
        return pivot.Transform;
    }
}
