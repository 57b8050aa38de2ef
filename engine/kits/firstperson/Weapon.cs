using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Kits.Touch;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// A weapon in the player's hand (bat, mop, carried chair, empty hands, fire extinguisher).
/// <see cref="HasWeapon"/> says whether the player holds it; the <see cref="WeaponSelector"/>
/// shows the held one. A melee weapon swings while "Fire" is held and strikes once per swing
/// inside its hit window; a spray weapon sprays while its axis is held and strikes every physics
/// step. Each strike first raises <see cref="Hit"/> (the game's hook), then the kit's own hit
/// processing damages what carries a <see cref="BodyPartHitZone"/> or an <see cref="EnemyHealth"/>.
/// </summary>
public sealed class Weapon : Component
{
    private Quaternion restRotation = Quaternion.Identity;
    private float swingTime = -1f;
    private bool struckThisSwing;

    public WeaponKind Kind { get; set; } = WeaponKind.Melee;

    public bool HasWeapon { get; set; }

    public FirstPersonInput? Input { get; set; }

    /// <summary>Where strikes are aimed from, along its forward axis (the player's camera).</summary>
    public Transform? Aim { get; set; }

    public float Damage { get; set; } = 25f;

    /// <summary>How far a strike reaches from <see cref="Aim"/>, in metres.</summary>
    public float Range { get; set; } = 2.1f;

    /// <summary>Radius of the strike's sweep, so a swing needs no pixel-perfect aim.</summary>
    public float StrikeRadius { get; set; } = 0.15f;

    public int HitLayerMask { get; set; } = ~0;

    public float SwingSeconds { get; set; } = 0.5f;
    public float HitWindowStart { get; set; } = 0.15f;
    public float HitWindowEnd { get; set; } = 0.3f;

    /// <summary>Degrees the weapon turns about its local X axis at the height of a swing.</summary>
    public float SwingDegrees { get; set; } = 70f;

    /// <summary>The axis a spray weapon sprays on ("Use" for the extinguisher).</summary>
    public string SprayAxis { get; set; } = TouchInput.UseAxis;

    /// <summary>Speed a felled enemy's ragdoll is sent off with, in metres per second.</summary>
    public float KnockbackSpeed { get; set; } = 2.5f;

    /// <summary>Push given to a loose body that is struck, in newton-seconds.</summary>
    public float Impulse { get; set; } = 2f;

    /// <summary>Raised for every strike that reaches something, before the kit's own hit processing.</summary>
    public event Action<Weapon, RaycastHit>? Hit;

    public bool IsSwinging => swingTime >= 0f;

    public bool IsSpraying { get; private set; }

    /// <summary>Strikes delivered so far (each melee hit or spray step that reached something).</summary>
    public int StrikeCount { get; private set; }

    protected override void Awake() => restRotation = Transform.LocalRotation;

    protected override void OnDisable()
    {
        swingTime = -1f;
        IsSpraying = false;
        Transform.LocalRotation = restRotation;
    }

    protected override void Update()
    {
        if (Kind == WeaponKind.Spray)
        {
            IsSpraying = Input is not null && Input.IsActiveAndEnabled && TouchInput.GetAxis(SprayAxis) == 1f;
            return;
        }
        if (Kind != WeaponKind.Melee) return;
        if (!IsSwinging && Input is not null && Input.FirePressed)
        {
            swingTime = 0f;
            struckThisSwing = false;
        }
        if (!IsSwinging) return;
        swingTime += GameClock.DeltaTime;
        if (!struckThisSwing && swingTime >= HitWindowStart && swingTime <= HitWindowEnd)
            struckThisSwing = TryStrike();
        if (swingTime >= SwingSeconds)
        {
            swingTime = -1f;
            Transform.LocalRotation = restRotation;
            return;
        }
        var phase = MathF.Sin(MathF.PI * Math.Clamp(swingTime / SwingSeconds, 0f, 1f));
        Transform.LocalRotation = restRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, phase * SwingDegrees * MathF.PI / 180f);
    }

    protected override void FixedUpdate()
    {
        if (Kind == WeaponKind.Spray && IsSpraying) TryStrike();
    }

    /// <summary>Sweeps the strike along the aim; true when it reached something.</summary>
    private bool TryStrike()
    {
        var aim = Aim ?? Transform;
        var direction = aim.Forward;
        if (!Physics.Physics.SphereCast(aim.Position, StrikeRadius, direction, Range, HitLayerMask, out var hit)) return false;
        StrikeCount++;
        Hit?.Invoke(this, hit);
        ProcessHit(hit, direction);
        return true;
    }

    private void ProcessHit(RaycastHit hit, Vector3 direction)
    {
        if (Damage > 0f && Kind == WeaponKind.Melee)
        {
            var push = direction * KnockbackSpeed;
            var zone = hit.SceneObject.GetComponent<BodyPartHitZone>();
            if (zone is not null) zone.ApplyDamage(Damage, push);
            else hit.SceneObject.GetComponentInParent<EnemyHealth>()?.ApplyDamage(Damage, push);
        }
        if (hit.Rigidbody is { IsKinematic: false } body && Impulse > 0f)
        {
            body.WakeUp();
            body.AddForce(direction * Impulse, ForceMode.Impulse);
        }
    }
}
