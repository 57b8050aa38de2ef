/*
 * Turns an engine mesh into raylib meshes whose vertex counts fit 16-bit indices. Upload sends a
 * small mesh whole and walks a larger one triangle by triangle, closing a part when the next
 * triangle would not fit. UploadRange renumbers that slice, fills native buffers and hands them to
 * the GPU. Upload only appends, so GpuMeshCache calls Unload on the same list before uploading a
 * changed mesh.
 */
using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;
using Mesh = NetCafe.Engine.Render.Mesh;

namespace NetCafe.Platform.Rendering;

/// <summary>
/// Copies a mesh into GPU buffers. The native side indexes with 16 bits, so a mesh with more
/// vertices is cut into parts by triangles. Vertex data is freed once uploaded; the indices stay,
/// since the native draw reads their presence to pick indexed drawing.
/// </summary>
internal static unsafe class MeshUploader
{
    /// <summary>
    /// A count, not an index: 65536 vertices are numbered 0 to 65535, exactly the range of a
    /// ushort.
    /// </summary>
    public const int MaxPartVertices = 65536;

    /// <summary>Uploads <paramref name="mesh"/> as one or more parts appended to <paramref name="parts"/>.</summary>
    public static void Upload(Mesh mesh, List<RlMesh> parts)
    {
        if (mesh.TriangleCount == 0) return;
        if (mesh.VertexCount <= MaxPartVertices)
        {
            parts.Add(UploadRange(mesh, 0, mesh.Indices.Length, identityVertices: true));
            return;
        }
        var indices = mesh.Indices;
        var start = 0;
        var remap = new Dictionary<int, int>();
        for (var i = 0; i < indices.Length; i += 3)
        {
            // Each triangle adds at most three new vertices.
            var fresh = 0;
            for (var k = 0; k < 3; k++)
                if (!remap.ContainsKey(indices[i + k])) fresh++;
            // With 65534 vertices in the part, a triangle bringing two new ones reaches 65536 and
            // fits; one bringing three would make 65537, so the part closes before it.
            if (remap.Count + fresh > MaxPartVertices)
            {
                parts.Add(UploadRange(mesh, start, i - start, identityVertices: false));
                remap.Clear();
                start = i;
            }
            // Only the keys and the count matter here; UploadRange builds its own numbering. After
            // a cut the triangle's corners are added again, so vertices shared across the cut are
            // copied into both parts.
            for (var k = 0; k < 3; k++) remap.TryAdd(indices[i + k], remap.Count);
        }
        // The loop closes a part only ahead of a triangle still to be placed, so this last range
        // is never empty.
        parts.Add(UploadRange(mesh, start, indices.Length - start, identityVertices: false));
    }

    public static void Unload(List<RlMesh> parts)
    {
        foreach (var part in parts) Raylib.UnloadMesh(part);
        parts.Clear();
    }

    private static RlMesh UploadRange(Mesh mesh, int firstIndex, int indexCount, bool identityVertices)
    {
        var sourceIndices = mesh.Indices.AsSpan(firstIndex, indexCount);
        int[] vertexOf;
        int vertexCount;
        var localIndex = new ushort[indexCount];
        if (identityVertices)
        {
            vertexCount = mesh.VertexCount;
            vertexOf = Array.Empty<int>();
            for (var i = 0; i < indexCount; i++) localIndex[i] = (ushort)sourceIndices[i];
        }
        else
        {
            var map = new Dictionary<int, ushort>();
            var order = new List<int>();
            for (var i = 0; i < indexCount; i++)
            {
                var v = sourceIndices[i];
                if (!map.TryGetValue(v, out var local))
                {
                    // Vertices are numbered in order of first use: indices 7, 9, 7 become 0, 1, 0
                    // and the order list holds 7, 9. The cast cannot wrap, because Upload limits a
                    // range to 65536 distinct vertices.
                    local = (ushort)order.Count;
                    map.Add(v, local);
                    order.Add(v);
                }
                localIndex[i] = local;
            }
            vertexOf = order.ToArray();
            vertexCount = vertexOf.Length;
        }

        var gpu = new RlMesh { VertexCount = vertexCount, TriangleCount = indexCount / 3 };
        // Raylib's own allocator is used because raylib also frees these buffers, the indices in
        // UnloadMesh.
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        gpu.TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        gpu.Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort)));
        var colors = mesh.Colors;
        if (colors is not null) gpu.Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4));
        for (var i = 0; i < vertexCount; i++)
        {
            var v = identityVertices ? i : vertexOf[i];
            var p = mesh.Vertices[v];
            var n = mesh.Normals[v];
            var uv = mesh.Uvs[v];
            gpu.Vertices[i * 3] = p.X;
            gpu.Vertices[i * 3 + 1] = p.Y;
            gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = n.X;
            gpu.Normals[i * 3 + 1] = n.Y;
            gpu.Normals[i * 3 + 2] = n.Z;
            gpu.TexCoords[i * 2] = uv.X;
            gpu.TexCoords[i * 2 + 1] = uv.Y;
            if (colors is not null)
            {
                var (r, g, b, a) = colors[v].ToBytes();
                gpu.Colors[i * 4] = r;
                gpu.Colors[i * 4 + 1] = g;
                gpu.Colors[i * 4 + 2] = b;
                gpu.Colors[i * 4 + 3] = a;
            }
        }
        localIndex.AsSpan().CopyTo(new Span<ushort>(gpu.Indices, indexCount));
        // Passed by pointer because raylib writes the GPU buffer ids into the struct; the copy
        // returned must be taken after this call.
        Raylib.UploadMesh(&gpu, false);
        FreeCpuCopies(ref gpu);
        return gpu;
    }

    private static void FreeCpuCopies(ref RlMesh gpu)
    {
        Raylib.MemFree(gpu.Vertices);
        Raylib.MemFree(gpu.Normals);
        Raylib.MemFree(gpu.TexCoords);
        if (gpu.Colors is not null) Raylib.MemFree(gpu.Colors);
        // UnloadMesh frees whatever pointers the struct still holds, so these are nulled to avoid
        // a second free.
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
        gpu.Colors = null;
    }
}
