using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Unattached;

/// <summary>A list of the scene's lights, published for whoever wants them.</summary>
public sealed class LightingHandler : Component
{
    public static LightingHandler? Instance;

    [StaticReset]
    internal static void ResetStatics() => Instance = null;

    public Light[] allLights = Array.Empty<Light>();

    protected override void Start()
    {
        if (Instance is null || Instance.IsDestroyed) Instance = this;
    }
}
