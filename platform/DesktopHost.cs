using NetCafe.Engine.Core;
using NetCafe.Engine.Settings;
using NetCafe.Engine.Ui;
using NetCafe.Platform.Text;
using NetCafe.Platform.Window;
using Raylib_cs;

namespace NetCafe.Platform;

/// <summary>Runs the game in a desktop window until the player closes it or the game quits.</summary>
public static class DesktopHost
{
    /// <summary>
    /// Opens the window, steps <paramref name="engine"/> once per drawn frame on the real clock and
    /// draws its scene and UI. Returns the process exit code: 0, or 1 when the window could not
    /// be opened or a requested screenshot could not be written.
    /// </summary>
    public static int Run(GameEngine engine, DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Run(() => engine, options);
    }

    /// <summary>
    /// As <see cref="Run(GameEngine, DesktopOptions)"/>, with the game made by <paramref name="prepare"/>
    /// on a worker thread while the window opens on this one. <paramref name="prepare"/> may open
    /// stores and set <see cref="DesktopOptions.DataDir"/> and <see cref="DesktopOptions.Notice"/>;
    /// nothing else touches the game until it returns. The glyphs of the first scene's texts and of
    /// <see cref="DesktopOptions.FirstTexts"/> start rasterising there too.
    /// </summary>
    public static int Run(Func<GameEngine> prepare, DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(prepare);
        ArgumentNullException.ThrowIfNull(options);
        var preparing = Task.Run(() => Prepare(prepare, options));
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        // Multisampling on the CPU costs a fifth of a frame and tens of milliseconds at start-up.
        if (options.Multisample && !SoftwareRendering.IsLikely()) flags |= ConfigFlags.Msaa4xHint;
        if (PlayerSettings.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var opening = System.Diagnostics.Stopwatch.StartNew();
        Raylib.InitWindow(Math.Max(320, options.Width), Math.Max(240, options.Height), DesktopOptions.WindowTitle);
        var windowMs = opening.Elapsed.TotalMilliseconds;
        // Until the game is prepared its thread owns the engine, the statics and the log.
        var (engine, fonts) = preparing.GetAwaiter().GetResult();
        GameEngine.Current = engine;
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The game window could not be opened (no display or no OpenGL 3.3 driver).");
            fonts.Dispose();
            return 1;
        }
        Log.Info($"Window opened in {windowMs:0} ms while the game was prepared ({opening.Elapsed.TotalMilliseconds - windowMs:0} ms waited for it).");
        try
        {
            using var session = new DesktopSession(engine, options, fonts);
            return session.Run();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static (GameEngine, FontLibrary) Prepare(Func<GameEngine> prepare, DesktopOptions options)
    {
        var engine = prepare();
        GameEngine.Current = engine;
        // The glyphs rasterise on a worker of their own; the atlas is uploaded once the window is open.
        return (engine, FontLibrary.Begin(SceneTexts(engine).Concat(options.FirstTexts)));
    }

    private static IEnumerable<string> SceneTexts(GameEngine engine)
    {
        if (engine.ActiveScene is not { } scene) yield break;
        foreach (var obj in scene.AllObjects())
            if (obj.GetComponent<Label>() is { } label) yield return label.Text;
    }
}
