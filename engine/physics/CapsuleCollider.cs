/*
 * Turns a radius and an end-to-end height into a physics capsule; setting either to a different
 * value calls ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace NetCafe.Engine.Physics;

/// <summary>A capsule along local Y: <see cref="Height"/> from end to end, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; ShapeChanged(); } }
    }

    public float Height
    {
        get => height;
        set { if (height != value) { height = value; ShapeChanged(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // The larger of the X and Z scales wins, because a capsule's cross-section must stay
        // round.
        var r = CheckedSize(radius, PhysicsChecks.MinimumSize, "radius") * MathF.Max(scale.X, scale.Z);
        var h = CheckedSize(height, PhysicsChecks.MinimumSize, "height") * scale.Y;
        r = MathF.Max(r, PhysicsChecks.MinimumSize);
        // Takes the straight part without caps: defaults at scale 1 give 2 - 2 * 0.5 = 1; heights
        // under 2r give 0, a ball.
        return new CapsuleShape(r, MathF.Max(0f, h - 2f * r));
    }
}
