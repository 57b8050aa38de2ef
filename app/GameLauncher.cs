/*
 * Turns the parsed options into one run of the game and its exit code. Run hands replay, monkey
 * and soak runs to their own launchers; otherwise Prepare resets the statics, opens the stores,
 * builds the engine and loads the first scene, and the game is then stepped here frame by frame or
 * driven by the window. The folder lock and the in-use flag are static state that OpenStores sets
 * and the finally block in Run clears, so each run must end through that block.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Kits.Analytics;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Render;
using NetCafe.Engine.Replay;
using NetCafe.Game.Autoplay;
using NetCafe.Game.Menu;
using NetCafe.Game.Shell;
using NetCafe.Platform.Window;

namespace NetCafe.App;

/// <summary>Wires the engine, the stores and the game together and runs it, in a window or headless.</summary>
public static class GameLauncher
{
    /// <summary>
    /// Sixty steps make one game second, however long they take on the wall clock.
    /// </summary>
    public const float HeadlessFrameSeconds = 1f / 60f;
    public const string LogFileName = Game.Services.DataPaths.LogFileName;

    public static int Run(LaunchOptions options)
    {
        // Checked before any store or lock is taken, so this early return has nothing to undo.
        // Headless runs skip the probe.
        if (!options.Headless && DisplayProbe.WhyNoDisplay() is { } why)
        {
            SafeConsole.ErrorLine(DisplayProbe.NoDisplayMessage(why));
            return ExitCodes.Failed;
        }
        if (options.ReplayPath is not null) return ReplayLauncher.Run(options);
        if (options.MonkeyMinutes is not null) return MonkeyLauncher.Run(options);
        if (options.Soak) return SoakLauncher.Run(options);
        var scenes = new SceneChangeLog();
        // Declared outside the try so the finally block can close whatever was reached. The
        // recorder is written through its out parameter as soon as recording starts, so it is
        // finished even when loading the first scene throws; engine is still null then and its
        // quit is skipped.
        GameEngine? engine = null;
        ReplayRecorder? recorder = null;
        try
        {
            var autoplay = options.Autoplay ? new AutoplayRun() : null;
            if (options.Headless)
            {
                engine = Prepare(options, scenes, out _, out recorder);
                return autoplay is null ? RunHeadless(engine, options, scenes) : RunAutoplayHeadless(engine, autoplay, options, scenes);
            }
            // The stores open and the first scene is built while the window opens.
            var code = DesktopLauncher.Run(options, scenes, autoplay, window =>
            {
                engine = Prepare(options, scenes, out var dataDir, out recorder);
                // The window is given a folder even when the stores are in memory only.
                window.DataDir = dataDir ?? Path.GetTempPath();
                window.Notice = StartNotice.For(folderInUse, PrefStore.IsPersistent, Log.HasFile);
                // The consent form's policy text is written when the scene starts, after its labels were read.
                var first = new List<string>();
                if (engine.ActiveScene?.BuildIndex == 0) first.Add(AddNew.ConstantData.AgreeString);
                if (window.Notice is { } notice) first.Add(notice);
                first.AddRange(AdKit.PageTexts);
                window.FirstTexts = first;
                return engine;
            });
            // Without autoplay the window's code is the result. With it, a code of 0 still becomes
            // Failed unless all levels were completed.
            if (autoplay is null) return code;
            Log.Info(autoplay.Summary);
            SafeConsole.OutLine(autoplay.Summary);
            return autoplay.AllCompleted ? code : ExitCodes.Failed;
        }
        finally
        {
            // The order matters: the recording is finished before the game's quit handling runs,
            // the preferences close after it, and the folder lock goes last, so another copy
            // cannot take the folder while this one still has its preferences open.
            RunRecording.Finish(recorder);
            engine?.RunQuit();
            PrefStore.Close();
            GameStatics.ResetAll();
            folderLock?.Dispose();
            folderLock = null;
            folderInUse = false;
        }
    }

    /// <summary>Resets the statics, opens the log and the stores, and builds the engine on the first scene.</summary>
    private static GameEngine Prepare(LaunchOptions options, SceneChangeLog scenes, out string? dataDir, out ReplayRecorder? recorder)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        GameStatics.ResetAll();
        var resetMs = clock.Elapsed.TotalMilliseconds;
        Log.Verbose = options.Verbose;
        dataDir = OpenStores(options);
        var storesMs = clock.Elapsed.TotalMilliseconds;
        // Forced before the engine exists, so the first scene already gets this answer.
        if (options.Offline)
        {
            InternetReachability.Force(false);
            Log.Info("Playing offline (--offline): every connectivity test answers no connection.");
        }

        AdKit.Initialize();

        var engine = Engine.Host.EngineSetup.Create(GameScenes.Create());
        recorder = RunRecording.Start(engine, dataDir, options.Seed ?? RunRecording.FreshSeed());
        // The option counts from 1 and the game from 0: --level 3 stores 2.
        if (options.Level is { } level) MainMenuGame.WhichLevelLoad = level - 1;
        // Autoplay decides first, then --level, which implies the Cafe scene, then --scene. With
        // none of them the name is null and index 0 is opened.
        var scene = options.Autoplay ? AutoplayRun.PrepareStart() : options.Level is null ? options.Scene : SceneNames.Cafe;
        var first = scene is null ? 0 : engine.Registry.IndexOf(scene);
        recorder?.NoteDirectOpen(first, MainMenuGame.WhichLevelLoad);
        engine.LoadNow(engine.Registry.Get(first)!, first);
        scenes.Check(engine);
        // The clock is not restarted between phases, so each later one is a difference: readings
        // of 40 ms after the reset and 100 ms after the stores are logged as 40 and 60.
        Log.Info($"Start-up: statics {resetMs:0} ms, stores {storesMs - resetMs:0} ms, engine and first scene {clock.Elapsed.TotalMilliseconds - storesMs:0} ms.");
        return engine;
    }

    // Held for the whole run, so a second copy on the same folder keeps off its stores.
    private static DataFolderLock? folderLock;
    private static bool folderInUse;

    /// <summary>Opens the log, the preferences and the analytics queue in the data folder; null when there is none.</summary>
    private static string? OpenStores(LaunchOptions options)
    {
        var dataDir = DataFolder.Resolve(options.DataDir, out var problem);
        if (dataDir is null)
        {
            Log.WarningsToConsole = true;
            Log.Info(RunHeader.Describe(options, null));
            Log.Warning($"No data folder: {problem}; preferences, analytics and the log are kept in memory only this run (choose a folder with --data-dir DIR).");
            PrefStore.UseMemory();
            AnalyticsSdk.Configure(new AnalyticsOptions { CollectorUri = options.AnalyticsCollector ?? CollectorFromEnvironment() });
            return null;
        }
        // Taken before any file in the folder is opened. When another copy holds it, the method
        // returns null just as it does without a folder, and the caller treats both alike.
        folderLock = DataFolderLock.TryTake(dataDir, out folderInUse);
        if (folderInUse)
        {
            // The first copy's log, stores and recordings stay as they are: this copy keeps all in memory.
            Log.WarningsToConsole = true;
            Log.Info(RunHeader.Describe(options, null));
            SafeConsole.ErrorLine($"Another copy of the game is using the data folder {dataDir}; this copy runs on memory only: its settings and progress will not be saved.");
            Log.Info($"Another copy of the game is using the data folder {dataDir}; running on memory only.");
            PrefStore.UseMemory();
            AnalyticsSdk.Configure(new AnalyticsOptions());
            return null;
        }
        Log.OpenFile(Path.Combine(dataDir, LogFileName));
        Game.Services.DataPaths.Use(dataDir);
        Log.Info(RunHeader.Describe(options, dataDir));
        PrefStore.OpenFile(Path.Combine(dataDir, PrefStore.DefaultFileName));
        // Nobody reads a log that lives in a folder the game cannot use.
        if (!PrefStore.IsPersistent) Log.WarningsToConsole = true;
        AnalyticsSdk.Configure(new AnalyticsOptions
        {
            QueuePath = Path.Combine(dataDir, AnalyticsOptions.DefaultQueueFileName),
            CollectorUri = options.AnalyticsCollector ?? CollectorFromEnvironment(),
        });
        return dataDir;
    }

    private static int RunHeadless(GameEngine engine, LaunchOptions options, SceneChangeLog scenes)
    {
        // The default of 600 steps is ten game seconds. A quit request ends the loop early and
        // still counts as success.
        var frames = options.Frames ?? 600;
        for (var i = 0; i < frames && !engine.QuitRequested; i++)
        {
            engine.Step(HeadlessFrameSeconds);
            scenes.Check(engine);
        }
        Log.Info($"Headless run finished after {frames} frames in scene '{engine.ActiveScene?.Name}'.");
        return ExitCodes.Ok;
    }

    /// <summary>Plays the ten levels by autoplay as fast as the machine allows; 0 only when all ten were completed.</summary>
    private static int RunAutoplayHeadless(GameEngine engine, AutoplayRun autoplay, LaunchOptions options, SceneChangeLog scenes)
    {
        // The default limit is 108,000 steps, or 1,800 game seconds. Reaching it with levels still
        // to play makes the result Failed.
        var frames = options.Frames ?? AutoplayFrameLimit;
        autoplay.Attach(engine);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frames && !autoplay.Finished && !engine.QuitRequested; i++)
        {
            engine.Step(HeadlessFrameSeconds);
            scenes.Check(engine);
        }
        var summary = $"{autoplay.Summary} ({clock.Elapsed.TotalSeconds:0.0} s of wall time)";
        Log.Info(summary);
        SafeConsole.OutLine(summary);
        return autoplay.AllCompleted ? ExitCodes.Ok : ExitCodes.Failed;
    }

    /// <summary>Half an hour of play: far more than the ten levels take.</summary>
    public const int AutoplayFrameLimit = 60 * 60 * 30;

    /// <summary>
    /// Asked only when --analytics-collector was not given. An unset or blank variable gives null
    /// silently; a relative address or another scheme, such as ftp, gives null with a warning and
    /// the run goes on.
    /// </summary>
    private static Uri? CollectorFromEnvironment()
    {
        var text = Environment.GetEnvironmentVariable("NETCAFE_ANALYTICS_COLLECTOR");
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)) return uri;
        Log.Warning("NETCAFE_ANALYTICS_COLLECTOR is not an http or https address; analytics stay on this machine.");
        return null;
    }
}
