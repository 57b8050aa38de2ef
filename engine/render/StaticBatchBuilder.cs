/*
 * Groups renderers by material, then packs each group's meshes, with their world transforms, into
 * chunks that MeshFactory.Merge turns into one mesh apiece. Batches come out in the order their
 * materials were first met, and parts keep their order within a material. Transforms are read
 * during the call, so a renderer moved afterwards does not move in its batch.
 */
using System.Numerics;

namespace NetCafe.Engine.Render;

/// <summary>
/// Merges static renderers per material into world-space meshes, each small enough for 16-bit
/// indices, so a level costs a few draw calls.
/// </summary>
public static class StaticBatchBuilder
{
    public static List<StaticBatch> Build(RenderList<MeshRenderer> renderers)
    {
        var list = new List<MeshRenderer>(renderers.Count);
        foreach (var renderer in renderers) list.Add(renderer);
        return Build(list);
    }

    public static List<StaticBatch> Build(IEnumerable<MeshRenderer> renderers)
    {
        // Materials are matched by reference, so two instances with equal settings still make
        // separate batches.
        var byMaterial = new Dictionary<Material, List<(Mesh mesh, Matrix4x4 transform)>>(ReferenceEqualityComparer.Instance);
        var order = new List<Material>();
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { VertexCount: > 0 } mesh || renderer.Material is not { } material) continue;
            if (!byMaterial.TryGetValue(material, out var parts))
            {
                byMaterial[material] = parts = new List<(Mesh, Matrix4x4)>();
                order.Add(material);
            }
            parts.Add((mesh, renderer.Transform.LocalToWorld));
        }
        var batches = new List<StaticBatch>();
        foreach (var material in order)
        {
            var chunk = new List<(Mesh mesh, Matrix4x4 transform)>();
            var vertices = 0;
            foreach (var part in byMaterial[material])
            {
                // The chunk closes before the mesh that would push it past the limit. The count
                // test lets a single mesh over the limit form its own chunk; without it an empty
                // chunk would be merged first.
                if (chunk.Count > 0 && vertices + part.mesh.VertexCount > Mesh.ShortIndexVertexLimit)
                {
                    batches.Add(new StaticBatch(material, MeshFactory.Merge(chunk, material.Name)));
                    chunk = new List<(Mesh, Matrix4x4)>();
                    vertices = 0;
                }
                chunk.Add(part);
                vertices += part.mesh.VertexCount;
            }
            batches.Add(new StaticBatch(material, MeshFactory.Merge(chunk, material.Name)));
        }
        return batches;
    }
}
