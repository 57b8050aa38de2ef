using System.Globalization;
using System.Reflection;

namespace NetCafe.App;

/// <summary>The first line of every run's log: what ran, when, where its data lives and on what display.</summary>
internal static class RunHeader
{
    public static string Describe(LaunchOptions options, string? dataDir)
    {
        var version = typeof(RunHeader).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
        var display = options.Headless ? "none (headless)"
            : OperatingSystem.IsWindows() ? "Windows desktop"
            : $"X11 {Environment.GetEnvironmentVariable("DISPLAY")}";
        var started = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);
        return $"NetCafe {version} started {started}; data folder {dataDir ?? "none (memory only)"}; display {display}; {Environment.OSVersion}, .NET {Environment.Version}.";
    }
}
