using System.Numerics;
using Jitter2.Collision.Shapes;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Physics;

/// <summary>
/// Base of every collider; a trigger reports overlaps instead of blocking. The collider's layer is
/// its object's <see cref="SceneObject.Layer"/>. An enabled collider takes part in the engine's
/// <see cref="PhysicsWorld"/>: on its own as a static shape, or as part of the nearest enabled
/// <see cref="Rigidbody"/> on its object or a parent.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;

    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>Offset of the shape's centre from the object's pivot, in local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (!PhysicsChecks.IsFinite(value)) { PhysicsChecks.WarnOnce(ref warnedBadCenter, $"Collider on '{SafeName}' was given a centre that is not a number; it stays at {center}."); return; }
            if (center != value) { center = value; ShapeChanged(); }
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Body?.Owner as Rigidbody;

    /// <summary>World-space box around the shape as the physics world last placed it.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Shape is null) return new Bounds(Transform.TransformPoint(center), Vector3.Zero);
            var box = Shape.WorldBoundingBox;
            return Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    private protected override void ForgetEngineState()
    {
        Body = null;
        Shape = null;
        ColliderId = 0;
    }

    internal PhysicsBody? Body { get; set; }
    internal RigidBodyShape? Shape { get; set; }
    internal int ColliderId { get; set; }

    private bool warnedBadCenter;
    private bool warnedBadSize;

    private protected string SafeName => IsAttached ? GameObject.Name : GetType().Name;

    /// <summary>Where the shape sits in the object's local space (before scale).</summary>
    internal virtual Vector3 ShapeOffset => center;

    /// <summary>Builds the shape in the collider's own frame, its sizes already multiplied by <paramref name="scale"/>.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>
    /// Brings the built <paramref name="shape"/> to <paramref name="scale"/> in place, when it is this
    /// collider's plain shape sitting <paramref name="offset"/> from the body; false when it has to be built again.
    /// </summary>
    internal virtual bool TryRescale(RigidBodyShape shape, Vector3 scale, Vector3 offset) => false;

    /// <summary>Rebuilds the shape when a size changes while the collider is in the world.</summary>
    private protected void ShapeChanged()
    {
        if (Body is not null) PhysicsWorld.Current?.RebuildCollider(this);
    }

    /// <summary>A size that a shape can be built with: positive and finite, clamped with one warning.</summary>
    private protected float CheckedSize(float value, float fallback, string what)
    {
        var fixedValue = Usable(value, fallback);
        if (fixedValue != value) PhysicsChecks.WarnOnce(ref warnedBadSize, $"{GetType().Name} on '{SafeName}' has {what} {value}; using {fixedValue}.");
        return fixedValue;
    }

    private protected Vector3 CheckedSize(Vector3 value, float fallback, string what)
    {
        var fixedValue = new Vector3(Usable(value.X, fallback), Usable(value.Y, fallback), Usable(value.Z, fallback));
        if (fixedValue != value) PhysicsChecks.WarnOnce(ref warnedBadSize, $"{GetType().Name} on '{SafeName}' has {what} {value}; using {fixedValue}.");
        return fixedValue;
    }

    /// <summary>A negative size is read as its length; zero or not a number takes <paramref name="fallback"/>.</summary>
    private static float Usable(float value, float fallback) =>
        float.IsFinite(value) && value > 0f ? value : float.IsFinite(value) && value < 0f ? -value : fallback;
}
