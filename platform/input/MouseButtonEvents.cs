using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace NetCafe.Platform.Inputs;

/// <summary>
/// Counts mouse-button presses and releases as the window system delivers them, not only as the
/// state polled once a frame, so a click whose press and release come between two frames is
/// not lost. It chains onto raylib's own button handler (found in the native library's symbol
/// table, since raylib does not export it); where that is not possible it stays off and the game
/// reads the polled state alone.
/// </summary>
public static unsafe class MouseButtonEvents
{
    private const int Buttons = 8;
    private static readonly int[] PressCounts = new int[Buttons];
    private static readonly int[] ReleaseCounts = new int[Buttons];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    private static bool tried;

    /// <summary>True once the handler is in place.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the handler in place after the window opened; later calls do nothing.</summary>
    public static void EnsureInstalled()
    {
        if (tried) return;
        tried = true;
        try
        {
            var setCallback = NativeSymbols.Find("glfwSetMouseButtonCallback");
            var window = (nint)Raylib.GetWindowHandle();
            if (setCallback == 0 || window == 0) return;
            var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setCallback;
            previous = set(window, &OnButton);
            Installed = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or DllNotFoundException or EntryPointNotFoundException)
        {
            Installed = false;
        }
    }

    /// <summary>Presses and releases of <paramref name="button"/> since the last call, then starts counting afresh.</summary>
    public static (int Presses, int Releases) Take(int button)
    {
        if ((uint)button >= Buttons) return (0, 0);
        var taken = (PressCounts[button], ReleaseCounts[button]);
        PressCounts[button] = 0;
        ReleaseCounts[button] = 0;
        return taken;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if ((uint)button < Buttons)
        {
            if (action == 1) PressCounts[button]++;
            else if (action == 0) ReleaseCounts[button]++;
        }
        if (previous != null) previous(window, button, action, mods);
    }
}
