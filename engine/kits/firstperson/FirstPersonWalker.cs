using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// Walks the player on its <see cref="CharacterMotor"/>: the input's movement relative to the
/// view's heading, faster while sprinting forwards, jumps from the ground, falls with gravity.
/// Holding C crouches: the eye sinks by <see cref="HeightAdjustment"/> (the camera rig follows and
/// the use ray reaches that much further).
/// </summary>
public sealed class FirstPersonWalker : Component
{
    /// <summary>Seconds after a sprint during which the hands are still busy (the use ray rests).</summary>
    public const float SprintRecoverySeconds = 0.4f;

    /// <summary>Below this share of a walking step per frame, a sprint counts as blocked.</summary>
    private const float BlockedTravel = 0.5f;

    private CharacterMotor? motor;
    private float verticalSpeed;
    private double sprintEndedAt = double.NegativeInfinity;

    public FirstPersonInput? Input { get; set; }

    /// <summary>The view whose heading "forward" means (the camera rig); the walker's own object when not set.</summary>
    public Transform? View { get; set; }

    public float WalkSpeed { get; set; } = 3.2f;
    public float SprintSpeed { get; set; } = 5.6f;
    public float CrouchSpeed { get; set; } = 1.6f;
    public float JumpSpeed { get; set; } = 4.6f;

    /// <summary>How far the eye sinks when crouching, in metres.</summary>
    public float CrouchDepth { get; set; } = 0.5f;

    /// <summary>How far the eye is lowered now (0 standing, up to <see cref="CrouchDepth"/> crouched).</summary>
    public float HeightAdjustment { get; private set; }

    public bool IsGrounded => motor?.IsGrounded ?? false;

    /// <summary>
    /// True while sprinting with forward input and getting somewhere: pressed against a wall or a
    /// door the player is not running, and the hands are free again after the short recovery.
    /// </summary>
    public bool IsSprinting { get; private set; }

    /// <summary>True while sprinting or in the short recovery after it.</summary>
    public bool RecoveringFromSprint => IsSprinting || GameClock.Time - sprintEndedAt < SprintRecoverySeconds;

    /// <summary>True while the input moves the player forwards or backwards.</summary>
    public bool MovingForwardOrBack => Input is not null && MathF.Abs(Input.Move.Y) > 0.1f;

    public float VerticalSpeed => verticalSpeed;

    protected override void Awake() => motor = GetComponent<CharacterMotor>();

    protected override void OnDisable()
    {
        IsSprinting = false;
        verticalSpeed = 0f;
    }

    protected override void Update()
    {
        var dt = GameClock.DeltaTime;
        motor ??= GetComponent<CharacterMotor>();
        if (motor is null || dt <= 0f) return;
        var move = Input?.Move ?? Vector2.Zero;
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);
        var crouching = Input is not null && Input.ControlsUp && Inputs.Input.GetKey(Inputs.Key.C);
        var sprinting = !crouching && Input is not null && Input.SprintHeld && move.Y > 0.1f;
        HeightAdjustment = MoveTowards(HeightAdjustment, crouching ? CrouchDepth : 0f, dt * CrouchDepth * 6f);

        var view = View ?? Transform;
        var forward = view.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var speed = crouching ? CrouchSpeed : sprinting ? SprintSpeed : WalkSpeed;
        var horizontal = (forward * move.Y + right * move.X) * speed;

        if (motor.IsGrounded)
        {
            // A small push down keeps the motor on the ground over bumps and down slopes.
            if (verticalSpeed < 0f) verticalSpeed = -1f;
            if (Input is not null && Input.JumpPressed && !crouching) verticalSpeed = JumpSpeed;
        }
        verticalSpeed += Physics.Physics.Gravity.Y * dt;
        var before = motor.Transform.Position;
        var flags = MotorMoves.Move(motor, (horizontal + new Vector3(0f, verticalSpeed, 0f)) * dt);
        var moved = motor.Transform.Position - before;
        var running = sprinting && moved.X * moved.X + moved.Z * moved.Z >= BlockedTravel * BlockedTravel * WalkSpeed * WalkSpeed * dt * dt;
        if (IsSprinting && !running) sprintEndedAt = GameClock.Time;
        IsSprinting = running;
        if ((flags & MotorCollision.Above) != 0 && verticalSpeed > 0f) verticalSpeed = 0f;
    }

    private static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;
}
