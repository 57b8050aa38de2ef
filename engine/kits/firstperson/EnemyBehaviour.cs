using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// Base of what an enemy or a character does on its own (walk a path, flee, chase, strike).
/// Movement goes through the object's <see cref="CharacterMotor"/> with gravity, turning the
/// object to face where it walks. A character held up by something in its way (a crate, a
/// chair) steps aside for a moment and tries again, turning the other way each time.
/// Death disables every behaviour of the object.
/// </summary>
public abstract class EnemyBehaviour : Component
{
    private CharacterMotor? motor;
    private float verticalSpeed;
    private float detourLeft;
    private float detourSide = 1f;
    private bool blocked;

    /// <summary>Degrees per second the character turns towards where it walks.</summary>
    public float TurnSpeed { get; set; } = 540f;

    protected CharacterMotor? Motor => motor ??= GetComponent<CharacterMotor>();

    /// <summary>Walks towards <paramref name="target"/> (height ignored) at <paramref name="speed"/>; true once within <paramref name="arriveRadius"/>.</summary>
    protected bool WalkTowards(Vector3 target, float speed, float arriveRadius)
    {
        var position = Transform.Position;
        var toTarget = new Vector3(target.X - position.X, 0f, target.Z - position.Z);
        var distance = toTarget.Length();
        if (distance <= arriveRadius)
        {
            Fall();
            return true;
        }
        var direction = toTarget / distance;
        var dt = GameClock.DeltaTime;
        if (blocked && detourLeft <= 0f)
        {
            detourLeft = 0.6f;
            detourSide = -detourSide;
        }
        if (detourLeft > 0f)
        {
            detourLeft -= dt;
            var angle = 1.2f * detourSide;
            direction = new Vector3(
                direction.X * MathF.Cos(angle) + direction.Z * MathF.Sin(angle), 0f,
                -direction.X * MathF.Sin(angle) + direction.Z * MathF.Cos(angle));
        }
        Face(direction);
        var wanted = direction * MathF.Min(speed, distance / MathF.Max(dt, 1e-4f));
        var before = Transform.Position;
        Step(wanted, dt);
        var moved = Transform.Position - before;
        // Held up: far less ground covered than asked for, against something at the side.
        blocked = dt > 0f && Motor is { } m && (m.CollisionFlags & MotorCollision.Sides) != 0
            && new Vector2(moved.X, moved.Z).Length() < 0.3f * wanted.Length() * dt;
        return false;
    }

    /// <summary>Stands still but keeps falling with gravity.</summary>
    protected void Fall() => Step(Vector3.Zero, GameClock.DeltaTime);

    /// <summary>Turns to face a horizontal direction, at most <see cref="TurnSpeed"/>.</summary>
    protected void Face(Vector3 direction)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-8f) return;
        var wanted = MathF.Atan2(direction.X, direction.Z);
        var forward = Transform.Forward;
        var current = MathF.Atan2(forward.X, forward.Z);
        var delta = MathF.IEEERemainder(wanted - current, MathF.Tau);
        var maxTurn = TurnSpeed * MathF.PI / 180f * GameClock.DeltaTime;
        var turned = current + Math.Clamp(delta, -maxTurn, maxTurn);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turned);
    }

    protected override void OnDisable() => verticalSpeed = 0f;

    private void Step(Vector3 horizontalVelocity, float dt)
    {
        if (dt <= 0f) return;
        var motor = Motor;
        if (motor is null)
        {
            Transform.Position += horizontalVelocity * dt;
            return;
        }
        if (motor.IsGrounded && verticalSpeed < 0f) verticalSpeed = -1f;
        verticalSpeed += Physics.Physics.Gravity.Y * dt;
        MotorMoves.Move(motor, (horizontalVelocity + new Vector3(0f, verticalSpeed, 0f)) * dt);
    }
}
