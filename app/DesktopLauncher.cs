using NetCafe.Engine.Core;
using NetCafe.Platform;

namespace NetCafe.App;

/// <summary>Runs the game in a window.</summary>
internal static class DesktopLauncher
{
    public static int Run(GameEngine engine, LaunchOptions options, string dataDir)
    {
        var clicks = new ScriptedClicks(options.Clicks);
        return DesktopHost.Run(engine, new DesktopOptions
        {
            DataDir = dataDir,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
            MaxFrames = options.Frames,
            Verbose = options.Verbose,
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            BeforeFrame = options.Clicks.Count > 0 ? clicks.BeforeFrame : null,
        });
    }
}
