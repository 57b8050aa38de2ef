using System.Runtime.InteropServices;

namespace NetCafe.Platform.Window;

/// <summary>
/// Tells, before a window is asked for, whether there is a display to open it on. Without one the
/// native library fails deep inside window creation, so the game checks first and says what to do.
/// </summary>
public static class DisplayProbe
{
    private const int ConnectAttempts = 4;
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(250);

    /// <summary>Null when a window can be opened; otherwise why not, in a few words.</summary>
    public static string? WhyNoDisplay() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? WhyNoX11Display(Environment.GetEnvironmentVariable("DISPLAY"), TryConnect)
            : null;

    /// <summary>The line printed when there is no display.</summary>
    public static string NoDisplayMessage(string why) =>
        $"no display found: {why}; start the game from a desktop session, or use --headless to run without a window";

    public static string? WhyNoX11Display(string? display, Func<bool?> tryConnect)
    {
        // The window is X11 only; a Wayland desktop provides DISPLAY through XWayland.
        if (string.IsNullOrWhiteSpace(display)) return "DISPLAY is not set";
        // A busy X server can refuse a connection for a moment; only a display that stays
        // unreachable for a few tries counts as missing.
        var connected = tryConnect();
        for (var attempt = 1; connected == false && attempt < ConnectAttempts; attempt++)
        {
            Thread.Sleep(RetryPause);
            connected = tryConnect();
        }
        return connected switch
        {
            false => $"cannot connect to the display '{display}'",
            null => "the X11 client library (libX11.so.6) is not installed",
            true => null,
        };
    }

    /// <summary>Opens and closes a connection to the display in DISPLAY; null when libX11 is missing.</summary>
    private static unsafe bool? TryConnect()
    {
        // Left loaded: the window's own X11 code loads the same library straight after.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return null;
        var connection = ((delegate* unmanaged<nint, nint>)open)(0);
        if (connection == 0) return false;
        ((delegate* unmanaged<nint, int>)close)(connection);
        return true;
    }
}
