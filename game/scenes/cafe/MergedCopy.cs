using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// A still copy of a prop built of many parts: its meshes merged into one a material, at the
/// prop's place and turn, with the prop's own box to bump into. For props that only stand there.
/// </summary>
public static class MergedCopy
{
    public static SceneObject Of(Scene scene, SceneObject source, SceneObject parent, string name)
    {
        var copy = scene.CreateObject(name, parent);
        copy.Transform.Position = source.Transform.Position;
        copy.Transform.Rotation = source.Transform.Rotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        Matrix4x4.Invert(source.Transform.LocalToWorld, out var toSource);
        var byMaterial = source.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.Mesh is not null && r.Material is not null)
            .GroupBy(r => r.Material!);
        foreach (var group in byMaterial)
        {
            var renderer = scene.CreateObject("Merged " + group.Key.Name, copy).AddComponent<MeshRenderer>();
            renderer.Mesh = MeshFactory.Merge(group.Select(r => (r.Mesh!, r.Transform.LocalToWorld * toSource)), source.Name);
            renderer.Material = group.Key;
            // It never moves: drawn with the world's still geometry.
            renderer.Static = true;
        }
        if (source.GetComponent<BoxCollider>() is { } box)
        {
            var solid = copy.AddComponent<BoxCollider>();
            solid.Size = box.Size;
            solid.Center = box.Center;
        }
        return copy;
    }
}
