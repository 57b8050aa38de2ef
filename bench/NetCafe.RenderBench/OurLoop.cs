/*
 * Runs the stress scene through the engine and times it, so the numbers can be set beside those of
 * RawLoop. The constructor needs an open window and does all the setup: it resets the engine
 * statics, registers and loads the scene, then creates the renderers. Run repeats Frame, which
 * steps the engine by a fixed 1/60 s and draws world then interface, and collects one pair of
 * times per measured frame.
 */
using System.Diagnostics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Platform.Diagnostics;
using NetCafe.Platform.Rendering;
using NetCafe.Platform.Text;
using NetCafe.Platform.Ui;
using Raylib_cs;

namespace NetCafe.RenderBench;

/// <summary>The stress scene run as the game runs: engine step, then our world and UI renderers.</summary>
public sealed class OurLoop : IDisposable
{
    private readonly RenderStats stats = new();

    public OurLoop()
    {
        EngineStatics.ResetAll();
        var registry = new SceneRegistry();
        registry.Add("Stress", StressScene.Build);
        Engine = EngineSetup.Create(registry);
        UiScreen.Resize(BenchWindow.Width, BenchWindow.Height);
        Fonts = FontLibrary.Open();
        TextMeasurement.Measurer = Fonts;
        var started = Stopwatch.GetTimestamp();
        Engine.LoadNow(registry.Get(0)!, 0);
        SceneBuildMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        World = new SceneRenderer();
        Ui = new UiRenderer(Fonts);
    }

    public GameEngine Engine { get; }
    public FontLibrary Fonts { get; }
    public SceneRenderer World { get; }
    public UiRenderer Ui { get; }
    public double SceneBuildMs { get; }
    public double FirstFrameMs { get; private set; }
    public int DrawCalls => stats.DrawCalls;
    public long Triangles => stats.Triangles;

    /// <summary>Runs frames; returns total and draw-only samples of the measured ones and the bytes allocated meanwhile.</summary>
    public (FrameSamples Total, FrameSamples Draw, long AllocatedBytes) Run(int warmup, int measured)
    {
        // Zero marks that no frame has run yet, so only the first call to Run times the first
        // frame; later calls go straight to the warm-up.
        if (FirstFrameMs == 0)
        {
            var started = Stopwatch.GetTimestamp();
            Frame();
            FirstFrameMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        for (var i = 0; i < warmup; i++) Frame();
        // Both lists get their full capacity before the byte count is read, so their growth never
        // shows up as frame allocation.
        var total = new FrameSamples(measured);
        var draw = new FrameSamples(measured);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measured; i++)
        {
            var (all, drawing) = Frame();
            total.Add(all);
            draw.Add(drawing);
        }
        return (total, draw, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
    }

    public void Dispose()
    {
        World.Dispose();
        Ui.Dispose();
        // The static measurer still points at Fonts, so it is cleared before Fonts is disposed.
        TextMeasurement.Measurer = null!;
        Fonts.Dispose();
        EngineStatics.ResetAll();
    }

    private (double Total, double Draw) Frame()
    {
        var start = Stopwatch.GetTimestamp();
        Engine.Step(1f / 60f);
        // Taken after the step, so the draw time covers text preparation, both renderers and
        // EndDrawing.
        var drawStart = Stopwatch.GetTimestamp();
        stats.Reset();
        Ui.PrepareText(Engine);
        Raylib.BeginDrawing();
        World.Draw(Engine, BenchWindow.Width, BenchWindow.Height, stats);
        Ui.Draw(Engine, stats);
        Raylib.EndDrawing();
        var end = Stopwatch.GetTimestamp();
        return (Ms(start, end), Ms(drawStart, end));
    }

    /// <summary>
    /// Ticks to milliseconds: with a frequency of 1,000,000,000, a span of 2,500,000 ticks gives
    /// 2.5 ms.
    /// </summary>
    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
