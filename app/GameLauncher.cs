using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Kits.Analytics;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Render;
using NetCafe.Game.Shell;
using NetCafe.Platform.Window;

namespace NetCafe.App;

/// <summary>Wires the engine, the stores and the game together and runs it, in a window or headless.</summary>
public static class GameLauncher
{
    public const float HeadlessFrameSeconds = 1f / 60f;

    public static int Run(LaunchOptions options)
    {
        if (!options.Headless && DisplayProbe.WhyNoDisplay() is { } why)
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage(why));
            return ExitCodes.Failed;
        }
        GameStatics.ResetAll();
        Log.Verbose = options.Verbose;
        var dataDir = DataFolder.Resolve(options.DataDir);
        Log.OpenFile(Path.Combine(dataDir, "netcafe.log"));
        if (options.Offline)
        {
            InternetReachability.Force(false);
            Log.Info("Playing offline (--offline): every connectivity test answers no connection.");
        }
        PrefStore.OpenFile(Path.Combine(dataDir, PrefStore.DefaultFileName));
        AnalyticsSdk.Configure(new AnalyticsOptions
        {
            QueuePath = Path.Combine(dataDir, AnalyticsOptions.DefaultQueueFileName),
            CollectorUri = options.AnalyticsCollector ?? CollectorFromEnvironment(),
        });

        AdKit.Initialize();

        var engine = new GameEngine(GameScenes.Create());
        GameEngine.Current = engine;
        RenderRegistry.EnsureFor(engine);
        AudioSystem.Ensure(engine);
        try
        {
            var first = options.Scene is null ? 0 : engine.Registry.IndexOf(options.Scene);
            engine.LoadNow(engine.Registry.Get(first)!, first);
            return options.Headless ? RunHeadless(engine, options) : DesktopLauncher.Run(engine, options, dataDir);
        }
        finally
        {
            engine.RunQuit();
            PrefStore.Close();
            GameStatics.ResetAll();
        }
    }

    private static int RunHeadless(GameEngine engine, LaunchOptions options)
    {
        var frames = options.Frames ?? 600;
        for (var i = 0; i < frames && !engine.QuitRequested; i++) engine.Step(HeadlessFrameSeconds);
        Log.Info($"Headless run finished after {frames} frames in scene '{engine.ActiveScene?.Name}'.");
        return ExitCodes.Ok;
    }

    private static Uri? CollectorFromEnvironment()
    {
        var text = Environment.GetEnvironmentVariable("NETCAFE_ANALYTICS_COLLECTOR");
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)) return uri;
        Log.Warning("NETCAFE_ANALYTICS_COLLECTOR is not an http or https address; analytics stay on this machine.");
        return null;
    }
}
