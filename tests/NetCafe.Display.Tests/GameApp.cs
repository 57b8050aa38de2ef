using NetCafe.TestSupport;

namespace NetCafe.Display.Tests;

/// <summary>Starts the built game in a window with its own data folder.</summary>
public static class GameApp
{
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Folder the display tests write their screenshots into (kept for a look afterwards): one per
    /// checkout, named after its folder, so two checkouts testing at once never read each other's shots.
    /// </summary>
    public static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "netcafe-display", CheckoutName());

    private static string CheckoutName()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "NetCafe.slnx"))) dir = dir.Parent;
        return dir?.Name ?? "default";
    }

    /// <summary>
    /// Runs the game in a <paramref name="width"/> x <paramref name="height"/> window with a fresh data
    /// folder and returns the frame it saved after <paramref name="afterSeconds"/>; skips without a display.
    /// </summary>
    public static PngImage Screenshot(string name, double afterSeconds, int width, int height, params string[] extra)
    {
        Skip.IfNot(HasDisplay, "No display: set DISPLAY (CI runs these under xvfb-run).");
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, name);
        File.Delete(path);
        var dataDir = Path.Combine(ShotFolder, Path.GetFileNameWithoutExtension(name) + "-data");
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        var args = new List<string> { "--window", $"{width}x{height}", "--screenshot", path, "--after", afterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        args.AddRange(extra);
        var result = Run(dataDir, args.ToArray());
        Assert.True(result.ExitCode == 0, $"The game exited with {result.ExitCode}:\n{result.Output}\n{result.Error}");
        Assert.True(File.Exists(path), $"No screenshot was written.\n{result.Output}\n{result.Error}");
        return PngImage.Load(path);
    }

    public static ChildProcess.Result Run(string dataDir, params string[] args) =>
        ChildProcess.Run(ChildProcess.BakedPath(typeof(GameApp).Assembly, "GameAppPath"), new[] { "--data-dir", dataDir }.Concat(args), TimeSpan.FromSeconds(120));
}
