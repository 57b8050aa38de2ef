using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;

namespace NetCafe.Engine.Kits.Vehicle;

/// <summary>
/// An arcade scooter: throttle, brake and steering from its <see cref="ScooterControls"/>, ground
/// contact from two rays cast down at the front and rear wheels, gravity when both wheels are off
/// the ground. Riding up a ramp tilts it with the slope; leaving the ramp's top keeps the speed
/// and the climb, so it jumps; in the air it rights itself and lands level, then rides on.
/// A wall met head-on stops it; one met at a glance turns it along the wall, keeping the speed that ran along it.
/// The object's origin sits between the wheels on the ground.
/// </summary>
public sealed class ScooterController : Component
{
    private const float ProbeLift = 0.5f;
    private const float BumperRadius = 0.32f;

    /// <summary>A wall met straighter than this (the cosine between the travel and the wall's face) stops the scooter; any other turns it along.</summary>
    private const float HeadOnCosine = 0.8f;

    /// <summary>A wall this close to parallel with the travel is only being passed.</summary>
    private const float AlongsideCosine = 0.05f;

    /// <summary>How far off a wall the bumper is held while sliding along it, metres.</summary>
    private const float WallClearance = 0.05f;
    private float pitch;
    private float yaw;
    private float bars;
    private bool placed;

    public ScooterControls? Controls { get; set; }

    public float MaxSpeed { get; set; } = 12f;
    public float Acceleration { get; set; } = 5f;
    public float BrakeDeceleration { get; set; } = 12f;

    /// <summary>Share of the speed lost per second with no throttle.</summary>
    public float Drag { get; set; } = 0.25f;

    /// <summary>Turn rate at full lock at walking pace; it falls to 60 % at top speed, so a key held at speed changes lanes rather than spinning.</summary>
    public float SteerDegreesPerSecond { get; set; } = 60f;

    /// <summary>Share of the turn rate left at a standstill and walking pace (it is full from 3 m/s).</summary>
    public float StandstillSteerShare { get; set; } = 0.5f;

    /// <summary>How fast the bars follow the steering input, full lock per second (a key is all or nothing); let go, they come back as fast.</summary>
    public float SteerResponse { get; set; } = 3f;

    /// <summary>
    /// The line of the road (horizontal; zero for none): with the bars straight the scooter eases
    /// back to riding along it, whichever way along it is nearer, unless it is turned more than
    /// <see cref="SelfCentreMaxDegrees"/> off it.
    /// </summary>
    public Vector3 SelfCentreAxis { get; set; }

    /// <summary>Share of the heading's error off <see cref="SelfCentreAxis"/> taken back per second, at speed.</summary>
    public float SelfCentreRate { get; set; } = 1.2f;

    public float SelfCentreMaxDegrees { get; set; } = 60f;

    /// <summary>Distance between the front and rear contact points, in metres.</summary>
    public float WheelBase { get; set; } = 1.2f;

    /// <summary>How far below the wheels the ground is still felt, in metres.</summary>
    public float ProbeLength { get; set; } = 0.35f;

    /// <summary>Degrees per second the scooter levels itself in the air.</summary>
    public float AirLevelingDegreesPerSecond { get; set; } = 60f;

    /// <summary>Layers the wheels ride on and the scooter bumps into (not the rider's).</summary>
    public int GroundMask { get; set; } = Physics.Physics.AllLayers;

    /// <summary>Signed speed along the heading, metres per second.</summary>
    public float Speed { get; private set; }

    public float VerticalSpeed { get; private set; }

    public bool IsGrounded { get; private set; }

    /// <summary>Nose-up angle in degrees.</summary>
    public float PitchDegrees => pitch * 180f / MathF.PI;

    /// <summary>Seconds of the current (or last) time in the air.</summary>
    public float AirTime { get; private set; }

    /// <summary>Times the scooter has come down on its wheels after being in the air.</summary>
    public int Landings { get; private set; }

    protected override void Start() => TakePose();

    protected override void FixedUpdate()
    {
        var dt = GameClock.FixedDeltaTime;
        if (!placed) TakePose();
        var throttle = Controls?.Throttle ?? 0f;
        var steer = Controls?.Steer ?? 0f;
        Drive(throttle, steer, dt);

        var position = Transform.Position;
        var travel = MeetWalls(position, dt);
        var heading = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        position += travel;

        var front = Probe(position + heading * (WheelBase * 0.5f), out var frontY);
        var rear = Probe(position - heading * (WheelBase * 0.5f), out var rearY);
        var rideY = front && rear ? (frontY + rearY) * 0.5f : front ? frontY : rear ? rearY : float.NegativeInfinity;
        var wasGrounded = IsGrounded;
        var nextY = position.Y + (VerticalSpeed + Physics.Physics.Gravity.Y * dt) * dt;
        // On the ground the wheels stick to it within the probe; in the air they land when coming down onto it.
        if ((front || rear) && (wasGrounded || (VerticalSpeed <= 0f && nextY <= rideY + 0.02f)))
        {
            // A hop over a seam is not a landing.
            if (!wasGrounded && AirTime > 0.1f) Landings++;
            IsGrounded = true;
            position.Y = rideY;
            if (front && rear) pitch = MathF.Atan2(frontY - rearY, WheelBase);
            VerticalSpeed = Speed * MathF.Sin(pitch);
        }
        else
        {
            if (wasGrounded) AirTime = 0f;
            IsGrounded = false;
            AirTime += dt;
            VerticalSpeed += Physics.Physics.Gravity.Y * dt;
            position.Y += VerticalSpeed * dt;
            var level = AirLevelingDegreesPerSecond * MathF.PI / 180f * dt;
            pitch = MathF.Abs(pitch) <= level ? 0f : pitch - MathF.Sign(pitch) * level;
        }
        Transform.SetPositionAndRotation(position,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(-Vector3.UnitX, pitch));
    }

    /// <summary>
    /// Sets the scooter down on the ground below it (up to <paramref name="maxDrop"/> metres down,
    /// or on ground it has sunk into by less than its probe's lift) and puts it at rest there.
    /// </summary>
    public void PlaceOnGround(float maxDrop = 5f)
    {
        var position = Transform.Position;
        if (Physics.Physics.Raycast(position + new Vector3(0f, ProbeLift, 0f), -Vector3.UnitY, ProbeLift + maxDrop, GroundMask, out var hit) && hit.Normal.Y >= 0.5f)
            Transform.Position = position with { Y = hit.Point.Y };
        TakePose();
    }

    /// <summary>Puts the scooter at rest where it stands now (after being placed by code).</summary>
    public void TakePose()
    {
        var forward = Transform.Forward;
        yaw = MathF.Atan2(forward.X, forward.Z);
        pitch = 0f;
        Speed = 0f;
        VerticalSpeed = 0f;
        bars = 0f;
        IsGrounded = true;
        placed = true;
    }

    private void Drive(float throttle, float steer, float dt)
    {
        if (!IsGrounded) throttle = 0f;
        if (throttle > 0f) Speed += Acceleration * throttle * dt;
        else if (throttle < 0f)
        {
            // Braking first, then a slow reverse.
            Speed = Speed > 0f ? MathF.Max(0f, Speed + BrakeDeceleration * throttle * dt) : Speed + Acceleration * 0.5f * throttle * dt;
        }
        if (throttle == 0f) Speed -= Speed * Drag * dt;
        if (Controls?.Handbrake == true && IsGrounded) Speed = MoveTowards(Speed, 0f, BrakeDeceleration * dt);
        // Nobody at the controls (the canvas is hidden): it brakes to a stop rather than rolling on.
        if (Controls is not { IsActiveAndEnabled: true } && IsGrounded) Speed = MoveTowards(Speed, 0f, BrakeDeceleration * dt);
        Speed = Math.Clamp(Speed, -MaxSpeed * 0.3f, MaxSpeed);
        bars = MoveTowards(bars, steer, SteerResponse * dt);
        if (IsGrounded && MathF.Abs(bars) > 0f)
        {
            // Even at a standstill the bars turn it a little (a foot down, a shuffle round), so a
            // rider who steers first and then opens the throttle sees the steering answer.
            var pace = MathF.Max(StandstillSteerShare, Math.Clamp(MathF.Abs(Speed) / 3f, 0f, 1f));
            var grip = pace * (Speed < 0f ? -1f : 1f) * (1f - 0.4f * Math.Clamp(MathF.Abs(Speed) / MaxSpeed, 0f, 1f));
            yaw += bars * SteerDegreesPerSecond * MathF.PI / 180f * grip * dt;
        }
        SelfCentre(steer, dt);
    }

    private bool Probe(Vector3 wheel, out float groundY)
    {
        groundY = 0f;
        var reach = ProbeLift + ProbeLength + MathF.Max(0f, -VerticalSpeed * GameClock.FixedDeltaTime);
        if (!Physics.Physics.Raycast(wheel + new Vector3(0f, ProbeLift, 0f), -Vector3.UnitY, reach, GroundMask, out var hit)) return false;
        if (hit.Normal.Y < 0.5f) return false;
        groundY = hit.Point.Y;
        return true;
    }

    /// <summary>
    /// This step's travel, after the walls ahead have had their say: one met head-on stops the
    /// scooter, one met at a glance turns the heading along its face, keeps the speed along it and holds
    /// the bumper a hair off it, so steering on into it only slides along.
    /// </summary>
    private Vector3 MeetWalls(Vector3 position, float dt)
    {
        var travel = Heading * (Speed * MathF.Cos(pitch) * dt);
        if (!HitsWall(position, travel, out var wall)) return travel;
        if (wall.Into > HeadOnCosine)
        {
            Speed = 0f;
            return Vector3.Zero;
        }
        yaw = MathF.Atan2(Speed >= 0f ? wall.Along.X : -wall.Along.X, Speed >= 0f ? wall.Along.Z : -wall.Along.Z);
        // What was heading into the wall is lost; what ran along it is kept.
        Speed *= MathF.Sqrt(1f - wall.Into * wall.Into);
        travel = Heading * (Speed * MathF.Cos(pitch) * dt) + wall.Face * MathF.Max(0f, WallClearance - wall.Gap);
        // Turned along one wall into another (a corner): stop there.
        if (!HitsWall(position, travel, out var next) || next.Into <= AlongsideCosine) return travel;
        Speed = 0f;
        return Vector3.Zero;
    }

    private Vector3 Heading => new(MathF.Sin(yaw), 0f, MathF.Cos(yaw));

    /// <summary>A wall met: how straight (1 head-on), its face's outward normal and the way along it nearest the travel (both level), and the bumper's gap to it.</summary>
    private readonly record struct WallHit(float Into, Vector3 Face, Vector3 Along, float Gap);

    /// <summary>Whether a wall stands in the way of <paramref name="travel"/>.</summary>
    private bool HitsWall(Vector3 position, Vector3 travel, out WallHit wall)
    {
        wall = default;
        var distance = travel.Length();
        if (distance <= 0f) return false;
        var direction = travel / distance;
        // A ball as wide as the handlebars, so a post or a parked scooter met off the middle stops the
        // nose outside it instead of letting the bars and the rider's view slide into it.
        var from = position + new Vector3(0f, 0.6f, 0f);
        if (!Physics.Physics.SphereCast(from, BumperRadius, direction, distance + WheelBase * 0.5f, GroundMask, out var hit)
            || MathF.Abs(hit.Normal.Y) >= 0.5f) return false;
        var face = new Vector3(hit.Normal.X, 0f, hit.Normal.Z);
        if (face.LengthSquared() < 1e-6f) return false;
        face = Vector3.Normalize(face);
        var flat = direction with { Y = 0f };
        if (flat.LengthSquared() < 1e-6f) return false;
        flat = Vector3.Normalize(flat);
        var into = -Vector3.Dot(flat, face);
        if (into <= 0f) return false;
        var gap = Vector3.Dot((from - hit.Point) with { Y = 0f }, face) - BumperRadius;
        wall = new WallHit(into, face, Vector3.Normalize(flat + face * into), gap);
        return true;
    }

    /// <summary>With the bars straight, eases the heading back along <see cref="SelfCentreAxis"/>.</summary>
    private void SelfCentre(float steer, float dt)
    {
        if (SelfCentreAxis == Vector3.Zero || steer != 0f || MathF.Abs(bars) > 0.05f || !IsGrounded) return;
        var line = MathF.Atan2(SelfCentreAxis.X, SelfCentreAxis.Z);
        var off = WrapRadians(yaw - line);
        // Riding the other way along the road centres on the road's other direction.
        if (MathF.Abs(off) > MathF.PI / 2f) off = WrapRadians(off - MathF.PI);
        if (MathF.Abs(off) > SelfCentreMaxDegrees * MathF.PI / 180f) return;
        var pace = Math.Clamp(MathF.Abs(Speed) / 3f, 0f, 1f);
        yaw -= off * (1f - MathF.Exp(-SelfCentreRate * pace * dt));
    }

    private static float WrapRadians(float angle)
    {
        angle %= MathF.Tau;
        return angle > MathF.PI ? angle - MathF.Tau : angle < -MathF.PI ? angle + MathF.Tau : angle;
    }

    private static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;
}
