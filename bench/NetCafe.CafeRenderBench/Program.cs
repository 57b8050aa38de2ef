using System.Globalization;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Settings;
using NetCafe.Game.Menu;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;
using NetCafe.Platform;

// Opens "Cafe" on each level in turn (or on those of --levels 3,7) at 1280x720 (or WIDTHxHEIGHT; --render-scale 70 draws the world at 70%),
// without vsync or a frame cap, and reports per level the load with its first drawn frame, the frames
// per second that follow (mean and from the median frame, since the machine may be busy), the median
// engine step and drawing times, the draw calls and triangles of the last frame, the bytes the frame loop allocated and the resident memory (with the managed and native heaps' shares);
// then the same frozen view drawn by a plain raylib loop (RawLevelLoop) and the game's ratio to it.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var size = (args.Length > 0 && args[0].Contains('x') ? args[0] : "1280x720").Split('x');
var width = int.Parse(size[0], CultureInfo.InvariantCulture);
var height = int.Parse(size[1], CultureInfo.InvariantCulture);
var levelsAt = Array.IndexOf(args, "--levels");
var levels = levelsAt >= 0 && levelsAt + 1 < args.Length
    ? args[levelsAt + 1].Split(',').Select(n => int.Parse(n, CultureInfo.InvariantCulture) - 1).ToArray()
    : Enumerable.Range(0, GamePlay.LevelCount).ToArray();
var framesAt = Array.IndexOf(args, "--frames");
var measuredFrames = framesAt >= 0 && framesAt + 1 < args.Length ? int.Parse(args[framesAt + 1], CultureInfo.InvariantCulture) : 300;
var warmupFrames = Math.Clamp(measuredFrames, 10, 90);
var scaleAt = Array.IndexOf(args, "--render-scale");
var renderScale = scaleAt >= 0 && scaleAt + 1 < args.Length ? int.Parse(args[scaleAt + 1], CultureInfo.InvariantCulture) : PlayerSettings.DefaultRenderScale;
var framesPerLevel = warmupFrames + measuredFrames;
using var allocationProbe = args.Contains("--alloc-probe") ? new NetCafe.CafeRenderBench.AllocationProbe() : null;

GameStatics.ResetAll();
Log.Verbose = args.Contains("--verbose");
PrefStore.UseMemory();
AdKit.Initialize();
PlayerSettings.SetVSync(false);
PlayerSettings.SetFrameRateCap(1000);
MainMenuGame.WhichLevelLoad = levels[0];
var engine = EngineSetup.Create(GameScenes.Create());
var cafe = engine.Registry.IndexOf(SceneNames.Cafe);
engine.LoadNow(engine.Registry.Get(cafe)!, cafe);

var stats = new NetCafe.Platform.Diagnostics.RenderStats();
var frameMs = new double[measuredFrames];
var stepMs = new double[measuredFrames];
var drawMs = new double[measuredFrames];
var frame = 0;
var run = 0;
var last = 0.0;
var measureStart = 0.0;
var measureCpu = TimeSpan.Zero;
var measureAllocated = 0L;
var firstFrameMs = 0.0;
// From the load's request to the start of the frame after its first; the first level's is its first frame alone, with the code compiling.
var loadStarted = System.Diagnostics.Stopwatch.StartNew();
Console.WriteLine($"Cafe at {size[0]}x{size[1]}, world at {renderScale}%, {warmupFrames} frames of warm-up then {measuredFrames} measured, per level");
void BeforeFrame(double seconds)
{
    var inLevel = frame % framesPerLevel;
    // The game applies the stored desktop settings when it starts; take the cap off after that.
    if (inLevel == 1)
    {
        PlayerSettings.SetVSync(false);
        PlayerSettings.SetFrameRateCap(1000);
        PlayerSettings.SetRenderScale(renderScale);
    }
    if (inLevel == 1) firstFrameMs = run == 0 ? (seconds - last) * 1000 : loadStarted.Elapsed.TotalMilliseconds;
    if (inLevel == warmupFrames)
    {
        measureStart = seconds;
        measureCpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        measureAllocated = GC.GetAllocatedBytesForCurrentThread();
        allocationProbe?.Forget();
    }
    if (inLevel > warmupFrames) frameMs[inLevel - warmupFrames - 1] = (seconds - last) * 1000;
    if (inLevel == 0 && frame > 0)
    {
        var allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - measureAllocated) / (double)measuredFrames;
        frameMs[measuredFrames - 1] = (seconds - last) * 1000;
        var fps = measuredFrames / (seconds - measureStart);
        var cpuMs = (System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - measureCpu).TotalMilliseconds / measuredFrames;
        Array.Sort(frameMs);
        Array.Sort(stepMs);
        Array.Sort(drawMs);
        var median = frameMs[measuredFrames / 2];
        var resident = Environment.WorkingSet / (1024.0 * 1024.0);
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0);
        var native = NetCafe.CafeRenderBench.NativeHeapUse.Megabytes();
        Console.WriteLine($"level {levels[run] + 1,2}: {fps,6:0} fps mean, {1000 / median,6:0} fps median ({median:0.00} ms, fastest tenth {frameMs[measuredFrames / 10]:0.00} ms; step {stepMs[measuredFrames / 2]:0.00} ms, " +
            $"draw {drawMs[measuredFrames / 2]:0.00} ms; processor {cpuMs:0.0} ms a frame, all threads); load and first frame {firstFrameMs:0} ms; " +
            $"{stats.DrawCalls} draw calls, {stats.Triangles / 1000.0:0.0}k triangles; {allocatedPerFrame:0} B allocated a frame; resident {resident:0} MB (managed heap {managed:0} MB committed, native heap {native:0} MB in use)");
        allocationProbe?.Report();
        // The same frozen view drawn by a plain raylib loop, in the same window and minute.
        using (var raw = new NetCafe.CafeRenderBench.RawLevelLoop(engine, width, height))
        {
            var (rawMedian, rawCpu) = raw.Run(measuredFrames);
            Console.WriteLine($"          raw raylib, same view: {1000 / rawMedian,6:0} fps median ({rawMedian:0.00} ms; processor {rawCpu:0.0} ms a frame; {raw.Surfaces} surfaces, {raw.PointLights} point lights on every pixel); " +
                $"game/raw: median frame {median / rawMedian:0.00}, processor {cpuMs / rawCpu:0.00}");
        }
        run++;
        if (run < levels.Length)
        {
            MainMenuGame.WhichLevelLoad = levels[run];
            SceneLoader.LoadScene(SceneNames.Cafe);
            loadStarted.Restart();
        }
    }
    last = seconds;
    frame++;
}
void AfterFrame(double step, double draw)
{
    var inLevel = (frame - 1) % framesPerLevel;
    if (inLevel < warmupFrames) return;
    stepMs[inLevel - warmupFrames] = step;
    drawMs[inLevel - warmupFrames] = draw;
}

try
{
    return DesktopHost.Run(engine, new DesktopOptions
    {
        DataDir = Path.GetTempPath(),
        Width = width,
        Height = height,
        MaxFrames = framesPerLevel * levels.Length + 1,
        BeforeFrame = BeforeFrame,
        AfterFrame = AfterFrame,
        LastFrameStats = stats,
    });
}
finally
{
    engine.RunQuit();
    EngineSetup.Shutdown(engine);
    GameStatics.ResetAll();
}
