using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Physics;

/// <summary>
/// One body of the simulation and the components it stands for: a static collider, a rigid body
/// with its colliders, or a character motor. Keeps the transform and the simulated pose in step.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly List<Collider> colliders = new();
    private bool warnedBadPose;
    private Vector3 builtScale;

    /// <summary>Friction of static colliders and the default of rigid bodies.</summary>
    public const float DefaultFriction = 0.5f;

    public PhysicsBody(BodyKind kind, Component owner, RigidBody body)
    {
        body.Friction = DefaultFriction;
        Kind = kind;
        Owner = owner;
        Body = body;
        body.Tag = this;
        LastGoodPosition = owner.Transform.Position;
        LastGoodRotation = owner.Transform.Rotation;
    }

    /// <summary>Where the world keeps this body in its list (-1 once removed).</summary>
    public int Index { get; set; } = -1;

    public BodyKind Kind { get; }
    public Component Owner { get; }
    public RigidBody Body { get; }
    public Transform Transform => Owner.Transform;
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>The transform version the simulated pose was last taken from or written to.</summary>
    public int SyncedVersion { get; set; } = -1;

    /// <summary>A static collider that code has moved since it was created: it now counts for triggers.</summary>
    public bool MovedByCode { get; set; }

    /// <summary>True when this body can start or end a trigger overlap.</summary>
    public bool Moves => Kind != BodyKind.Static || MovedByCode;

    public Vector3 LastGoodPosition { get; private set; }
    public Quaternion LastGoodRotation { get; private set; }

    public Vector3 Velocity => Body.IsActive ? Body.Velocity : Vector3.Zero;
    public Vector3 AngularVelocity => Body.IsActive ? Body.AngularVelocity : Vector3.Zero;
    public bool IsSleeping => !Body.IsActive;

    public Collider? ColliderFor(RigidBodyShape shape)
    {
        for (var i = 0; i < colliders.Count; i++)
            if (ReferenceEquals(colliders[i].Shape, shape)) return colliders[i];
        return null;
    }

    public void AddCollider(Collider collider)
    {
        colliders.Add(collider);
        collider.Body = this;
        AttachShape(collider);
        UpdateMass();
    }

    public void RemoveCollider(Collider collider)
    {
        if (!colliders.Remove(collider)) return;
        if (collider.Shape is not null && collider.Shape.RigidBody == Body) Body.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        collider.Shape = null;
        collider.Body = null;
        UpdateMass();
    }

    /// <summary>Builds every shape anew (a size or the scale changed).</summary>
    public void RebuildShapes()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Shape is not null && c.Shape.RigidBody == Body) Body.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            AttachShape(c);
        }
        UpdateMass();
    }

    /// <summary>
    /// Resizes the shapes of colliders on the body's own object in place (nothing allocated while an object
    /// shrinks frame by frame); false when any shape must be built again instead (then all are).
    /// </summary>
    private bool RescaleShapes(Vector3 scale)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!ReferenceEquals(c.Transform, Transform) || c.Shape is null || c.Shape.RigidBody != Body) return false;
            if (!c.TryRescale(c.Shape, scale, c.ShapeOffset * scale)) return false;
        }
        builtScale = scale;
        UpdateMass();
        return true;
    }

    /// <summary>Rigid body settings (mass, gravity, kind, rotation lock, drag) onto the simulated body.</summary>
    public void ApplySettings()
    {
        if (Owner is not Rigidbody rb) return;
        if (Body.MotionType != rb.Motion) Body.MotionType = rb.Motion;
        Body.AffectedByGravity = rb.UseGravity;
        Body.Friction = rb.Friction;
        Body.EnableCcd = rb.ContinuousCollision;
        Body.AllowedMotion = rb.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
        Body.Damping = (StepDamping(rb.Drag, 0.002f), StepDamping(rb.AngularDrag, 0.005f));
        UpdateMass();
        Body.SetActivationState(true);
    }

    /// <summary>Per-second drag as the fraction of velocity lost per step, on top of the simulation's own small damping.</summary>
    private static float StepDamping(float drag, float floor)
    {
        var perStep = drag * GameClock.FixedDeltaTime;
        return Math.Clamp(perStep / (1f + perStep) + floor, 0f, 1f);
    }

    public int CollisionGroup => (Owner as Rigidbody)?.CollisionGroup ?? 0;

    public void SetVelocity(Vector3 value)
    {
        Body.Velocity = value;
        if (value != Vector3.Zero) Body.SetActivationState(true);
    }

    public void SetAngularVelocity(Vector3 value)
    {
        Body.AngularVelocity = value;
        if (value != Vector3.Zero) Body.SetActivationState(true);
    }

    public void WakeUp() => Body.SetActivationState(true);

    public void AddForce(Vector3 force, ForceMode mode)
    {
        if (Body.MotionType != MotionType.Dynamic) return;
        JVector f = mode == ForceMode.Acceleration ? force * Body.Mass : force;
        switch (mode)
        {
            case ForceMode.Force:
            case ForceMode.Acceleration:
                Body.AddForce(f);
                break;
            case ForceMode.Impulse:
                Body.ApplyImpulse(f);
                break;
            case ForceMode.VelocityChange:
                Body.Velocity += f;
                Body.SetActivationState(true);
                break;
        }
    }

    /// <summary>The pose the body should have for its transform (a motor stands upright on its centre).</summary>
    public (Vector3 Position, Quaternion Rotation) PoseFromTransform()
    {
        var t = Transform;
        if (Owner is CharacterMotor motor) return (t.Position + motor.Center, Quaternion.Identity);
        return (t.Position, t.Rotation);
    }

    /// <summary>Takes a pose the code gave the transform; a pose that is not a number is undone with one warning.</summary>
    public void PullFromTransform()
    {
        var version = Transform.ChangeVersion;
        if (version == SyncedVersion) return;
        var (position, rotation) = PoseFromTransform();
        if (!PhysicsChecks.IsFinite(position) || !PhysicsChecks.IsFinite(rotation))
        {
            PhysicsChecks.WarnOnce(ref warnedBadPose, $"'{Owner.GameObject.Name}' was placed at {Transform.Position} (not a number); it goes back to {LastGoodPosition}.");
            Transform.SetPositionAndRotation(LastGoodPosition, LastGoodRotation);
            (position, rotation) = PoseFromTransform();
        }
        Body.Position = position;
        Body.Orientation = rotation;
        if (Kind == BodyKind.Static) MovedByCode = true;
        else if (Body.MotionType == MotionType.Dynamic) Body.SetActivationState(true);
        var scale = Vector3.Abs(Transform.LossyScale);
        if (scale != builtScale && !RescaleShapes(scale)) RebuildShapes();
        SyncedVersion = Transform.ChangeVersion;
        RememberGoodPose();
    }

    /// <summary>Writes the simulated pose to the transform; a body gone wild (NaN, far outside the world) is put back.</summary>
    public void PushToTransform()
    {
        var position = (Vector3)Body.Position;
        var rotation = (Quaternion)Body.Orientation;
        if (!PhysicsChecks.IsInsideWorld(position) || !PhysicsChecks.IsFinite(rotation) || !PhysicsChecks.IsFinite(Body.Velocity) || !PhysicsChecks.IsFinite(Body.AngularVelocity))
        {
            PhysicsChecks.WarnOnce(ref warnedBadPose, $"'{Owner.GameObject.Name}' left the world ({position}); it is put back at {LastGoodPosition} and stopped.");
            Body.Position = LastGoodPosition;
            Body.Orientation = LastGoodRotation;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            position = LastGoodPosition;
            rotation = LastGoodRotation;
        }
        Transform.SetPositionAndRotation(position, rotation);
        SyncedVersion = Transform.ChangeVersion;
        RememberGoodPose();
    }

    /// <summary>Records the current pose as the one to return to after bad input.</summary>
    public void RememberGoodPose()
    {
        LastGoodPosition = Transform.Position;
        LastGoodRotation = Transform.Rotation;
    }

    private void AttachShape(Collider collider)
    {
        var scale = Vector3.Abs(collider.Transform.LossyScale);
        builtScale = Vector3.Abs(Transform.LossyScale);
        RigidBodyShape shape = collider.CreateShape(scale);
        var offset = collider.ShapeOffset * scale;
        var rotation = Quaternion.Identity;
        if (!ReferenceEquals(collider.Transform, Transform) && Kind == BodyKind.Simulated)
        {
            var inverse = Quaternion.Inverse(Transform.Rotation);
            var shapeCenter = collider.Transform.Position + Vector3.Transform(offset, collider.Transform.Rotation);
            offset = Vector3.Transform(shapeCenter - Transform.Position, inverse);
            rotation = inverse * collider.Transform.Rotation;
        }
        if (offset != Vector3.Zero || !rotation.IsIdentity)
            shape = new TransformedShape(shape, offset, JMatrix.CreateFromQuaternion(rotation));
        collider.Shape = shape;
        Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
    }

    private void UpdateMass()
    {
        if (Owner is Rigidbody rb && Body.MotionType == MotionType.Dynamic) Body.SetMassInertia(rb.Mass);
    }
}
