using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Game.World;

/// <summary>
/// Shows a fire or heap of rubbish losing strength: its look shrinks towards a third of its size as
/// its power runs out. Only <see cref="Look"/> shrinks, pivoted on the object's base so the heap
/// stays on the floor; the object itself, and the box the player aims at, keep their size until
/// the object is gone.
/// </summary>
public sealed class PowerShrink : Component
{
    public const float SmallestShare = 0.35f;

    /// <summary>The part drawn; the object itself when none is given.</summary>
    public Transform? Look;

    private Garage_Power? power;
    private Transform target = null!;
    private Vector3 fullScale;
    private float shown = float.NaN;

    protected override void Start()
    {
        power = GetComponent<Garage_Power>();
        target = Look ?? Transform;
        fullScale = target.LocalScale;
    }

    protected override void Update()
    {
        if (power is null || power.Power == shown) return;
        shown = power.Power;
        var share = Math.Clamp(shown / Garage_Power.FullPower, 0f, 1f);
        target.LocalScale = fullScale * (SmallestShare + (1f - SmallestShare) * share);
    }
}
