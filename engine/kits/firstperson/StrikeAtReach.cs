using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// Strikes the player when within <see cref="Reach"/> (after <see cref="WindUp"/> seconds there),
/// then waits <see cref="Cooldown"/> seconds before the next blow. The striking arm
/// (<see cref="FigureParts.ArmRight"/>) draws back through the wind-up and swings with each blow.
/// With <see cref="SightConeDegrees"/> set he only winds up where the target is looking, so no
/// blow comes from out of sight.
/// </summary>
public sealed class StrikeAtReach : EnemyBehaviour
{
    private const float RaisedArmRadians = 2.5f;

    private float cooldownLeft;
    private float swing;
    private Transform? arm;

    public FirstPersonPlayer? Target { get; set; }
    public float Reach { get; set; } = 1.6f;
    public float Damage { get; set; } = 10f;
    public float Cooldown { get; set; } = 1.2f;

    /// <summary>Seconds within reach before the first blow, so the player can strike first.</summary>
    public float WindUp { get; set; }

    /// <summary>Half the angle either side of the target's view within which he may wind up; 0 strikes from anywhere.</summary>
    public float SightConeDegrees { get; set; }

    /// <summary>Seconds before a blow over which the arm is drawn back, for later blows as for the first.</summary>
    public float DrawBackSeconds { get; set; } = 0.6f;

    public int Strikes { get; private set; }

    /// <summary>How far the next blow is drawn back: 0 at rest, 1 about to strike.</summary>
    public float DrawnBack { get; private set; }

    /// <summary>Raised with each blow that lands.</summary>
    public event Action<StrikeAtReach>? Struck;

    private float inReach;

    protected override void Awake() => arm = Transform.Find(FigureParts.ArmRight);

    /// <summary>Puts the next blow off by at least <paramref name="seconds"/> (a flinch from a blow taken).</summary>
    public void Hold(float seconds) => cooldownLeft = MathF.Max(cooldownLeft, seconds);

    protected override void OnDisable()
    {
        base.OnDisable();
        swing = 0f;
        inReach = 0f;
        DrawnBack = 0f;
        if (arm is not null) arm.LocalRotation = Quaternion.Identity;
    }

    // After the walk cycle (built first), so the blow shows over the stride.
    protected override void LateUpdate()
    {
        if (arm is null) return;
        // Raised high through the wind-up, plain to see, then brought down with the blow.
        var raised = swing > 0f ? swing : DrawnBack;
        if (raised > 0f) arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -raised * RaisedArmRadians);
    }

    protected override void Update()
    {
        var dt = GameClock.DeltaTime;
        if (cooldownLeft > 0f) cooldownLeft -= dt;
        if (swing > 0f) swing = MathF.Max(0f, swing - dt * 3f);
        var target = Target;
        if (target is null || target.IsDead || !target.IsActiveAndEnabled)
        {
            OutOfReach();
            return;
        }
        var to = target.Transform.Position - Transform.Position;
        if (new Vector2(to.X, to.Z).Length() > Reach || MathF.Abs(to.Y) > 2f || !InSight(target, to))
        {
            OutOfReach();
            return;
        }
        inReach += dt;
        var untilBlow = MathF.Max(WindUp - inReach, cooldownLeft);
        DrawnBack = swing > 0f ? 0f : DrawBackSeconds <= 0f ? 1f : Math.Clamp(1f - untilBlow / DrawBackSeconds, 0f, 1f);
        if (cooldownLeft > 0f || inReach < WindUp) return;
        DrawnBack = 0f;
        cooldownLeft = Cooldown;
        swing = 1f;
        Strikes++;
        target.ApplyDamage(Damage);
        Struck?.Invoke(this);
    }

    private void OutOfReach()
    {
        inReach = 0f;
        DrawnBack = 0f;
    }

    /// <summary>Whether he stands within the cone the target looks along (always, without a cone).</summary>
    private bool InSight(FirstPersonPlayer target, Vector3 toTarget)
    {
        if (SightConeDegrees <= 0f) return true;
        var look = (target.View ?? target.Transform).Forward;
        var lookFlat = new Vector2(look.X, look.Z);
        var fromTarget = new Vector2(-toTarget.X, -toTarget.Z);
        if (lookFlat.LengthSquared() < 1e-8f || fromTarget.LengthSquared() < 1e-8f) return true;
        var cos = Vector2.Dot(Vector2.Normalize(lookFlat), Vector2.Normalize(fromTarget));
        return cos >= MathF.Cos(SightConeDegrees * MathF.PI / 180f);
    }
}
