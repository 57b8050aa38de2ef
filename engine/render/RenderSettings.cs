using NetCafe.Engine.Core;
namespace NetCafe.Engine.Render;

/// <summary>
/// The loaded scene's lighting environment: ambient light, fog, the sun and the sky. Scene
/// builders set it; it returns to its defaults whenever a scene is unloaded (through the
/// <see cref="RenderRegistry"/>) and with the engine's static reset.
/// </summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbient = new(0.4f, 0.4f, 0.45f);

    public static Color AmbientColor { get; set; } = DefaultAmbient;
    public static FogMode FogMode { get; set; }
    public static Color FogColor { get; set; } = Color.Gray;
    public static float FogDensity { get; set; } = 0.01f;
    public static float FogStart { get; set; }
    public static float FogEnd { get; set; } = 300f;

    /// <summary>The directional light that is the sun; null lets the renderer take the first directional light.</summary>
    public static Light? Sun { get; set; }

    /// <summary>The sky material (see <see cref="Skybox"/>), or null for the camera's clear colour.</summary>
    public static Material? Skybox { get; set; }

    /// <summary>How much of a surface at <paramref name="distance"/> metres shows through the fog, 1 clear to 0 hidden.</summary>
    public static float Visibility(float distance)
    {
        distance = MathF.Max(0f, distance);
        switch (FogMode)
        {
            case FogMode.Linear:
                if (FogEnd <= FogStart) return distance < FogStart ? 1f : 0f;
                return Math.Clamp((FogEnd - distance) / (FogEnd - FogStart), 0f, 1f);
            case FogMode.Exponential:
                return MathF.Exp(-FogDensity * distance);
            case FogMode.ExponentialSquared:
                var d = FogDensity * distance;
                return MathF.Exp(-d * d);
            default:
                return 1f;
        }
    }

    [StaticReset]
    internal static void Reset()
    {
        AmbientColor = DefaultAmbient;
        FogMode = FogMode.None;
        FogColor = Color.Gray;
        FogDensity = 0.01f;
        FogStart = 0f;
        FogEnd = 300f;
        Sun = null;
        Skybox = null;
    }
}
