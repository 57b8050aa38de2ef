using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// The player controller: hit points, the use ray, and death. Every frame, unless the hands are
/// busy (switching weapons, sprinting, just after a sprint), the use ray goes from the camera along
/// the view over <see cref="ReachDistance"/> plus the walker's height adjustment, against
/// <see cref="UseLayerMask"/>. The game adds its own code through <see cref="Stepped"/> (every
/// frame, before the ray), <see cref="UseHit"/> (every frame the ray hits something) and
/// <see cref="DeathOverride"/>, which replaces the kit's own death handling entirely.
/// </summary>
public sealed class FirstPersonPlayer : Component
{
    public const float DefaultReachDistance = 2.1f;

    private float hitPoints = 100f;

    public float MaxHitPoints { get; set; } = 100f;

    public float HitPoints
    {
        get => hitPoints;
        set => hitPoints = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>How far the use ray reaches from the camera, in metres.</summary>
    public float ReachDistance { get; set; } = DefaultReachDistance;

    /// <summary>Layers the use ray sees.</summary>
    public int UseLayerMask { get; set; } = Physics.Physics.AllLayers;

    /// <summary>Where the use ray starts, along its forward axis (the camera rig).</summary>
    public Transform? View { get; set; }

    public FirstPersonWalker? Walker { get; set; }
    public WeaponSelector? Weapons { get; set; }

    public bool IsDead { get; private set; }

    /// <summary>What the use ray hit this frame; valid while <see cref="HasUseHit"/>.</summary>
    public RaycastHit LastUseHit { get; private set; }

    public bool HasUseHit { get; private set; }

    /// <summary>
    /// True in a frame in which the use reticle (a hand) shows instead of the cross-hair; the game
    /// asks for it from its use-ray handling with <see cref="UpdateReticle"/>. Cleared each frame.
    /// </summary>
    public bool UseReticle { get; private set; }

    /// <summary>Shows the use reticle this frame (true) or the plain cross-hair (false).</summary>
    public void UpdateReticle(bool reticleType) => UseReticle = reticleType;

    /// <summary>Raised every frame the use ray hits a collider.</summary>
    public event Action<RaycastHit>? UseHit;

    /// <summary>When set, runs instead of the kit's own death (which stops the player).</summary>
    public Action? DeathOverride { get; set; }

    /// <summary>Raised at the start of every frame's step, before the use ray.</summary>
    public event Action<FirstPersonPlayer>? Stepped;

    /// <summary>Raised on every blow that takes hit points, the killing one too (the hurt flash, the shake).</summary>
    public event Action<FirstPersonPlayer, float>? Damaged;

    /// <summary>Takes hit points away; the player dies once, the first time they fall below 1.</summary>
    public void ApplyDamage(float amount)
    {
        if (IsDead || !float.IsFinite(amount) || amount <= 0f) return;
        HitPoints -= amount;
        Inputs.Rumble.Pulse(0.3f + amount / 50f, 0.25f);
        Damaged?.Invoke(this, amount);
        if (HitPoints < 1f) Die();
    }

    /// <summary>Brings a dead player back with <paramref name="hitPoints"/> (the revive).</summary>
    public void Revive(float hitPoints)
    {
        IsDead = false;
        HitPoints = hitPoints;
        var input = GetComponent<FirstPersonInput>();
        if (input is not null) input.Enabled = true;
    }

    private void Die()
    {
        IsDead = true;
        if (DeathOverride is not null)
        {
            DeathOverride();
            return;
        }
        Log.Info("The player died.");
        var input = GetComponent<FirstPersonInput>();
        if (input is not null) input.Enabled = false;
    }

    protected override void Update()
    {
        Stepped?.Invoke(this);
        HasUseHit = false;
        UseReticle = false;
        if (IsDead || UseRayResting) return;
        if (!CastUseRay(out var hit)) return;
        LastUseHit = hit;
        HasUseHit = true;
        UseHit?.Invoke(hit);
    }

    /// <summary>True while the hands are busy and the use ray is not cast.</summary>
    public bool UseRayResting =>
        (Weapons is not null && Weapons.IsSwitching)
        || (Walker is not null && Walker.RecoveringFromSprint);

    /// <summary>Casts the use ray now: from the view over the reach (plus the height adjustment).</summary>
    public bool CastUseRay(out RaycastHit hit)
    {
        var view = View ?? Transform;
        var reach = ReachDistance + (Walker?.HeightAdjustment ?? 0f);
        return Physics.Physics.Raycast(view.Position, view.Forward, reach, UseLayerMask, out hit);
    }
}
