using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NetCafe.Platform.Inputs;
using Raylib_cs;

namespace NetCafe.Platform.Window;

/// <summary>
/// Hears the window system say the window's picture was lost (uncovered, restored, exposed), so a
/// still screen that is not being drawn is drawn again at once. It chains onto the window's refresh
/// handler, found in the native library's symbol table as the mouse-button handler is; where that is
/// not possible it stays off, and a still screen is only drawn again now and then.
/// </summary>
internal static unsafe class WindowDamage
{
    private static delegate* unmanaged[Cdecl]<nint, void> previous;
    private static bool tried;
    private static bool damaged;

    /// <summary>True once the handler is in place.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the handler in place after the window opened; later calls do nothing.</summary>
    public static void EnsureInstalled()
    {
        if (tried) return;
        tried = true;
        try
        {
            var setCallback = NativeSymbols.Find("glfwSetWindowRefreshCallback");
            var window = (nint)Raylib.GetWindowHandle();
            if (setCallback == 0 || window == 0) return;
            var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, void>, delegate* unmanaged[Cdecl]<nint, void>>)setCallback;
            previous = set(window, &OnRefresh);
            Installed = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or DllNotFoundException or EntryPointNotFoundException)
        {
            Installed = false;
        }
    }

    /// <summary>Whether the picture was lost since the last call.</summary>
    public static bool Take()
    {
        var was = damaged;
        damaged = false;
        return was;
    }

    // Called on the window's thread while it reads the window system's events.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnRefresh(nint window)
    {
        damaged = true;
        if (previous != null) previous(window);
    }
}
