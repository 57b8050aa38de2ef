using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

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

    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(Extents(scale));

    /// <summary>A box growing or shrinking with its object (a fire burning down) keeps its shape object.</summary>
    internal override bool TryRescale(RigidBodyShape shape, Vector3 scale, Vector3 offset)
    {
        switch (shape)
        {
            case BoxShape box when offset == Vector3.Zero:
                box.Size = Extents(scale);
                return true;
            case TransformedShape { OriginalShape: BoxShape box } moved when moved.Transformation == JMatrix.Identity && offset != Vector3.Zero:
                box.Size = Extents(scale);
                moved.Translation = offset;
                return true;
            default:
                return false;
        }
    }

    private Vector3 Extents(Vector3 scale) =>
        Vector3.Max(CheckedSize(size, PhysicsChecks.MinimumSize, "a size of") * scale, new Vector3(PhysicsChecks.MinimumSize));
}
