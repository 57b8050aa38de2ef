using NetCafe.TestSupport;

namespace NetCafe.Display.Tests;

/// <summary>Starts the built game in a window with its own data folder.</summary>
public static class GameApp
{
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static ChildProcess.Result Run(string dataDir, params string[] args) =>
        ChildProcess.Run(ChildProcess.BakedPath(typeof(GameApp).Assembly, "GameAppPath"), new[] { "--data-dir", dataDir }.Concat(args), TimeSpan.FromSeconds(120));
}
