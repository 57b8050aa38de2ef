using NetCafe.Engine.Core;
using NetCafe.Platform;

namespace NetCafe.App;

/// <summary>Runs the game in a window.</summary>
internal static class DesktopLauncher
{
    public static int Run(GameEngine engine, LaunchOptions options, string? dataDir, SceneChangeLog scenes, string? notice)
    {
        var clicks = new ScriptedClicks(options.Clicks);
        return DesktopHost.Run(engine, new DesktopOptions
        {
            DataDir = dataDir ?? Path.GetTempPath(),
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
            MaxFrames = options.Frames,
            Verbose = options.Verbose,
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            Notice = notice,
            BeforeFrame = seconds =>
            {
                scenes.Check(engine);
                clicks.BeforeFrame(seconds);
            },
        });
    }
}
