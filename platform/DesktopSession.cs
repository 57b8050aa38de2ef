using System.Diagnostics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Platform.Diagnostics;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Render;
using NetCafe.Engine.Settings;
using NetCafe.Engine.Ui;
using NetCafe.Platform.Audio;
using NetCafe.Platform.Inputs;
using NetCafe.Platform.Rendering;
using NetCafe.Platform.Text;
using NetCafe.Platform.Ui;
using NetCafe.Platform.Window;
using Raylib_cs;

namespace NetCafe.Platform;

/// <summary>One open window's frame loop: input, the engine step, drawing, the window keys and captures.</summary>
internal sealed class DesktopSession : IGameBackend, IDisposable
{
    private readonly GameEngine engine;
    private readonly DesktopOptions options;
    private readonly RenderStats stats = new();
    private readonly FrameTimeOverlay overlay = new();
    private readonly BuiltInCaptureGuard captureGuard = new();
    private readonly FontLibrary fonts;
    private readonly UiRenderer ui;
    private readonly SceneRenderer world;
    private readonly AudioOutput audio;
    private readonly NoticeBanner notice;
    private readonly DisplaySettingsApplier displaySettings = new();
    private readonly SceneMemoryReclaimer reclaimer;
    private bool focused = true;
    private double firstFrameTextMs;
    private int trimmedAtAtlas = -1;
    private readonly FrameFingerprint fingerprint = new();
    private long stillFrames;
    // Drawn again now and then all the same, for a desktop that repaints without telling (or when its word cannot be heard).
    private const double StillRefreshSeconds = 4;
    private const double StillRefreshUnheardSeconds = 0.5;

    public DesktopSession(GameEngine engine, DesktopOptions options, FontLibrary fonts)
    {
        this.engine = engine;
        this.options = options;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(480, 270);
        displaySettings.ApplyIfChanged();
        overlay.Visible = options.ShowFrameTimes;
        this.fonts = fonts;
        // A run driven by a script (autoplay) brings its own input; a player's comes from the devices.
        Input = options.Input ?? new RaylibInputSource();
        BackendFrame.Attach(engine, this, options.BeforePoll);
        DesktopShellBackend.Install();
        world = new SceneRenderer();
        ui = new UiRenderer(fonts, world);
        audio = AudioOutput.Open();
        reclaimer = new SceneMemoryReclaimer(audio.ReleaseUnusedClips);
        RenderRegistry.EnsureFor(engine);
        notice = new NoticeBanner(options.Notice, fonts);
        ui.PrepareText(engine);
        Log.Info($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, vsync {(PlayerSettings.VSync ? "asked" : "off")}, at most {displaySettings.TargetFps} frames a second; renderer {GraphicsInfo.Describe()}; audio {(audio.IsSilent ? "none (silent)" : "on")}.");
    }

    public IInputSource Input { get; }

    public (int Width, int Height) ScreenSize => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public ITextMeasurer TextMeasurer => fonts;

    public void PlayVoices(GameEngine engine) => audio.Update(engine);

    /// <summary>The world, then the interface over it, into the frame begun by the loop.</summary>
    public void Draw(GameEngine engine)
    {
        world.Draw(engine, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), stats);
        ui.Draw(engine, stats);
    }

    public int Run()
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        var lastFrameEnd = Stopwatch.GetTimestamp();
        var frameStart = lastFrameEnd;
        var lastDrawn = lastFrameEnd;
        var exitCode = 0;
        while (!Raylib.WindowShouldClose() && !engine.HasQuit)
        {
            // The frame's length from our own clock: raylib's counts only frames it was asked to draw.
            var now = Stopwatch.GetTimestamp();
            var frameSeconds = frames == 0 ? 0f : (float)((now - frameStart) / (double)Stopwatch.Frequency);
            frameStart = now;
            if (Input is RaylibInputSource devices) devices.FrameSeconds = frameSeconds;
            options.BeforeFrame?.Invoke(clock.Elapsed.TotalSeconds);
            HandleWindowKeys();
            displaySettings.ApplyIfChanged();
            HandleFocus();

            var stepStart = Stopwatch.GetTimestamp();
            BackendFrame.Step(engine, this, options.FixedFrameSeconds ?? frameSeconds);
            var stepEnd = Stopwatch.GetTimestamp();
            if (engine.HasQuit) break;

            var textStart = Stopwatch.GetTimestamp();
            ui.PrepareText(engine);
            if (frames == 0) firstFrameTextMs = Milliseconds(textStart, Stopwatch.GetTimestamp());
            var timedShotDue = options.ScreenshotPath is not null && clock.Elapsed.TotalSeconds >= options.ScreenshotAfterSeconds;
            var shotAsked = WindowControls.ScreenshotPressed();
            var forced = frames == 0 || WindowDamage.Take() || timedShotDue || shotAsked || overlay.Visible || notice.NeedsDrawing;
            if (!MustDraw(forced, Milliseconds(lastDrawn, stepEnd) / 1000.0))
            {
                // Nothing on screen would change: it keeps showing the last frame, and the input is read as a drawn frame reads it.
                StillFramePacer.WaitUntil(frameStart + Stopwatch.Frequency / Math.Max(1, displaySettings.TargetFps));
                Raylib.PollInputEvents();
                stillFrames++;
                var stillEnd = Stopwatch.GetTimestamp();
                options.AfterFrame?.Invoke(Milliseconds(stepStart, stepEnd), 0);
                lastFrameEnd = stillEnd;
                reclaimer.AfterFrame(engine);
                frames++;
                if (options.MaxFrames is { } maxStill && frames >= maxStill) break;
                continue;
            }

            stats.Reset();
            Raylib.BeginDrawing();
            Draw(engine);
            if (options.LastFrameStats is { } copy) stats.CopyTo(copy);
            notice.Draw(fonts, frameSeconds);
            overlay.Draw();
            var timedShotSaved = timedShotDue && ScreenCapture.Save(options.ScreenshotPath!);
            if (shotAsked) ScreenCapture.Save(ScreenCapture.NextPathIn(options.DataDir));
            captureGuard.BeforeEndFrame();
            Raylib.EndDrawing();
            captureGuard.AfterEndFrame();

            var frameEnd = Stopwatch.GetTimestamp();
            lastDrawn = frameEnd;
            overlay.Record(Milliseconds(stepStart, stepEnd), Milliseconds(stepEnd, frameEnd), Milliseconds(lastFrameEnd, frameEnd), stats);
            options.AfterFrame?.Invoke(Milliseconds(stepStart, stepEnd), Milliseconds(stepEnd, frameEnd));
            lastFrameEnd = frameEnd;
            if (fonts.AtlasVersion != trimmedAtAtlas)
            {
                // The rasterised images and the atlas copy were just freed: give their pages back.
                trimmedAtAtlas = fonts.AtlasVersion;
                NativeHeap.Trim();
            }
            reclaimer.AfterFrame(engine);
            if (++frames == 1) LogFirstFrame(Milliseconds(stepStart, stepEnd), firstFrameTextMs, Milliseconds(stepEnd, frameEnd));
            // After the first frame, so reading the library's symbols does not hold up the start.
            else WindowDamage.EnsureInstalled();
            if (timedShotDue)
            {
                exitCode = timedShotSaved ? 0 : 1;
                break;
            }
            if (options.MaxFrames is { } max && frames >= max) break;
        }
        var seconds = clock.Elapsed.TotalSeconds;
        Log.Info($"Window closed after {frames} frames in {seconds:0.0} s ({frames / Math.Max(seconds, 1e-3):0} frames a second), {stillFrames} of them still and not drawn again; resident memory {Environment.WorkingSet / 1048576.0:0} MB, managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MB ({GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0} MB committed), {fonts.GlyphCount} glyphs in the atlas.");
        engine.RunQuit();
        return exitCode;
    }

    /// <summary>
    /// Whether this frame is drawn: the world or the interface would look different from the last
    /// drawn frame (the window's size and focus and the font's atlas included), or <paramref name="forced"/>.
    /// A still screen is drawn again when the window system says its picture was lost, and now and then
    /// regardless, so a window the desktop painted over without telling the game is mended soon.
    /// </summary>
    private bool MustDraw(bool forced, double secondsSinceDrawn)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (!world.IsStill(engine, width, height))
        {
            // The world moves: every frame is drawn, and the interface need not be written down.
            fingerprint.Forget();
            return true;
        }
        fingerprint.Begin();
        fingerprint.Add(width);
        fingerprint.Add(height);
        fingerprint.Add(focused);
        fingerprint.Add(fonts.AtlasVersion);
        InterfaceFingerprint.Write(engine, fingerprint);
        var unchanged = fingerprint.EndMatchesLast();
        return forced || !unchanged || secondsSinceDrawn >= (WindowDamage.Installed ? StillRefreshSeconds : StillRefreshUnheardSeconds);
    }

    public void Dispose()
    {
        audio.Dispose();
        world.Dispose();
        ui.Dispose();
        BackendFrame.Detach(engine);
        DesktopShellBackend.Uninstall();
        fonts.Dispose();
        captureGuard.Dispose();
    }

    private void HandleWindowKeys()
    {
        if (WindowControls.FullscreenPressed()) PlayerSettings.SetFullscreen(!PlayerSettings.Fullscreen);
        if (WindowControls.OverlayPressed()) overlay.Visible = !overlay.Visible;
    }

    private void HandleFocus()
    {
        var now = Raylib.IsWindowFocused();
        // Acting only on a change keeps pause and resume from being sent every frame.
        if (now == focused) return;
        focused = now;
        audio.SetFocusPaused(!now);
    }

    private static void LogFirstFrame(double stepMs, double textMs, double drawMs)
    {
        using var process = Process.GetCurrentProcess();
        Log.Info($"First frame drawn {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms after start (engine step {stepMs:0} ms, new text {textMs:0} ms, drawing {drawMs:0} ms).");
    }

    /// <summary>
    /// Stopwatch ticks depend on the machine: at 10,000,000 ticks a second, 50,000 ticks are 5 ms.
    /// </summary>
    private static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
