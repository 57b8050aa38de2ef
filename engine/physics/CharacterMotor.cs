using System.Numerics;
using Jitter2.Collision.Shapes;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Physics;

/// <summary>
/// An upright capsule moved by code, as for a walking character: <see cref="Move"/> sweeps it
/// through the world, slides along walls, climbs steps up to <see cref="StepOffset"/>, walks slopes
/// up to <see cref="SlopeLimit"/> and never passes through a collider, however large the motion.
/// The capsule is centred on the object's position plus <see cref="Collider.Center"/>. The caller
/// adds gravity and jumps itself. It pushes rigid bodies it moves into and sets off triggers.
/// </summary>
public sealed class CharacterMotor : Collider
{
    private const int SlideIterations = 4;
    private bool warnedBadMotion;
    private bool warnedOutside;
    private Vector3 lastSafeCenter;
    private float moveStartBottom;

    private float radius = 0.35f;
    private float height = 1.8f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; ShapeChanged(); } }
    }

    /// <summary>From the bottom of the capsule to its top, caps included.</summary>
    public float Height
    {
        get => height;
        set { if (height != value) { height = value; ShapeChanged(); } }
    }
    public float StepOffset { get; set; } = 0.35f;

    /// <summary>Steepest walkable slope, degrees from horizontal.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>
    /// How hard the motor pushes rigid bodies it walks into, as a mass in kilograms it can move at
    /// its full walking speed; heavier bodies move slower, 0 pushes nothing.
    /// </summary>
    public float PushMass { get; set; } = 30f;

    /// <summary>Fastest the motor pushes a body, in metres per second.</summary>
    public const float MaxPushSpeed = 4f;

    /// <summary>Layers the motor collides with.</summary>
    public int CollisionMask { get; set; } = Physics.AllLayers;

    /// <summary>True when the last move ended standing on a walkable surface.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>How fast the last move actually went (after sliding and stops), per second of the frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>What the last move touched.</summary>
    public MotorCollision CollisionFlags { get; private set; }

    /// <summary>Surface normal of the ground under the motor after the last move (up when airborne).</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    internal override Vector3 ShapeOffset => Vector3.Zero;

    private float SafeRadius => float.IsFinite(radius) && radius > PhysicsChecks.MinimumSize ? radius : 0.35f;
    private float HalfLength => MathF.Max(0f, (float.IsFinite(height) ? height : 1.8f) * 0.5f - SafeRadius);
    private float Skin => float.IsFinite(SkinWidth) && SkinWidth > 0f ? SkinWidth : 0.02f;
    private float MinGroundY => MathF.Cos(Math.Clamp(float.IsFinite(SlopeLimit) ? SlopeLimit : 45f, 0f, 89.9f) * MathF.PI / 180f);

    /// <summary>Moves by <paramref name="motion"/> (world metres) as far as the world lets it.</summary>
    public MotorCollision Move(Vector3 motion)
    {
        if (!PhysicsChecks.IsFinite(motion))
        {
            PhysicsChecks.WarnOnce(ref warnedBadMotion, $"CharacterMotor on '{SafeName}' was asked to move by {motion}; it stays put.");
            return MotorCollision.None;
        }
        var world = PhysicsWorld.Current;
        var start = Transform.Position + Center;
        if (world is null || Body is null)
        {
            Transform.Position += motion;
            return MotorCollision.None;
        }
        var flags = MotorCollision.None;
        var pos = Depenetrate(world, start);
        moveStartBottom = pos.Y - HalfLength - SafeRadius;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var rise = MathF.Max(motion.Y, 0f);
        var fall = MathF.Max(-motion.Y, 0f);
        var stepOffset = float.IsFinite(StepOffset) ? MathF.Max(StepOffset, 0f) : 0f;
        var step = IsGrounded && horizontal.LengthSquared() > 1e-12f ? stepOffset : 0f;
        var snap = IsGrounded && rise == 0f ? stepOffset : 0f;

        var beforeUp = pos.Y;
        if (rise + step > 0f && SweepStraight(world, ref pos, Vector3.UnitY, rise + step, out _) && rise > 0f && pos.Y - beforeUp < rise)
            flags |= MotorCollision.Above;
        var climbed = MathF.Max(0f, pos.Y - beforeUp - rise);

        var beforeSide = pos;
        pos = Slide(world, pos, horizontal, ref flags);

        if (!SettleDown(world, ref pos, fall + climbed, snap, ref flags) && climbed > 0f && !IsGrounded)
        {
            // Stepped onto something too steep to stand on: take the move again without climbing.
            pos = beforeSide;
            pos.Y -= climbed;
            flags &= ~MotorCollision.Sides;
            pos = Slide(world, pos, horizontal, ref flags, treatSlopesAsWalls: true);
            SettleDown(world, ref pos, fall, snap, ref flags);
        }

        Finish(world, start, pos);
        CollisionFlags = flags;
        return flags;
    }

    /// <summary>Puts the motor at <paramref name="position"/> (the object's position) at once, without sweeping.</summary>
    public void Teleport(Vector3 position)
    {
        if (!PhysicsChecks.IsFinite(position))
        {
            PhysicsChecks.WarnOnce(ref warnedBadMotion, $"CharacterMotor on '{SafeName}' was sent to {position}; it stays put.");
            return;
        }
        Transform.Position = position;
        Velocity = Vector3.Zero;
        IsGrounded = false;
        lastSafeCenter = position + Center;
        PhysicsWorld.Current?.PlaceMotor(this);
    }

    protected override void OnEnable() => lastSafeCenter = Transform.Position + Center;

    internal override RigidBodyShape CreateShape(Vector3 scale) => new CapsuleShape(SafeRadius, 2f * HalfLength);

    private void Finish(PhysicsWorld world, Vector3 start, Vector3 pos)
    {
        if (!PhysicsChecks.IsInsideWorld(pos))
        {
            PhysicsChecks.WarnOnce(ref warnedOutside, $"CharacterMotor on '{SafeName}' was pushed out of the world ({pos}); it is put back at {lastSafeCenter - Center}.");
            pos = lastSafeCenter;
            IsGrounded = false;
        }
        else if (IsGrounded) lastSafeCenter = pos;
        Transform.Position = pos - Center;
        var dt = GameClock.DeltaTime;
        Velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        world.PlaceMotor(this);
    }

    /// <summary>Moves straight along <paramref name="direction"/>; true when something stopped it.</summary>
    private bool SweepStraight(PhysicsWorld world, ref Vector3 pos, Vector3 direction, float distance, out RaycastHit hit)
    {
        if (PhysicsQueries.CapsuleCast(world, pos, SafeRadius, HalfLength, direction, distance + Skin, CollisionMask, Body, out hit))
        {
            pos += direction * MathF.Max(0f, MathF.Min(distance, hit.Distance - Skin));
            return true;
        }
        pos += direction * distance;
        return false;
    }

    private Vector3 Slide(PhysicsWorld world, Vector3 pos, Vector3 motion, ref MotorCollision flags, bool treatSlopesAsWalls = false)
    {
        var remaining = motion;
        var wanted = motion;
        for (var i = 0; i < SlideIterations; i++)
        {
            var length = remaining.Length();
            if (length < 1e-6f) break;
            var direction = remaining / length;
            if (!SweepStraight(world, ref pos, direction, length, out var hit)) break;
            var travelled = MathF.Max(0f, MathF.Min(length, hit.Distance - Skin));
            Push(hit, direction, length - travelled);
            var normal = hit.Normal;
            if (normal.LengthSquared() < 1e-12f) break;
            if (treatSlopesAsWalls || normal.Y < MinGroundY)
            {
                // Too steep to walk up: slide as along an upright wall.
                normal.Y = MathF.Min(normal.Y, 0f);
                if (normal.LengthSquared() < 1e-12f) break;
                normal = Vector3.Normalize(normal);
                flags |= normal.Y < -0.7f ? MotorCollision.Above : MotorCollision.Sides;
            }
            remaining = direction * (length - travelled);
            remaining -= normal * Vector3.Dot(remaining, normal);
            if (Vector3.Dot(remaining, wanted) <= 0f) break;
        }
        return pos;
    }

    /// <summary>Gives a dynamic body in the way the speed the motor meant to go at (less for heavy ones).</summary>
    private void Push(RaycastHit hit, Vector3 direction, float blocked)
    {
        if (hit.Rigidbody is not { IsKinematic: false } body || !(PushMass > 0f) || blocked <= 0f) return;
        var dt = GameClock.DeltaTime;
        var along = new Vector3(direction.X, 0f, direction.Z);
        if (dt <= 0f || along.LengthSquared() < 1e-8f) return;
        along = Vector3.Normalize(along);
        var wanted = MathF.Min(blocked / dt, MaxPushSpeed) * MathF.Min(1f, PushMass / body.Mass);
        var current = Vector3.Dot(body.Velocity, along);
        if (current < wanted) body.AddForce(along * (wanted - current), ForceMode.VelocityChange);
    }

    /// <summary>
    /// Drops by up to <paramref name="distance"/> onto what is below, or further by up to
    /// <paramref name="snap"/> onto walkable ground (so walking down stairs and slopes keeps the
    /// feet on the ground); false when it landed on ground too steep to stand on.
    /// </summary>
    private bool SettleDown(PhysicsWorld world, ref Vector3 pos, float distance, float snap, ref MotorCollision flags)
    {
        var reach = distance + snap;
        if (PhysicsQueries.CapsuleCast(world, pos, SafeRadius, HalfLength, -Vector3.UnitY, reach + 3f * Skin, CollisionMask, Body, out var hit))
        {
            var gap = MathF.Max(0f, hit.Distance - Skin);
            var normal = SurfaceNormalUnder(world, pos, hit, gap);
            var walkable = normal.Y >= MinGroundY;
            if (gap <= distance + 2f * Skin || (walkable && gap <= reach))
            {
                pos.Y -= MathF.Min(gap, reach);
                flags |= MotorCollision.Below;
                GroundNormal = normal;
                IsGrounded = walkable;
                return walkable;
            }
        }
        pos.Y -= distance;
        GroundNormal = Vector3.UnitY;
        IsGrounded = false;
        return true;
    }

    /// <summary>
    /// The normal of the surface itself at a ground contact: the rounded bottom touching a step's
    /// edge reports a tilted normal, while the top of the step is flat.
    /// </summary>
    private Vector3 SurfaceNormalUnder(PhysicsWorld world, Vector3 pos, RaycastHit hit, float drop)
    {
        if (hit.Normal.Y >= MinGroundY) return hit.Normal;
        var towardCenter = new Vector3(pos.X - hit.Point.X, 0f, pos.Z - hit.Point.Z);
        if (towardCenter.LengthSquared() < 1e-8f) return hit.Normal;
        var nudge = Vector3.Normalize(towardCenter) * 0.01f;
        var reach = HalfLength + SafeRadius + drop + 4f * Skin;
        for (var side = -1; side <= 1; side += 2)
        {
            var origin = new Vector3(hit.Point.X, pos.Y, hit.Point.Z) + nudge * side;
            if (PhysicsQueries.Raycast(world, origin, -Vector3.UnitY, reach, CollisionMask, false, Body, out var ray)
                && ray.Collider == hit.Collider && ray.Normal.Y >= MinGroundY
                && ray.Point.Y <= moveStartBottom + MathF.Max(StepOffset, 0f) + 2f * Skin)
                return ray.Normal;
        }
        return hit.Normal;
    }

    /// <summary>Pushes the capsule out of whatever it overlaps (code moved something into it).</summary>
    private Vector3 Depenetrate(PhysicsWorld world, Vector3 pos)
    {
        for (var pass = 0; pass < 3; pass++)
        {
            var push = PhysicsQueries.CapsulePenetration(world, pos, SafeRadius, HalfLength, CollisionMask, Body);
            if (push == Vector3.Zero) break;
            pos += push;
        }
        return pos;
    }
}
