using NetCafe.Engine.Core;

namespace NetCafe.Engine.Host;

/// <summary>
/// What the desktop around the game can do for it: open a folder in the file manager, put a text
/// on the clipboard. The desktop backend fills these in; headless they do nothing but remember the
/// last request, so a test can see what a button asked for.
/// </summary>
public static class DesktopShell
{
    /// <summary>Opens a folder in the desktop's file manager; false when it could not.</summary>
    public static Func<string, bool>? FolderOpener { get; set; }

    /// <summary>Puts a text on the clipboard.</summary>
    public static Action<string>? ClipboardWriter { get; set; }

    public static string? LastOpenedFolder { get; private set; }
    public static string? LastCopied { get; private set; }

    public static bool OpenFolder(string folder)
    {
        LastOpenedFolder = folder;
        return FolderOpener?.Invoke(folder) ?? false;
    }

    public static void Copy(string text)
    {
        LastCopied = text;
        ClipboardWriter?.Invoke(text);
    }

    [StaticReset]
    internal static void Reset()
    {
        FolderOpener = null;
        ClipboardWriter = null;
        LastOpenedFolder = null;
        LastCopied = null;
    }
}
