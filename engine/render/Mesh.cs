using System.Numerics;

namespace NetCafe.Engine.Render;

/// <summary>
/// Triangle geometry: positions, normals, texture coordinates, optional vertex colours and
/// indices, three per triangle. Front faces wind counter-clockwise as seen on screen from the
/// front (the usual OpenGL front face); in numbers, for a triangle (a, b, c) the cross product
/// (b - a) x (c - a) points away from the side its normals face. <see cref="Version"/> grows on
/// every change so the renderer re-uploads only changed meshes.
/// </summary>
public sealed class Mesh
{
    /// <summary>Vertices a mesh may have for 16-bit indices.</summary>
    public const int ShortIndexVertexLimit = 65536;

    public Mesh(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null, string name = "Mesh")
    {
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Validate();
        Bounds = Bounds.FromPoints(vertices);
    }

    public string Name { get; set; }
    public Vector3[] Vertices { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Vector2[] Uvs { get; private set; }

    /// <summary>Per-vertex colours, or null when the mesh has none (read as white).</summary>
    public Color[]? Colors { get; private set; }

    public int[] Indices { get; private set; }

    /// <summary>Box around the vertices in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    public int Version { get; private set; }

    public int VertexCount => Vertices.Length;
    public int TriangleCount => Indices.Length / 3;
    public bool FitsShortIndices => Vertices.Length <= ShortIndexVertexLimit;

    /// <summary>Replaces the whole geometry.</summary>
    /// <exception cref="ArgumentException">The arrays disagree in length or an index is out of range.</exception>
    public void SetGeometry(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        var old = (Vertices, Normals, Uvs, Indices, Colors);
        (Vertices, Normals, Uvs, Indices, Colors) = (vertices, normals, uvs, indices, colors);
        try
        {
            Validate();
        }
        catch (ArgumentException)
        {
            (Vertices, Normals, Uvs, Indices, Colors) = old;
            throw;
        }
        MarkChanged();
    }

    /// <summary>Call after editing the arrays in place: checks them, refits the bounds and bumps the version.</summary>
    public void MarkChanged()
    {
        Validate();
        Bounds = Bounds.FromPoints(Vertices);
        Version++;
    }

    private void Validate()
    {
        var n = Vertices.Length;
        if (Normals.Length != n || Uvs.Length != n || (Colors is not null && Colors.Length != n))
            throw new ArgumentException($"Mesh '{Name}': normals, UVs and colours need one entry per vertex ({n}).");
        if (Indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{Name}': {Indices.Length} indices is not a whole number of triangles.");
        foreach (var index in Indices)
            if ((uint)index >= (uint)n)
                throw new ArgumentException($"Mesh '{Name}': index {index} is outside its {n} vertices.");
    }
}
