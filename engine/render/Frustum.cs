using System.Numerics;

namespace NetCafe.Engine.Render;

/// <summary>
/// The six planes of a view volume, taken from a view-projection matrix (row-vector convention,
/// OpenGL or 0..1 depth alike), for culling boxes that cannot be seen.
/// </summary>
public readonly struct Frustum
{
    private readonly Plane left, right, bottom, top, near, far;

    private Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        this.left = left;
        this.right = right;
        this.bottom = bottom;
        this.top = top;
        this.near = near;
        this.far = far;
    }

    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        // clip = v * m, so each clip coordinate is v dotted with a column of m.
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // The near plane is -w <= z: exact for OpenGL depth, a little generous for 0..1 depth.
        return new Frustum(Make(cw + cx), Make(cw - cx), Make(cw + cy), Make(cw - cy), Make(cw + cz), Make(cw - cz));
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(Bounds bounds) =>
        Inside(left, bounds) && Inside(right, bounds) && Inside(bottom, bounds) &&
        Inside(top, bounds) && Inside(near, bounds) && Inside(far, bounds);

    public bool Contains(Vector3 point) => Intersects(new Bounds(point, Vector3.Zero));

    private static bool Inside(Plane plane, Bounds bounds)
    {
        var n = plane.Normal;
        var reach = Vector3.Dot(bounds.Extents, Vector3.Abs(n));
        return Vector3.Dot(n, bounds.Center) + plane.D + reach >= 0f;
    }

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
