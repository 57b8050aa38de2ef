using NetCafe.Engine.Core;

namespace NetCafe.App;

/// <summary>Runs the game in a window.</summary>
internal static class DesktopLauncher
{
    public static int Run(GameEngine engine, LaunchOptions options, string dataDir)
    {
        Log.Warning("The window is not available yet; running 600 headless frames instead.");
        for (var i = 0; i < (options.Frames ?? 600); i++) engine.Step(GameLauncher.HeadlessFrameSeconds);
        return 0;
    }
}
