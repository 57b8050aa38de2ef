using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Game.World;

/// <summary>Puffs of dust from a heap of rubbish while it is being mopped: the puffs come only on frames its strength went down.</summary>
public sealed class DustWhileWorked : Component
{
    public ParticleSystem? Dust;
    public float Rate = 45f;

    private Garage_Power? power;
    private float last = float.NaN;

    protected override void Start()
    {
        power = GetComponent<Garage_Power>();
        if (Dust is not null) Dust.EmissionRate = 0f;
    }

    protected override void Update()
    {
        if (power is null || Dust is null) return;
        var worked = power.Power < last;
        last = power.Power;
        Dust.EmissionRate = worked ? Rate : 0f;
    }
}
