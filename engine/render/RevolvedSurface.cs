using System.Numerics;

namespace NetCafe.Engine.Render;

/// <summary>Turns a profile (top to bottom) around the Y axis: spheres, cylinders, cones, capsules.</summary>
internal static class RevolvedSurface
{
    public static Mesh Build(IReadOnlyList<ProfilePoint> profile, int segments, string name)
    {
        var builder = new MeshBuilder();
        var ringSize = segments + 1; // the seam is doubled so UVs wrap cleanly
        var length = ProfileLength(profile);
        var walked = 0f;
        for (var i = 0; i < profile.Count; i++)
        {
            if (i > 0) walked += Distance(profile[i - 1], profile[i]);
            var p = profile[i];
            var v = length > 0 ? 1f - walked / length : 0f;
            for (var j = 0; j <= segments; j++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * j / segments);
                var position = new Vector3(p.Radius * cos, p.Y, p.Radius * sin);
                var normal = new Vector3(p.NormalRadial * cos, p.NormalY, p.NormalRadial * sin);
                builder.AddVertex(position, normal, new Vector2(j / (float)segments, v));
            }
        }
        // Quads between neighbouring rings; at poles and creases half or all of them have no
        // area, and the builder drops those triangles.
        for (var i = 0; i + 1 < profile.Count; i++)
        for (var j = 0; j < segments; j++)
        {
            var a = i * ringSize + j;
            var d = (i + 1) * ringSize + j;
            builder.AddQuad(a, a + 1, d + 1, d);
        }
        return builder.ToMesh(name);
    }

    private static float ProfileLength(IReadOnlyList<ProfilePoint> profile)
    {
        var total = 0f;
        for (var i = 1; i < profile.Count; i++) total += Distance(profile[i - 1], profile[i]);
        return total;
    }

    private static float Distance(ProfilePoint a, ProfilePoint b) =>
        Vector2.Distance(new Vector2(a.Radius, a.Y), new Vector2(b.Radius, b.Y));
}
