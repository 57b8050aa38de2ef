using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Game.World;

/// <summary>Shows a fire or heap of rubbish losing strength: it shrinks towards a third of its size as its power runs out.</summary>
public sealed class PowerShrink : Component
{
    public const float SmallestShare = 0.35f;

    private Garage_Power? power;
    private Vector3 fullScale;
    private int shown = -1;

    protected override void Start()
    {
        power = GetComponent<Garage_Power>();
        fullScale = Transform.LocalScale;
    }

    protected override void Update()
    {
        if (power is null || power.Power == shown) return;
        shown = power.Power;
        var share = Math.Clamp((float)shown / Garage_Power.FullPower, 0f, 1f);
        Transform.LocalScale = fullScale * (SmallestShare + (1f - SmallestShare) * share);
    }
}
