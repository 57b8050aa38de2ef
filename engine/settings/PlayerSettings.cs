using NetCafe.Engine.Core;
namespace NetCafe.Engine.Settings;

/// <summary>
/// The player's desktop settings (volumes, display, render scale, look). The values live here for the whole run;
/// the settings page loads and stores them, and the window, the mixer and the look read them.
/// <see cref="Version"/> rises on every change, so readers re-apply only when it moves.
/// </summary>
public static class PlayerSettings
{
    public const int DefaultVolume = 100;
    public const int DefaultFieldOfView = 70;
    public const int DefaultMouseSensitivity = 100;
    public const int DefaultRenderScale = 100;

    /// <summary>Rises by one on every change of any value.</summary>
    public static int Version { get; private set; }

    /// <summary>0 to 100.</summary>
    public static int MasterVolume { get; private set; } = DefaultVolume;
    public static int MusicVolume { get; private set; } = DefaultVolume;
    public static int EffectsVolume { get; private set; } = DefaultVolume;
    public static bool Fullscreen { get; private set; }
    public static bool VSync { get; private set; } = true;

    /// <summary>Frames per second at most; 0 follows the display's refresh rate (60 when unknown).</summary>
    public static int FrameRateCap { get; private set; }

    /// <summary>Vertical field of view in degrees, 50 to 110.</summary>
    public static int FieldOfView { get; private set; } = DefaultFieldOfView;

    /// <summary>Percent of the window's resolution the 3D world is drawn at, 50 to 100; the interface is always drawn at full resolution.</summary>
    public static int RenderScale { get; private set; } = DefaultRenderScale;

    /// <summary>Percent of the normal mouse-look speed, 10 to 400.</summary>
    public static int MouseSensitivity { get; private set; } = DefaultMouseSensitivity;
    public static bool InvertLook { get; private set; }

    /// <summary>Play as if there were no internet connection (no ads, the game's offline answers).</summary>
    public static bool PlayOffline { get; private set; }

    public static void SetMasterVolume(int value) => Set(ref masterVolume, Math.Clamp(value, 0, 100), v => MasterVolume = v);
    public static void SetMusicVolume(int value) => Set(ref musicVolume, Math.Clamp(value, 0, 100), v => MusicVolume = v);
    public static void SetEffectsVolume(int value) => Set(ref effectsVolume, Math.Clamp(value, 0, 100), v => EffectsVolume = v);
    public static void SetFrameRateCap(int value) => Set(ref frameRateCap, Math.Clamp(value, 0, 1000), v => FrameRateCap = v);
    public static void SetFieldOfView(int value) => Set(ref fieldOfView, Math.Clamp(value, 50, 110), v => FieldOfView = v);
    public static void SetRenderScale(int value) => Set(ref renderScale, Math.Clamp(value, 50, 100), v => RenderScale = v);
    public static void SetMouseSensitivity(int value) => Set(ref mouseSensitivity, Math.Clamp(value, 10, 400), v => MouseSensitivity = v);

    public static void SetFullscreen(bool value) { if (Fullscreen != value) { Fullscreen = value; Version++; } }
    public static void SetVSync(bool value) { if (VSync != value) { VSync = value; Version++; } }
    public static void SetInvertLook(bool value) { if (InvertLook != value) { InvertLook = value; Version++; } }
    public static void SetPlayOffline(bool value) { if (PlayOffline != value) { PlayOffline = value; Version++; } }

    private static int masterVolume = DefaultVolume, musicVolume = DefaultVolume, effectsVolume = DefaultVolume;
    private static int frameRateCap, fieldOfView = DefaultFieldOfView, mouseSensitivity = DefaultMouseSensitivity, renderScale = DefaultRenderScale;

    private static void Set(ref int field, int value, Action<int> publish)
    {
        if (field == value) return;
        field = value;
        publish(value);
        Version++;
    }

    [StaticReset]
    internal static void Reset()
    {
        masterVolume = musicVolume = effectsVolume = DefaultVolume;
        frameRateCap = 0;
        fieldOfView = DefaultFieldOfView;
        mouseSensitivity = DefaultMouseSensitivity;
        renderScale = DefaultRenderScale;
        MasterVolume = MusicVolume = EffectsVolume = DefaultVolume;
        Fullscreen = false;
        VSync = true;
        FrameRateCap = 0;
        FieldOfView = DefaultFieldOfView;
        MouseSensitivity = DefaultMouseSensitivity;
        RenderScale = DefaultRenderScale;
        InvertLook = false;
        PlayOffline = false;
        Version = 0;
    }
}
