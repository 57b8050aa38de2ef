using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// An enemy's damage component: hit points, damage, and a death event that fires once, the
/// first time the hit points fall below 1. On death the enemy's behaviours stop; the scene
/// binds what the death means for the level to <see cref="Died"/>.
/// </summary>
public sealed class EnemyHealth : Component
{
    private float hitPoints = 100f;

    public float HitPoints
    {
        get => hitPoints;
        set => hitPoints = float.IsFinite(value) ? value : 0f;
    }

    public bool IsDead { get; private set; }

    /// <summary>The last strike's strength after the hit zone's multiplier.</summary>
    public float LastDamage { get; private set; }

    /// <summary>Raised once, when the enemy dies.</summary>
    public event Action<EnemyHealth>? Died;

    /// <summary>Raised on every strike that hurt, dead or alive (hit flashes, sounds).</summary>
    public event Action<EnemyHealth, float>? Damaged;

    public void ApplyDamage(float amount)
    {
        if (IsDead || !float.IsFinite(amount) || amount <= 0f) return;
        LastDamage = amount;
        HitPoints -= amount;
        Damaged?.Invoke(this, amount);
        if (HitPoints >= 1f) return;
        IsDead = true;
        var behaviours = GameObject.GetComponents<EnemyBehaviour>();
        foreach (var behaviour in behaviours) behaviour.Enabled = false;
        Died?.Invoke(this);
    }
}
