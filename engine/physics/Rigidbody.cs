using System.Numerics;
using Jitter2.Dynamics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Physics;

/// <summary>
/// Makes its object a simulated body: it falls, collides with its colliders (on this object and
/// its children) and is pushed by others; the physics step writes its pose back to the transform,
/// and moving the transform by code teleports it. A kinematic body is moved only by
/// <see cref="MovePosition"/>, <see cref="MoveRotation"/> or its transform and pushes dynamic ones.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool freezeRotation;
    private float drag;
    private float angularDrag = 0.05f;
    private float friction = PhysicsBody.DefaultFriction;
    private bool continuous;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private bool warnedBadValue;

    private protected override void ForgetEngineState()
    {
        Body = null;
        PendingPosition = null;
        PendingRotation = null;
    }

    internal PhysicsBody? Body { get; set; }
    internal Vector3? PendingPosition { get; set; }
    internal Quaternion? PendingRotation { get; set; }

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) { Warn($"a mass of {value}; it stays {mass}"); return; }
            mass = value;
            Body?.ApplySettings();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; Body?.ApplySettings(); }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set { if (isKinematic != value) { isKinematic = value; Body?.ApplySettings(); } }
    }

    /// <summary>No rotation from contacts or torque; the body still turns when its transform is turned.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; Body?.ApplySettings(); }
    }

    /// <summary>Linear damping per second (0 none); velocity shrinks by 1 / (1 + Drag * dt) each step.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) { Warn($"a drag of {value}; it stays {drag}"); return; }
            drag = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>Angular damping per second, read as <see cref="Drag"/> is.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) { Warn($"an angular drag of {value}; it stays {angularDrag}"); return; }
            angularDrag = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>How strongly the body resists sliding on what it touches (0 ice, about 1 rubber).</summary>
    public float Friction
    {
        get => friction;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) { Warn($"a friction of {value}; it stays {friction}"); return; }
            friction = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>Sweeps the body between steps so that, thrown fast, it cannot pass through thin walls (costs more; for projectiles and thrown things).</summary>
    public bool ContinuousCollision
    {
        get => continuous;
        set { continuous = value; Body?.ApplySettings(); }
    }

    /// <summary>Bodies sharing a group other than 0 do not collide with each other (the parts of one ragdoll).</summary>
    internal int CollisionGroup { get; set; }

    public Vector3 Velocity
    {
        get => Body?.Velocity ?? velocity;
        set
        {
            if (!PhysicsChecks.IsFinite(value)) { Warn($"a velocity of {value}; it keeps its own"); return; }
            velocity = value;
            Body?.SetVelocity(value);
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? angularVelocity;
        set
        {
            if (!PhysicsChecks.IsFinite(value)) { Warn($"an angular velocity of {value}; it keeps its own"); return; }
            angularVelocity = value;
            Body?.SetAngularVelocity(value);
        }
    }

    public bool IsSleeping => Body?.IsSleeping ?? false;

    public void WakeUp() => Body?.WakeUp();

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsChecks.IsFinite(force)) { Warn($"a force of {force}; it is ignored"); return; }
        if (Body is null)
        {
            // Not simulated yet: instant kinds still count, as a starting velocity.
            if (mode == ForceMode.VelocityChange) velocity += force;
            else if (mode == ForceMode.Impulse) velocity += force / mass;
            return;
        }
        Body.AddForce(force, mode);
    }

    /// <summary>Moves a kinematic body to <paramref name="position"/> over the next step (pushing what is in the way); teleports a dynamic one.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!PhysicsChecks.IsFinite(position)) { Warn($"a position of {position}; it stays where it is"); return; }
        if (Body is null || !isKinematic) { Transform.Position = position; return; }
        PendingPosition = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (!PhysicsChecks.IsFinite(rotation)) { Warn($"a rotation of {rotation}; it keeps its own"); return; }
        rotation = Quaternion.Normalize(rotation);
        if (Body is null || !isKinematic) { Transform.Rotation = rotation; return; }
        PendingRotation = rotation;
    }

    internal Vector3 StartVelocity => velocity;
    internal Vector3 StartAngularVelocity => angularVelocity;

    internal MotionType Motion => isKinematic ? MotionType.Kinematic : MotionType.Dynamic;

    private void Warn(string what) =>
        PhysicsChecks.WarnOnce(ref warnedBadValue, $"Rigidbody on '{(IsDestroyed ? "?" : GameObject.Name)}' was given {what}.");
}
