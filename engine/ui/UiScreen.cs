using NetCafe.Engine.Core;
namespace NetCafe.Engine.Ui;

/// <summary>
/// The window's size in pixels, as the UI lays out against it. The desktop backend sets it when
/// the window opens or is resized; tests set it directly.
/// </summary>
public static class UiScreen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>Sets the window size; a minimised window's 0 counts as 1 so scaling stays finite.</summary>
    public static void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    [StaticReset]
    internal static void Reset()
    {
        Width = DefaultWidth;
        Height = DefaultHeight;
    }
}
