using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// The player controller: hit points, the reach of the use ray, and death. The game adds its own
/// code through <see cref="Stepped"/> (every frame, before the use ray), <see cref="UseHit"/>
/// (every frame the ray hits something) and <see cref="DeathOverride"/>, which replaces the kit's
/// own death handling entirely.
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

    public bool IsDead { get; private set; }

    /// <summary>When set, runs instead of the kit's own death (which stops the player).</summary>
    public Action? DeathOverride { get; set; }

    /// <summary>Raised at the start of every frame's step, before the use ray.</summary>
    public event Action<FirstPersonPlayer>? Stepped;

    /// <summary>Takes hit points away; the player dies once, the first time they fall below 1.</summary>
    public void ApplyDamage(float amount)
    {
        if (IsDead || !float.IsFinite(amount) || amount <= 0f) return;
        HitPoints -= amount;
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
    }
}
