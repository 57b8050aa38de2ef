using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Physics;

/// <summary>Makes and removes the constraints of a <see cref="RagdollJoint"/>: a ball socket held in a cone, with limited twist.</summary>
internal static class JointBuilder
{
    /// <summary>True when the joint now holds.</summary>
    public static bool Connect(World world, RagdollJoint joint)
    {
        if (joint.Constraints.Count > 0) return false;
        var own = joint.GetComponent<Rigidbody>()?.Body;
        var other = joint.ConnectedBody?.Body;
        if (own is null || other is null || own == other)
        {
            Log.Warning($"RagdollJoint on '{joint.Name}' needs a rigid body on its object and an enabled connected body; it holds nothing.");
            return false;
        }
        var anchor = joint.Transform.TransformPoint(joint.Anchor);
        var axis = Direction(joint.Transform.TransformDirection(joint.Axis));
        // The cone stands on the connected body's rest direction when one is given (a limb caught
        // mid-stride still swings about the straight limb), else on this part's starting direction.
        var rest = joint.ConnectedAxis is { } connected && joint.ConnectedBody is { } body ? Direction(body.Transform.TransformDirection(connected)) : axis;
        var swing = Math.Clamp(joint.SwingDegrees, 0f, 179f);
        var twist = Math.Clamp(joint.TwistDegrees, 0f, 179f);
        var ball = world.CreateConstraint<BallSocket>(other.Body, own.Body);
        ball.Initialize(anchor);
        var cone = world.CreateConstraint<ConeLimit>(other.Body, own.Body);
        cone.Initialize(rest, axis, AngularLimit.FromDegree(0f, swing));
        var turn = world.CreateConstraint<TwistAngle>(other.Body, own.Body);
        turn.Initialize(axis, axis, AngularLimit.FromDegree(-twist, twist));
        joint.Constraints.Add(ball);
        joint.Constraints.Add(cone);
        joint.Constraints.Add(turn);
        return true;
    }

    private static Vector3 Direction(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : -Vector3.UnitY;

    public static void Disconnect(World? world, RagdollJoint joint)
    {
        // Constraints no longer valid are skipped, and the list is cleared even without a world.
        foreach (var c in joint.Constraints)
            if (c.IsValid) world?.Remove(c);
        joint.Constraints.Clear();
    }
}
