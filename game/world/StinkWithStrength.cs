using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Game.World;

/// <summary>
/// The stink rising over a heap of rubbish thins as the heap is mopped down; it goes with the heap,
/// being drawn by the heap's own children.
/// </summary>
public sealed class StinkWithStrength : Component
{
    /// <summary>The share of the full stink a nearly gone heap still gives off.</summary>
    public const float FaintestShare = 0.3f;

    public ParticleSystem? Stink;
    public float FullRate;

    private Garage_Power? power;
    private float shown = float.NaN;

    protected override void Start() => power = GetComponent<Garage_Power>();

    protected override void Update()
    {
        if (power is null || Stink is null || power.Power == shown) return;
        shown = power.Power;
        var share = Math.Clamp(shown / Garage_Power.FullPower, 0f, 1f);
        Stink.EmissionRate = FullRate * (FaintestShare + (1f - FaintestShare) * share);
    }
}
