using NetCafe.Engine.Core;
using NetCafe.Platform;

namespace NetCafe.App;

/// <summary>Runs the game in a window.</summary>
internal static class DesktopLauncher
{
    /// <param name="prepare">Makes the game on a worker while the window opens; may set the window's data folder and notice.</param>
    public static int Run(LaunchOptions options, SceneChangeLog scenes, Func<DesktopOptions, GameEngine> prepare)
    {
        var clicks = new ScriptedClicks(options.Clicks);
        var window = new DesktopOptions
        {
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
            MaxFrames = options.Frames,
            Verbose = options.Verbose,
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            BeforeFrame = seconds =>
            {
                if (GameEngine.Current is { } engine) scenes.Check(engine);
                clicks.BeforeFrame(seconds);
            },
        };
        return DesktopHost.Run(() => prepare(window), window);
    }
}
