using NetCafe.Engine.Settings;
using Raylib_cs;

namespace NetCafe.Platform.Window;

/// <summary>
/// Puts the player's display settings (vsync, frame-rate cap, fullscreen) on the window: once at
/// start and again only when <see cref="PlayerSettings.Version"/> moves, so a frame costs one compare.
/// </summary>
public sealed class DisplaySettingsApplier
{
    /// <summary>The cap when the display's refresh rate is unknown.</summary>
    public const int FallbackFrameRate = 60;

    private int appliedVersion = -1;
    private bool fullscreen;

    /// <summary>The frames per second the window is held to now.</summary>
    public int TargetFps { get; private set; }

    public void ApplyIfChanged()
    {
        if (PlayerSettings.Version == appliedVersion) return;
        appliedVersion = PlayerSettings.Version;

        if (PlayerSettings.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);

        // Vsync is not honoured everywhere (software rendering, some compositors): the cap holds regardless.
        TargetFps = CapFor(PlayerSettings.FrameRateCap, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        Raylib.SetTargetFPS(TargetFps);

        if (PlayerSettings.Fullscreen != fullscreen)
        {
            fullscreen = PlayerSettings.Fullscreen;
            WindowControls.ToggleFullscreen();
        }
    }

    /// <summary>The cap for a setting: 0 follows the display's refresh rate, else <see cref="FallbackFrameRate"/>.</summary>
    public static int CapFor(int setting, int refreshRate) =>
        setting > 0 ? setting : refreshRate > 0 ? refreshRate : FallbackFrameRate;
}
