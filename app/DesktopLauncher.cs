using NetCafe.Engine.Core;
using NetCafe.Game.Autoplay;
using NetCafe.Platform;

namespace NetCafe.App;

/// <summary>Runs the game in a window.</summary>
internal static class DesktopLauncher
{
    /// <param name="prepare">Makes the game on a worker while the window opens; may set the window's data folder and notice.</param>
    public static int Run(LaunchOptions options, SceneChangeLog scenes, AutoplayRun? autoplay, Func<DesktopOptions, GameEngine> prepare)
    {
        var clicks = new ScriptedClicks(options.Clicks);
        var looks = new ScriptedLooks(options.Looks);
        var window = new DesktopOptions
        {
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
            MaxFrames = options.Frames,
            Verbose = options.Verbose,
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            // Autoplay steps a fixed 1/60 s: normal speed under the frame cap, and the same run every time.
            FixedFrameSeconds = autoplay is null ? null : GameLauncher.HeadlessFrameSeconds,
            // Autoplay plays through the input it is given, from the first frame on.
            Input = autoplay?.Input,
            BeforePoll = autoplay is null ? null : autoplay.Think,
            BeforeFrame = seconds =>
            {
                if (GameEngine.Current is { } engine)
                {
                    scenes.Check(engine);
                    if (autoplay is { Finished: true }) engine.RequestQuit();
                }
                clicks.BeforeFrame(seconds);
                looks.BeforeFrame(seconds);
            },
        };
        return DesktopHost.Run(() => prepare(window), window);
    }
}
