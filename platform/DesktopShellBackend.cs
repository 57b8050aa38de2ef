using System.Diagnostics;
using NetCafe.Engine.Core;
using Raylib_cs;

namespace NetCafe.Platform;

/// <summary>Opens folders with the desktop's own file manager and writes the clipboard through the window.</summary>
internal static class DesktopShellBackend
{
    public static void Install()
    {
        Engine.Host.DesktopShell.FolderOpener = OpenFolder;
        Engine.Host.DesktopShell.ClipboardWriter = text => Raylib.SetClipboardText(text);
    }

    public static void Uninstall()
    {
        Engine.Host.DesktopShell.FolderOpener = null;
        Engine.Host.DesktopShell.ClipboardWriter = null;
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
