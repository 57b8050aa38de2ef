namespace NetCafe.Platform.Window;

/// <summary>
/// Whether a frame must be drawn, or the screen can keep showing the last one: something has to
/// show this frame (a screenshot, the frame-time overlay, a notice), the world moves, or what the
/// frame would draw differs from the last. A still screen is still drawn again now and then, so a
/// window the desktop painted over (without telling the game) is mended within a moment.
/// </summary>
public static class RedrawGate
{
    /// <summary>The longest a still screen goes without being drawn again.</summary>
    public const double RefreshSeconds = 0.5;

    public static bool MustDraw(bool forced, bool worldStill, bool unchanged, double secondsSinceDrawn) =>
        forced || !worldStill || !unchanged || secondsSinceDrawn >= RefreshSeconds;
}
