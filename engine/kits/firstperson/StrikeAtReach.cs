using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// Strikes the player when within <see cref="Reach"/> (after <see cref="WindUp"/> seconds there),
/// then waits <see cref="Cooldown"/> seconds before the next blow. The striking arm
/// (<see cref="FigureParts.ArmRight"/>) swings up with each blow.
/// </summary>
public sealed class StrikeAtReach : EnemyBehaviour
{
    private float cooldownLeft;
    private float swing;
    private Transform? arm;

    public FirstPersonPlayer? Target { get; set; }
    public float Reach { get; set; } = 1.6f;
    public float Damage { get; set; } = 10f;
    public float Cooldown { get; set; } = 1.2f;

    /// <summary>Seconds within reach before the first blow, so the player can strike first.</summary>
    public float WindUp { get; set; }

    public int Strikes { get; private set; }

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
        if (arm is not null) arm.LocalRotation = Quaternion.Identity;
    }

    // After the walk cycle (built first), so the blow shows over the stride.
    protected override void LateUpdate()
    {
        if (swing > 0f && arm is not null) arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Sin(swing * MathF.PI) * 1.6f);
    }

    protected override void Update()
    {
        var dt = GameClock.DeltaTime;
        if (cooldownLeft > 0f) cooldownLeft -= dt;
        if (swing > 0f) swing = MathF.Max(0f, swing - dt * 3f);
        var target = Target;
        if (target is null || target.IsDead || !target.IsActiveAndEnabled)
        {
            inReach = 0f;
            return;
        }
        var to = target.Transform.Position - Transform.Position;
        if (new Vector2(to.X, to.Z).Length() > Reach || MathF.Abs(to.Y) > 2f)
        {
            inReach = 0f;
            return;
        }
        inReach += dt;
        if (cooldownLeft > 0f || inReach < WindUp) return;
        cooldownLeft = Cooldown;
        swing = 1f;
        Strikes++;
        target.ApplyDamage(Damage);
        Struck?.Invoke(this);
    }
}
