using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// Runs at the target once it comes within <see cref="SightRange"/> and stops at <see cref="StopDistance"/>, facing it.
/// With <see cref="TargetView"/> and <see cref="ComeRoundWithin"/> set, once close he walks round to
/// where the target looks, so he is met face to face rather than from the side.
/// </summary>
public sealed class ChaseTarget : EnemyBehaviour
{
    public Transform? Target { get; set; }
    public float Speed { get; set; } = 2.6f;
    public float StopDistance { get; set; } = 1.2f;
    public float SightRange { get; set; } = 25f;

    /// <summary>The target's view, whose facing he comes round to; null comes straight on.</summary>
    public Transform? TargetView { get; set; }

    /// <summary>How close he must be before he comes round to the front; 0 never does.</summary>
    public float ComeRoundWithin { get; set; }

    /// <summary>Half the angle either side of the target's view that counts as in front.</summary>
    public float FrontConeDegrees { get; set; } = 25f;

    /// <summary>The most he goes round the target per step of his path, so he circles it instead of cutting through it.</summary>
    private const float RoundStepRadians = 1f;

    private float roundSide;

    /// <summary>True while the target is in sight and beyond the stop distance.</summary>
    public bool IsChasing { get; private set; }

    protected override void Update()
    {
        var target = Target;
        if (target is null || target.GameObject.IsDestroyed || !target.GameObject.ActiveInHierarchy)
        {
            IsChasing = false;
            Fall();
            return;
        }
        var to = target.Position - Transform.Position;
        var distance = new Vector2(to.X, to.Z).Length();
        if (distance > SightRange)
        {
            IsChasing = false;
            Fall();
            return;
        }
        if (distance < ComeRoundWithin && TargetView is { } view && ComeRound(target.Position, view, to, distance))
        {
            IsChasing = true;
            return;
        }
        IsChasing = !WalkTowards(target.Position, Speed, StopDistance);
        if (!IsChasing) Face(to);
    }

    /// <summary>Steps round the target toward the front of its view; false once he is in front.</summary>
    private bool ComeRound(Vector3 targetAt, Transform view, Vector3 toTarget, float distance)
    {
        var look = view.Forward;
        if (look.X * look.X + look.Z * look.Z < 1e-8f || distance < 1e-4f) return false;
        var lookAngle = MathF.Atan2(look.X, look.Z);
        var fromAngle = MathF.Atan2(-toTarget.X, -toTarget.Z);
        var off = MathF.IEEERemainder(lookAngle - fromAngle, MathF.Tau);
        if (MathF.Abs(off) <= FrontConeDegrees * MathF.PI / 180f)
        {
            roundSide = 0f;
            return false;
        }
        // From right behind he keeps to the side he set off round, not flipping back and forth.
        if (roundSide == 0f || MathF.Abs(off) < 2.5f) roundSide = MathF.Sign(off);
        else off = roundSide * MathF.Abs(off);
        var towards = fromAngle + Math.Clamp(off, -RoundStepRadians, RoundStepRadians);
        var radius = MathF.Max(StopDistance, 0.5f) + 0.1f;
        var goal = targetAt + new Vector3(MathF.Sin(towards), 0f, MathF.Cos(towards)) * radius;
        WalkTowards(goal, Speed, 0.1f);
        return true;
    }
}
