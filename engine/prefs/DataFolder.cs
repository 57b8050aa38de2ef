namespace NetCafe.Engine.Prefs;

/// <summary>Finds the folder that holds the game's saved data.</summary>
public static class DataFolder
{
    /// <summary>The game's folder name under the platform's data folder.</summary>
    public const string AppFolderName = "netcafe";

    /// <summary>
    /// <paramref name="overrideDir"/> when given, else <c>%APPDATA%\netcafe</c> on Windows,
    /// else <c>$XDG_DATA_HOME/netcafe</c>, else <c>~/.local/share/netcafe</c>. Always a full path.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(
            overrideDir,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            OperatingSystem.IsWindows());

    internal static string Resolve(string? overrideDir, string? xdgDataHome, string home, string appData, bool onWindows)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
            return Path.GetFullPath(overrideDir);
        if (onWindows)
            return Path.GetFullPath(Path.Combine(appData, AppFolderName));
        // The base directory rules ignore a relative XDG_DATA_HOME.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.GetFullPath(Path.Combine(xdgDataHome, AppFolderName));
        return Path.GetFullPath(Path.Combine(home, ".local", "share", AppFolderName));
    }
}
