using Raylib_cs;

namespace NetCafe.Platform.Window;

/// <summary>The window keys the player always has: F11 or Alt+Enter for fullscreen, F3 for the frame-time panel, F12 for a screenshot.</summary>
public static class WindowControls
{
    public static bool FullscreenPressed() =>
        Raylib.IsKeyPressed(KeyboardKey.F11) ||
        (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));

    public static bool OverlayPressed() => Raylib.IsKeyPressed(KeyboardKey.F3);

    public static bool ScreenshotPressed() => Raylib.IsKeyPressed(KeyboardKey.F12);

    /// <summary>Borderless fullscreen on the window's monitor, or back to the window.</summary>
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();
}
