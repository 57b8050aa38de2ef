using System.Numerics;
using Jitter2.Collision.Shapes;

namespace NetCafe.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full extents, local axes) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { if (size != value) { size = value; ShapeChanged(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var extents = CheckedSize(size, PhysicsChecks.MinimumSize, "a size of") * scale;
        return new BoxShape(Vector3.Max(extents, new Vector3(PhysicsChecks.MinimumSize)));
    }
}
