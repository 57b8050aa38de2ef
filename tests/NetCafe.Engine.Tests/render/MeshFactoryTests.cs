/*
 * Checks the meshes built by MeshFactory, and the rules Mesh enforces, by their geometry instead
 * of by stored vertex lists. Theories pass shape names, which Make turns into meshes.
 * ForEachTriangle walks the index array in threes, and FaceNormal derives each triangle's outward
 * direction from its winding. AssertFacesAgreeWithNormals combines the two, so winding and stored
 * normals are tested against each other.
 */
using System.Numerics;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Tests.Render;

public class MeshFactoryTests
{
    /// <summary>
    /// The flag tells whether the shape has smooth normals, which decides how strictly they are
    /// compared with the faces. The plane and quad are left out because their open borders would
    /// fail the closed-edge check.
    /// </summary>
    public static TheoryData<string, bool> Solids => new()
    {
        { "cube", false }, { "sphere", false }, { "smooth sphere", true }, { "cylinder", false },
        { "smooth cylinder", true }, { "cone", false }, { "smooth cone", true }, { "capsule", false },
        { "smooth capsule", true }, { "squat capsule", false },
    };

    /// <summary>
    /// The squat capsule is asked for a height of 0.5, less than its diameter of 1, and the bounds
    /// test expects it to come out 1 high.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "cube" => MeshFactory.Cube(new Vector3(2, 1, 3)),
        "sphere" => MeshFactory.Sphere(0.5f, 12),
        "smooth sphere" => MeshFactory.Sphere(0.5f, 10, smooth: true),
        "cylinder" => MeshFactory.Cylinder(0.5f, 2f, 8),
        "smooth cylinder" => MeshFactory.Cylinder(0.5f, 2f, 8, smooth: true),
        "cone" => MeshFactory.Cone(0.5f, 1f, 7),
        "smooth cone" => MeshFactory.Cone(0.5f, 1f, 7, smooth: true),
        "capsule" => MeshFactory.Capsule(0.5f, 2f, 12),
        "smooth capsule" => MeshFactory.Capsule(0.5f, 2f, 12, smooth: true),
        "squat capsule" => MeshFactory.Capsule(0.5f, 0.5f, 8),
        "plane" => MeshFactory.Plane(4f, 2f, 3),
        "quad" => MeshFactory.Quad(2f, 1f),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_wound_outwards_with_unit_normals_facing_out(string name, bool smooth)
    {
        var mesh = Make(name);
        AssertFacesAgreeWithNormals(mesh, flat: !smooth);

        // Every edge is used once in each direction: closed, and wound the same way throughout.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        // Edges are keyed by rounded position, not by index, because flat shapes repeat a corner
        // for each face and neighbouring triangles then share no indices.
        ForEachTriangle(mesh, (a, b, c) =>
        {
            foreach (var edge in new[] { (a, b), (b, c), (c, a) })
            {
                var key = (Round(mesh.Vertices[edge.Item1]), Round(mesh.Vertices[edge.Item2]));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        });
        // Two uses in one direction mean overlapping or oppositely wound triangles, and a missing
        // reverse edge means a hole.
        foreach (var ((from, to), uses) in edges)
        {
            Assert.Equal(1, uses);
            Assert.True(edges.ContainsKey((to, from)), $"{name}: edge {from}->{to} has no partner");
        }

        // Convex and centred: front faces look away from the centre.
        ForEachTriangle(mesh, (a, b, c) =>
        {
            // With the shape centred on the origin, the centroid doubles as the direction
            // outwards, so a positive dot product means the face looks away.
            var centroid = (mesh.Vertices[a] + mesh.Vertices[b] + mesh.Vertices[c]) / 3f;
            Assert.True(Vector3.Dot(FaceNormal(mesh, a, b, c), centroid) > 0f, $"{name}: a face looks inwards");
        });
    }

    [Theory]
    [InlineData("cube", 2f, 1f, 3f)]
    [InlineData("sphere", 1f, 1f, 1f)]
    [InlineData("cylinder", 1f, 2f, 1f)]
    [InlineData("capsule", 1f, 2f, 1f)]
    [InlineData("squat capsule", 1f, 1f, 1f)]
    [InlineData("plane", 4f, 0f, 2f)]
    [InlineData("quad", 2f, 1f, 0f)]
    public void Bounds_fit_the_vertices_and_the_asked_size(string name, float x, float y, float z)
    {
        var mesh = Make(name);
        Assert.Equal(Bounds.FromPoints(mesh.Vertices), mesh.Bounds);
        // The size tolerance is looser than the centre's, as round shapes made of straight
        // segments may fall slightly short of their full radius.
        AssertClose(new Vector3(x, y, z), mesh.Bounds.Size, 0.02f);
        AssertClose(Vector3.Zero, mesh.Bounds.Center, 1e-4f);
    }

    [Fact]
    public void Cube_has_four_vertices_and_one_normal_per_face()
    {
        var cube = MeshFactory.Cube();
        // Corners are not shared between faces: 6 faces give 6 x 4 = 24 vertices and 6 x 2 = 12
        // triangles.
        Assert.Equal(24, cube.VertexCount);
        Assert.Equal(12, cube.TriangleCount);
        Assert.Equal(6, cube.Normals.Distinct().Count());
        Assert.All(cube.Normals.GroupBy(n => n), g => Assert.Equal(4, g.Count()));
    }

    [Fact]
    public void Plane_and_quad_face_up_and_towards_a_camera_looking_forward()
    {
        var plane = Make("plane");
        // Three segments a side give a 4 x 4 grid of vertices and 3 x 3 x 2 = 18 triangles.
        Assert.Equal(16, plane.VertexCount);
        Assert.Equal(18, plane.TriangleCount);
        Assert.All(plane.Normals, n => Assert.Equal(Vector3.UnitY, n));
        AssertFacesAgreeWithNormals(plane, flat: true);

        var quad = Make("quad");
        Assert.All(quad.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        AssertFacesAgreeWithNormals(quad, flat: true);
    }

    [Fact]
    public void Merge_keeps_every_vertex_applies_each_transform_and_keeps_mirrored_parts_front_facing()
    {
        var cube = MeshFactory.Cube();
        // System.Numerics applies the left matrix first, so the cube turns about its own centre
        // before it moves.
        var turn = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);
        // A scale of -1 on one axis reverses the winding, so Merge has to swap the index order of
        // this part for its faces to keep agreeing with their normals.
        var mirror = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(0, 5, 0);
        var tinted = new Mesh(cube.Vertices, cube.Normals, cube.Uvs, cube.Indices, Enumerable.Repeat(Color.Red, 24).ToArray());

        var merged = MeshFactory.Merge(new[] { (cube, Matrix4x4.Identity), (cube, turn), (tinted, mirror) });

        Assert.Equal(72, merged.VertexCount);
        Assert.Equal(36, merged.TriangleCount);
        // Parts are laid end to end in the order given, 24 vertices each, so the second starts at
        // 24 and the third at 48.
        for (var i = 0; i < 24; i++)
        {
            AssertClose(Vector3.Transform(cube.Vertices[i], turn), merged.Vertices[24 + i], 1e-5f);
            AssertClose(Vector3.TransformNormal(cube.Normals[i], turn), merged.Normals[24 + i], 1e-5f);
            AssertClose(cube.Vertices[i] * new Vector3(-1, 1, 1) + new Vector3(0, 5, 0), merged.Vertices[48 + i], 1e-5f);
        }
        // One tinted part gives the whole merged mesh colours, and parts that had none are filled
        // with white.
        Assert.Equal(Color.White, merged.Colors![0]);
        Assert.Equal(Color.Red, merged.Colors[48]);
        AssertFacesAgreeWithNormals(merged, flat: true);
        // Each limit comes from a different placement: X is 10 + 0.5 from the turned cube, Y is 5
        // + 0.5 from the mirrored one.
        AssertClose(new Vector3(10.5f, 5.5f, 0.5f), merged.Bounds.Max, 1e-5f);
    }

    [Fact]
    public void Geometry_that_does_not_hang_together_is_refused_and_a_good_change_bumps_the_version()
    {
        var cube = MeshFactory.Cube();
        // Valid indices are 0 to 23, so 24 is just past the end. The next two cases have too few
        // normals and an incomplete triangle.
        Assert.Throws<ArgumentException>(() => new Mesh(cube.Vertices, cube.Normals, cube.Uvs, new[] { 0, 1, 24 }));
        Assert.Throws<ArgumentException>(() => new Mesh(cube.Vertices, cube.Normals[..3], cube.Uvs, cube.Indices));
        Assert.Throws<ArgumentException>(() => cube.SetGeometry(cube.Vertices, cube.Normals, cube.Uvs, new[] { 0, 1 }));
        // The refused SetGeometry must leave the mesh as it was, with its version at 0 and all 36
        // indices.
        Assert.Equal(0, cube.Version);
        Assert.Equal(36, cube.Indices.Length);

        // Writing into the array goes unnoticed by itself; MarkChanged is what raises the version
        // and refits the bounds.
        cube.Vertices[0] = new Vector3(0, 9, 0);
        cube.MarkChanged();
        Assert.Equal(1, cube.Version);
        Assert.Equal(9f, cube.Bounds.Max.Y);
    }

    /// <summary>Winding: (b - a) x (c - a) points against the normals; flat meshes carry the face normal itself.</summary>
    private static void AssertFacesAgreeWithNormals(Mesh mesh, bool flat)
    {
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        ForEachTriangle(mesh, (a, b, c) =>
        {
            var face = FaceNormal(mesh, a, b, c);
            foreach (var i in new[] { a, b, c })
            {
                // A smooth normal is blended between faces, so it only has to lie on the same side
                // as the face.
                if (flat) AssertClose(face, mesh.Normals[i], 1e-4f);
                else Assert.True(Vector3.Dot(face, mesh.Normals[i]) > 0f, $"{mesh.Name}: triangle wound against its normals");
            }
        });
    }

    private static Vector3 FaceNormal(Mesh mesh, int a, int b, int c)
    {
        // Corners (0,0,0), (0,1,0), (1,0,0) give a cross product along -Z, which the negation
        // below turns into a normal of +Z. The area check comes first because normalizing a zero
        // vector gives NaN.
        var cross = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
        Assert.True(cross.LengthSquared() > 1e-12f, $"{mesh.Name}: a triangle has no area");
        return -Vector3.Normalize(cross);
    }

    /// <summary>
    /// Passes vertex indices, not positions, so callers can look up normals as well. The index
    /// count must be a multiple of three.
    /// </summary>
    private static void ForEachTriangle(Mesh mesh, Action<int, int, int> visit)
    {
        for (var i = 0; i < mesh.Indices.Length; i += 3) visit(mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
    }

    /// <summary>
    /// Rounding to four decimals lets corners such as 0.49999997 and 0.5 meet as one key, and
    /// adding 0f turns negative zero into plain zero.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);

    /// <summary>
    /// Tolerance limits the straight-line distance between the points, not each axis separately.
    /// CameraTests uses this helper too.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
