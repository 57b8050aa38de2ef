using System.Numerics;

namespace NetCafe.Engine.Render;

/// <summary>
/// Builds the low-poly meshes the scenes are made of, centred on the origin, in metres. Faces are
/// flat-shaded (each face has its own normals) unless <c>smooth</c> is asked for.
/// </summary>
public static class MeshFactory
{
    private static readonly (Vector3 Normal, Vector3 Up)[] CubeFaces =
    {
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ),
    };

    /// <summary>A box of edge 1: 24 vertices, each face with its own normal and full 0..1 UVs.</summary>
    public static Mesh Cube() => Cube(Vector3.One);

    public static Mesh Cube(Vector3 size)
    {
        var half = size * 0.5f;
        var builder = new MeshBuilder();
        foreach (var (normal, up) in CubeFaces)
        {
            // Right as seen from outside, looking back along -normal.
            var right = Vector3.Cross(up, -normal);
            var v00 = builder.AddVertex(half * (normal - right - up), normal, new Vector2(0, 0));
            var v10 = builder.AddVertex(half * (normal + right - up), normal, new Vector2(1, 0));
            var v11 = builder.AddVertex(half * (normal + right + up), normal, new Vector2(1, 1));
            var v01 = builder.AddVertex(half * (normal - right + up), normal, new Vector2(0, 1));
            builder.AddQuad(v00, v10, v11, v01);
        }
        return builder.ToMesh("Cube");
    }

    /// <summary>A floor-like rectangle on XZ facing +Y, split into a grid of <paramref name="subdivisions"/> squares per side.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int subdivisions = 1)
    {
        if (subdivisions < 1) throw new ArgumentOutOfRangeException(nameof(subdivisions), subdivisions, "A plane needs at least one subdivision.");
        var builder = new MeshBuilder();
        var row = subdivisions + 1;
        for (var z = 0; z <= subdivisions; z++)
        for (var x = 0; x <= subdivisions; x++)
        {
            var u = x / (float)subdivisions;
            var v = z / (float)subdivisions;
            builder.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
        }
        for (var z = 0; z < subdivisions; z++)
        for (var x = 0; x < subdivisions; x++)
        {
            var i = z * row + x;
            builder.AddQuad(i, i + 1, i + row + 1, i + row);
        }
        return builder.ToMesh("Plane");
    }

    /// <summary>A rectangle on XY facing -Z (towards a camera looking down +Z); UV (0,0) at its bottom left.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var builder = new MeshBuilder();
        var n = -Vector3.UnitZ;
        var a = builder.AddVertex(new Vector3(-width / 2, -height / 2, 0), n, new Vector2(0, 0));
        var b = builder.AddVertex(new Vector3(width / 2, -height / 2, 0), n, new Vector2(1, 0));
        var c = builder.AddVertex(new Vector3(width / 2, height / 2, 0), n, new Vector2(1, 1));
        var d = builder.AddVertex(new Vector3(-width / 2, height / 2, 0), n, new Vector2(0, 1));
        builder.AddQuad(a, b, c, d);
        return builder.ToMesh("Quad");
    }

    /// <summary>A sphere of <paramref name="segments"/> slices around Y and half as many rings.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 12, bool smooth = false)
    {
        RequireSegments(segments);
        var rings = Math.Max(2, segments / 2);
        var profile = new List<ProfilePoint>();
        for (var k = 0; k <= rings; k++)
        {
            var theta = MathF.PI * k / rings;
            var (sin, cos) = MathF.SinCos(theta);
            profile.Add(new ProfilePoint(radius * sin, radius * cos, sin, cos));
        }
        return Finish(RevolvedSurface.Build(profile, segments, "Sphere"), smooth);
    }

    /// <summary>An upright cylinder with caps, <paramref name="height"/> tall.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 12, bool smooth = false)
    {
        RequireSegments(segments);
        var h = height / 2;
        var profile = new List<ProfilePoint>
        {
            new(0, h, 0, 1), new(radius, h, 0, 1),
            new(radius, h, 1, 0), new(radius, -h, 1, 0),
            new(radius, -h, 0, -1), new(0, -h, 0, -1),
        };
        return Finish(RevolvedSurface.Build(profile, segments, "Cylinder"), smooth);
    }

    /// <summary>An upright cone: base of <paramref name="radius"/> at -height/2, apex at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 12, bool smooth = false)
    {
        RequireSegments(segments);
        var h = height / 2;
        var slant = Vector2.Normalize(new Vector2(height, radius));
        var profile = new List<ProfilePoint>
        {
            new(0, h, slant.X, slant.Y), new(radius, -h, slant.X, slant.Y),
            new(radius, -h, 0, -1), new(0, -h, 0, -1),
        };
        return Finish(RevolvedSurface.Build(profile, segments, "Cone"), smooth);
    }

    /// <summary>An upright capsule <paramref name="height"/> tall overall (at least its diameter).</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 12, bool smooth = false)
    {
        RequireSegments(segments);
        var straight = MathF.Max(0f, height / 2 - radius);
        var ringsPerCap = Math.Max(2, segments / 4);
        var profile = new List<ProfilePoint>();
        for (var k = 0; k <= ringsPerCap; k++) AddCapRing(profile, radius, straight, MathF.PI / 2 * k / ringsPerCap);
        for (var k = 0; k <= ringsPerCap; k++) AddCapRing(profile, radius, -straight, MathF.PI / 2 * (1 + k / (float)ringsPerCap));
        return Finish(RevolvedSurface.Build(profile, segments, "Capsule"), smooth);
    }

    /// <summary>
    /// One mesh holding every part carried through its transform (row-vector convention, as
    /// <c>Transform.LocalToWorld</c>). Normals follow the inverse transpose; mirrored transforms
    /// keep their faces front-facing.
    /// </summary>
    public static Mesh Merge(IEnumerable<(Mesh mesh, Matrix4x4 transform)> parts, string name = "Merged") =>
        MeshOperations.Merge(parts.ToList(), name);

    /// <summary>A copy in which every triangle has its own three vertices and its face normal.</summary>
    public static Mesh Flatten(Mesh mesh) => MeshOperations.Flatten(mesh);

    private static void AddCapRing(List<ProfilePoint> profile, float radius, float offset, float theta)
    {
        var (sin, cos) = MathF.SinCos(theta);
        profile.Add(new ProfilePoint(radius * sin, offset + radius * cos, sin, cos));
    }

    private static Mesh Finish(Mesh mesh, bool smooth) => smooth ? mesh : MeshOperations.Flatten(mesh);

    private static void RequireSegments(int segments)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A round mesh needs at least 3 segments.");
    }
}
