using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// A body part of an enemy (head, torso, a limb) that takes strikes for the enemy's
/// <see cref="EnemyHealth"/>, multiplied by its own factor (a blow to the head counts double).
/// </summary>
public sealed class BodyPartHitZone : Component
{
    public float DamageMultiplier { get; set; } = 1f;

    /// <summary>The enemy this part belongs to; found above it when not set.</summary>
    public EnemyHealth? Owner { get; set; }

    public void ApplyDamage(float amount) => ApplyDamage(amount, Vector3.Zero);

    public void ApplyDamage(float amount, Vector3 push)
    {
        var owner = Owner ??= GameObject.GetComponentInParent<EnemyHealth>();
        owner?.ApplyDamage(amount * DamageMultiplier, push);
    }
}
