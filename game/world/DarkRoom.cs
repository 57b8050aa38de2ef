using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Game.World;

/// <summary>
/// Keeps the world dark while its object is active (the cafe before the lights are on): the sun
/// and the ambient light are turned down and the listed lamps off, until one of
/// <see cref="LitWhen"/> comes on; then everything is given back.
/// </summary>
public sealed class DarkRoom : Component
{
    public float Dimming = 0.18f;
    public Light[] Lamps = Array.Empty<Light>();
    public SceneObject[] LitWhen = Array.Empty<SceneObject>();

    private bool dark;
    private Color ambient;
    private float sun;

    protected override void OnEnable()
    {
        if (IsLit()) return;
        dark = true;
        ambient = RenderSettings.AmbientColor;
        RenderSettings.AmbientColor = new Color(ambient.R * Dimming, ambient.G * Dimming, ambient.B * Dimming);
        if (RenderSettings.Sun is { } light)
        {
            sun = light.Intensity;
            light.Intensity *= Dimming;
        }
        foreach (var lamp in Lamps) lamp.Enabled = false;
    }

    protected override void Update()
    {
        if (dark && IsLit()) Restore();
    }

    protected override void OnDisable()
    {
        if (dark) Restore();
    }

    private bool IsLit()
    {
        for (var i = 0; i < LitWhen.Length; i++)
            if (LitWhen[i].ActiveInHierarchy) return true;
        return false;
    }

    private void Restore()
    {
        dark = false;
        RenderSettings.AmbientColor = ambient;
        if (RenderSettings.Sun is { } light) light.Intensity = sun;
        foreach (var lamp in Lamps) lamp.Enabled = true;
    }
}
