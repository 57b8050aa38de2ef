using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// Swings a figure's arms and legs as it moves: the stride follows the figure's speed over the
/// ground, and a figure standing still comes to rest with its limbs hanging. The limbs are the
/// figure's children named as in <see cref="FigureParts"/>, turned about their own joint (the top
/// of the limb).
/// </summary>
public sealed class FigureWalkCycle : Component
{
    private Transform? armLeft, armRight, legLeft, legRight;
    private Vector3 lastPosition;
    private float phase;
    private bool hasLast;

    /// <summary>Speed at which the swing is full, in metres per second.</summary>
    public float FullSwingSpeed { get; set; } = 2f;

    /// <summary>Largest swing of a leg to either side, in degrees (arms swing a little less).</summary>
    public float SwingDegrees { get; set; } = 32f;

    /// <summary>Strides per metre walked (one stride is a full left-right cycle).</summary>
    public float StridesPerMetre { get; set; } = 0.75f;

    /// <summary>Smoothed speed over the ground, in metres per second.</summary>
    public float Speed { get; private set; }

    protected override void Awake()
    {
        armLeft = Transform.Find(FigureParts.ArmLeft);
        armRight = Transform.Find(FigureParts.ArmRight);
        legLeft = Transform.Find(FigureParts.LegLeft);
        legRight = Transform.Find(FigureParts.LegRight);
    }

    protected override void OnEnable() => hasLast = false;

    protected override void LateUpdate()
    {
        var dt = GameClock.DeltaTime;
        var position = Transform.Position;
        if (!hasLast || dt <= 0f)
        {
            lastPosition = position;
            hasLast = true;
            return;
        }
        var moved = position - lastPosition;
        lastPosition = position;
        var distance = MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z);
        var speedNow = distance / dt;
        Speed += (speedNow - Speed) * Math.Clamp(dt * 10f, 0f, 1f);
        phase = (phase + distance * StridesPerMetre * MathF.Tau) % MathF.Tau;
        var amount = Math.Clamp(Speed / FullSwingSpeed, 0f, 1f);
        var swing = MathF.Sin(phase) * amount * SwingDegrees * MathF.PI / 180f;
        Turn(legLeft, swing);
        Turn(legRight, -swing);
        Turn(armLeft, -swing * 0.8f);
        Turn(armRight, swing * 0.8f);
    }

    private static void Turn(Transform? limb, float radians)
    {
        if (limb is not null) limb.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);
    }
}
