namespace NetCafe.Engine.Prefs;

/// <summary>Finds the folder that holds the game's saved data.</summary>
public static class DataFolder
{
    /// <summary>The game's folder name under the platform's data folder.</summary>
    public const string AppFolderName = "netcafe";

    /// <summary>
    /// <paramref name="overrideDir"/> when given, else <c>%APPDATA%\netcafe</c> on Windows,
    /// else <c>$XDG_DATA_HOME/netcafe</c>, else <c>~/.local/share/netcafe</c>. Always a full path;
    /// null, with <paramref name="problem"/> saying why, when there is no home folder to put it in
    /// (the game must not drop its files wherever it was started from).
    /// </summary>
    public static string? Resolve(string? overrideDir, out string? problem) =>
        Resolve(
            overrideDir,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            OperatingSystem.IsWindows(),
            Directory.Exists,
            out problem);

    internal static string? Resolve(string? overrideDir, string? xdgDataHome, string home, string appData, bool onWindows, Func<string, bool> folderExists, out string? problem)
    {
        problem = null;
        if (!string.IsNullOrWhiteSpace(overrideDir))
            return Path.GetFullPath(overrideDir);
        if (onWindows)
            return Under(appData, "the application data folder (%APPDATA%)", folderExists, out problem, Path.Combine(appData, AppFolderName));
        // The base directory rules ignore a relative XDG_DATA_HOME.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.GetFullPath(Path.Combine(xdgDataHome, AppFolderName));
        return Under(home, "the home folder (HOME)", folderExists, out problem, Path.Combine(home, ".local", "share", AppFolderName));
    }

    private static string? Under(string baseFolder, string what, Func<string, bool> folderExists, out string? problem, string wanted)
    {
        if (string.IsNullOrWhiteSpace(baseFolder))
        {
            problem = $"{what} is not set";
            return null;
        }
        if (!Path.IsPathRooted(baseFolder))
        {
            problem = $"{what} is the relative path '{baseFolder}', not a full one";
            return null;
        }
        if (!folderExists(baseFolder))
        {
            problem = $"{what} {baseFolder} does not exist";
            return null;
        }
        problem = null;
        return Path.GetFullPath(wanted);
    }
}
