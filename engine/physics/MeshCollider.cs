using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Physics;

/// <summary>
/// The shape of the object's <see cref="MeshRenderer"/> mesh: its fitted box, or its convex hull
/// when <see cref="Convex"/>. Without a mesh it is a small box at the pivot, with a warning.
/// </summary>
public sealed class MeshCollider : Collider
{
    private bool convex;
    private bool warnedNoMesh;

    public bool Convex
    {
        get => convex;
        set { if (convex != value) { convex = value; ShapeChanged(); } }
    }

    internal override Vector3 ShapeOffset => Center + (convex ? Vector3.Zero : MeshBounds.Center);

    private Bounds MeshBounds => GetComponent<MeshRenderer>()?.Mesh?.Bounds ?? default;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var mesh = GetComponent<MeshRenderer>()?.Mesh;
        if (mesh is null || mesh.VertexCount == 0)
        {
            PhysicsChecks.WarnOnce(ref warnedNoMesh, $"MeshCollider on '{SafeName}' has no mesh to fit; it is a small box.");
            return new BoxShape(PhysicsChecks.MinimumSize);
        }
        if (convex)
        {
            var points = new JVector[mesh.VertexCount];
            for (var i = 0; i < points.Length; i++) points[i] = mesh.Vertices[i] * scale;
            try
            {
                return new PointCloudShape(points);
            }
            catch (ArgumentException)
            {
                PhysicsChecks.WarnOnce(ref warnedNoMesh, $"MeshCollider on '{SafeName}' is flat; it uses its fitted box.");
            }
        }
        var size = Vector3.Max(mesh.Bounds.Size * scale, new Vector3(PhysicsChecks.MinimumSize));
        return new BoxShape(size);
    }
}
