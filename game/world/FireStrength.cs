using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Game.World;

/// <summary>
/// A fire dying down as it is sprayed: its flames thin and shorten, its smoke thins and its glow
/// dims with the fire's remaining strength, and the glow flickers while it burns.
/// </summary>
public sealed class FireStrength : Component
{
    /// <summary>What is left of a fire's flames, smoke and glow at its last moment.</summary>
    public const float LastShare = 0.2f;

    public ParticleSystem? Flames, Core, Smoke;
    public Light? Glow;

    private Garage_Power? power;
    private float flameRate, coreRate, smokeRate, glow;
    private ValueRange flameSize, coreSize;

    protected override void Start()
    {
        power = GetComponent<Garage_Power>();
        if (Flames is not null) (flameRate, flameSize) = (Flames.EmissionRate, Flames.StartSize);
        if (Core is not null) (coreRate, coreSize) = (Core.EmissionRate, Core.StartSize);
        if (Smoke is not null) smokeRate = Smoke.EmissionRate;
        if (Glow is not null) glow = Glow.Intensity;
    }

    /// <summary>The share of the fire's full strength left, from 1 down to 0.</summary>
    public float Share => power is null ? 1f : Math.Clamp(power.Power / Garage_Power.FullPower, 0f, 1f);

    protected override void Update()
    {
        var left = LastShare + (1f - LastShare) * Share;
        if (Flames is not null)
        {
            Flames.EmissionRate = flameRate * left;
            Flames.StartSize = Scaled(flameSize, left);
        }
        if (Core is not null)
        {
            Core.EmissionRate = coreRate * left;
            Core.StartSize = Scaled(coreSize, left);
        }
        if (Smoke is not null) Smoke.EmissionRate = smokeRate * left;
        if (Glow is not null)
        {
            var t = GameClock.Time;
            Glow.Intensity = glow * left * (0.85f + 0.1f * MathF.Sin(t * 17f) + 0.05f * MathF.Sin(t * 41f));
        }
    }

    private static ValueRange Scaled(ValueRange range, float share) => new(range.Min * share, range.Max * share);
}
