/*
 * Builds new meshes from existing ones and leaves the sources untouched. Merge bakes a transform
 * into each part and joins the results into one set of arrays, while Flatten splits shared
 * vertices so that each triangle carries its own face normal. Both depend on the winding rule
 * described on Mesh, and both end in the Mesh constructor, which validates the arrays and fits the
 * bounds.
 */
using System.Numerics;

namespace NetCafe.Engine.Render;

/// <summary>Whole-mesh operations behind <see cref="MeshFactory"/>: merging and flat shading.</summary>
internal static class MeshOperations
{
    public static Mesh Merge(List<(Mesh mesh, Matrix4x4 transform)> parts, string name)
    {
        // A first pass sizes the arrays exactly; one coloured part is enough to give the whole
        // result colours.
        var vertexCount = 0;
        var indexCount = 0;
        var anyColors = false;
        foreach (var (mesh, _) in parts)
        {
            vertexCount += mesh.VertexCount;
            indexCount += mesh.Indices.Length;
            anyColors |= mesh.Colors is not null;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = anyColors ? new Color[vertexCount] : null;
        var indices = new int[indexCount];
        var vBase = 0;
        var iBase = 0;
        foreach (var (mesh, transform) in parts)
        {
            // The inverse transpose keeps normals perpendicular under uneven scale: with X
            // doubled, (1, 1, 0) becomes (0.5, 1, 0) before normalising. A transform with no
            // inverse, such as one with a zero scale, is used directly.
            var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                vertices[vBase + i] = Vector3.Transform(mesh.Vertices[i], transform);
                normals[vBase + i] = SafeNormalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
                uvs[vBase + i] = mesh.Uvs[i];
                if (colors is not null) colors[vBase + i] = mesh.Colors?[i] ?? Color.White;
            }
            // A mirroring transform turns the winding inside out: swap two corners back.
            var mirrored = transform.GetDeterminant() < 0f;
            var source = mesh.Indices;
            for (var i = 0; i < source.Length; i += 3)
            {
                // Indices shift by the vertices already written. With vBase 24, triangle 0, 1, 2
                // becomes 24, 25, 26, or 24, 26, 25 when mirrored.
                indices[iBase + i] = vBase + source[i];
                indices[iBase + i + 1] = vBase + source[mirrored ? i + 2 : i + 1];
                indices[iBase + i + 2] = vBase + source[mirrored ? i + 1 : i + 2];
            }
            vBase += mesh.VertexCount;
            iBase += source.Length;
        }
        return new Mesh(vertices, normals, uvs, indices, colors, name);
    }

    /// <summary>
    /// Takes normals from the winding and ignores the stored ones. A quad of 4 vertices and 6
    /// indices comes out with 6 vertices.
    /// </summary>
    public static Mesh Flatten(Mesh mesh)
    {
        var vertices = new List<Vector3>(mesh.Indices.Length);
        var normals = new List<Vector3>(mesh.Indices.Length);
        var uvs = new List<Vector2>(mesh.Indices.Length);
        var colors = mesh.Colors is null ? null : new List<Color>(mesh.Indices.Length);
        var src = mesh.Indices;
        for (var i = 0; i < src.Length; i += 3)
        {
            var a = mesh.Vertices[src[i]];
            var b = mesh.Vertices[src[i + 1]];
            var c = mesh.Vertices[src[i + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            // Slivers have no dependable direction to normalise, so they are dropped and the
            // result can hold fewer triangles than the source.
            if (cross.LengthSquared() < 1e-14f) continue;
            // Front faces have the cross product pointing away from the viewer.
            var normal = -Vector3.Normalize(cross);
            for (var k = 0; k < 3; k++)
            {
                var index = src[i + k];
                vertices.Add(mesh.Vertices[index]);
                normals.Add(normal);
                uvs.Add(mesh.Uvs[index]);
                colors?.Add(mesh.Colors![index]);
            }
        }
        // Corners were appended in source order, so counting up from 0 preserves the winding.
        var indices = new int[vertices.Count];
        for (var i = 0; i < indices.Length; i++) indices[i] = i;
        return new Mesh(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices, colors?.ToArray(), mesh.Name);
    }

    /// <summary>
    /// Falls back to +Y when a transform collapses the normal to nearly zero, avoiding a division
    /// that would yield NaN.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : Vector3.UnitY;
    }
}
