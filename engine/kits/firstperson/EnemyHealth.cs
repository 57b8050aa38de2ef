using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// An enemy's damage component: hit points, damage, and a death event that fires once, the
/// first time the hit points fall below 1. On death the enemy's behaviours and its motor stop,
/// the scene's bindings on <see cref="Died"/> run, and with <see cref="RagdollOnDeath"/> the
/// figure collapses as a ragdoll, pushed the way the last blow went.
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

    /// <summary>Whether the figure falls as a ragdoll when the enemy dies.</summary>
    public bool RagdollOnDeath { get; set; }

    /// <summary>The ragdoll made at death, if any.</summary>
    public SceneObject? Ragdoll { get; private set; }

    /// <summary>The last strike's strength after the hit zone's multiplier.</summary>
    public float LastDamage { get; private set; }

    /// <summary>Raised once, when the enemy dies.</summary>
    public event Action<EnemyHealth>? Died;

    /// <summary>Raised on every strike that hurt, dead or alive (hit flashes, sounds).</summary>
    public event Action<EnemyHealth, float>? Damaged;

    public void ApplyDamage(float amount) => ApplyDamage(amount, Vector3.Zero);

    /// <summary>Takes a blow; <paramref name="push"/> is the speed it gives the body should it fall.</summary>
    public void ApplyDamage(float amount, Vector3 push)
    {
        if (IsDead || !float.IsFinite(amount) || amount <= 0f) return;
        LastDamage = amount;
        HitPoints -= amount;
        Damaged?.Invoke(this, amount);
        if (HitPoints >= 1f) return;
        IsDead = true;
        var behaviours = GameObject.GetComponents<EnemyBehaviour>();
        foreach (var behaviour in behaviours) behaviour.Enabled = false;
        var motor = GetComponent<CharacterMotor>();
        if (motor is not null) motor.Enabled = false;
        Died?.Invoke(this);
        if (RagdollOnDeath && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed)
            Ragdoll = Physics.Ragdoll.FromFigure(GameObject, float.IsFinite(push.X + push.Y + push.Z) ? push : Vector3.Zero);
    }
}
