namespace NetCafe.Engine.Render;

public enum FogMode
{
    None,

    /// <summary>Clear up to <see cref="RenderSettings.FogStart"/>, full fog from <see cref="RenderSettings.FogEnd"/>.</summary>
    Linear,

    /// <summary>Visibility e^-(density x distance).</summary>
    Exponential,

    /// <summary>Visibility e^-(density x distance)^2.</summary>
    ExponentialSquared,
}
