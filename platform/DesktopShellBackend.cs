using System.Diagnostics;
using NetCafe.Engine.Core;
using Raylib_cs;

namespace NetCafe.Platform;

/// <summary>Opens folders with the desktop's own file manager, writes the clipboard through the window and shakes the first gamepad.</summary>
internal static class DesktopShellBackend
{
    public static void Install()
    {
        Engine.Host.DesktopShell.FolderOpener = OpenFolder;
        Engine.Host.DesktopShell.ClipboardWriter = text => Raylib.SetClipboardText(text);
        Engine.Inputs.Rumble.Motor = ShakePad;
    }

    private static bool ShakePad(float strength, float seconds)
    {
        if (!Raylib.IsGamepadAvailable(0)) return false;
        Raylib.SetGamepadVibration(0, strength, strength, seconds);
        return true;
    }

    public static void Uninstall()
    {
        Engine.Host.DesktopShell.FolderOpener = null;
        Engine.Host.DesktopShell.ClipboardWriter = null;
        Engine.Inputs.Rumble.Motor = null;
    }

    // The folder goes as one argument, never through a shell, so no path can become a command.
    private static bool OpenFolder(string folder)
    {
        if (!Directory.Exists(folder)) return false;
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            start.ArgumentList.Add(folder);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"The folder {folder} could not be opened with {program}: {e.Message}");
            return false;
        }
    }
}
