using NetCafe.Engine.Core;
using NetCafe.Engine.Settings;
using NetCafe.Engine.UI;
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
        ArgumentNullException.ThrowIfNull(options);
        GameEngine.Current = engine;
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        // The font's glyphs rasterise on a worker while the window opens.
        var fonts = FontLibrary.Begin(SceneTexts(engine));
        var flags = ConfigFlags.ResizableWindow;
        // Multisampling on the CPU costs a fifth of a frame and tens of milliseconds at start-up.
        if (options.Multisample && !SoftwareRendering.IsLikely()) flags |= ConfigFlags.Msaa4xHint;
        if (PlayerSettings.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(320, options.Width), Math.Max(240, options.Height), DesktopOptions.WindowTitle);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The game window could not be opened (no display or no OpenGL 3.3 driver).");
            fonts.Dispose();
            return 1;
        }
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

    private static IEnumerable<string> SceneTexts(GameEngine engine)
    {
        if (engine.ActiveScene is not { } scene) yield break;
        foreach (var obj in scene.AllObjects())
            if (obj.GetComponent<Label>() is { } label) yield return label.Text;
    }
}
