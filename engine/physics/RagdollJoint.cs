using System.Numerics;
using Jitter2.Dynamics.Constraints;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Physics;

/// <summary>
/// Ties this object's rigid body to <see cref="ConnectedBody"/> at a shared point, as a shoulder,
/// hip or neck: the part swings freely within <see cref="SwingDegrees"/> of its starting direction
/// and twists about it by at most <see cref="TwistDegrees"/>. The two bodies do not collide with
/// each other. Add it after both rigid bodies.
/// </summary>
public sealed class RagdollJoint : Component
{
    private List<Constraint> constraints = new();

    private Rigidbody? connectedBody;

    /// <summary>The body this one hangs from; changing it while enabled joins the new one.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            if (IsAttached && IsActiveAndEnabled) PhysicsWorld.Current?.Reconnect(this);
        }
    }

    /// <summary>The joint point in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The direction the part swings about, in this object's local space (a limb's length).</summary>
    public Vector3 Axis { get; set; } = -Vector3.UnitY;

    /// <summary>
    /// The direction in <see cref="ConnectedBody"/>'s local space the swing is measured from (the
    /// straight limb), or null to measure it from this part's direction when the joint connects.
    /// </summary>
    public Vector3? ConnectedAxis { get; set; }

    public float SwingDegrees { get; set; } = 60f;
    public float TwistDegrees { get; set; } = 25f;

    /// <summary>True while the joint holds in the simulation.</summary>
    public bool IsConnected => constraints.Count > 0 && constraints[0].IsValid;

    internal List<Constraint> Constraints => constraints;

    private protected override void ForgetEngineState() => constraints = new List<Constraint>();
}
