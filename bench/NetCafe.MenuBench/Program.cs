using System.Diagnostics;
using System.Globalization;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Ui;
using NetCafe.Game.Audio;
using NetCafe.Game.Shell;
using NetCafe.Platform.Diagnostics;
using NetCafe.Platform.Rendering;
using NetCafe.Platform.Text;
using NetCafe.Platform.Ui;
using Raylib_cs;

// The two menu scenes as the game draws them: scene load times (the first load of a run pays for
// compiling the scene's code; later ones reuse it), then frames at 1280x720 with no frame cap and
// no vsync, and the managed bytes each steady frame allocates. Run under a display (xvfb-run).
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// The warm-up outlasts the first lightning strike, whose pictures upload once when first shown.
const int Width = 1280, Height = 720, Warmup = 300, Measured = 600, Loads = 20;
string[] scenes = { SceneNames.MainMenu, SceneNames.ScooterSelection };

GameStatics.ResetAll();
var engine = EngineSetup.Create(GameScenes.Create());
AdKit.Initialize();
UiScreen.Resize(Width, Height);
// In the game the consent screen shows for seconds while the menu sounds are made on a worker.
var sounds = Stopwatch.GetTimestamp();
foreach (var clip in NetCafe.Game.Menu.MenuWarmUp.Sounds) NetCafe.Game.Audio.GameSounds.Shared.Get(clip);
var soundsMs = Stopwatch.GetElapsedTime(sounds).TotalMilliseconds;
var compile = Stopwatch.GetTimestamp();
if (!args.Contains("--no-precompile"))
{
    NetCafe.Game.Menu.MenuWarmUp.Compile(typeof(NetCafe.Game.Menu.MenuWarmUp).Assembly);
    NetCafe.Game.Menu.MenuWarmUp.Compile(typeof(FocusNavigator).Assembly);
}
Console.WriteLine($"menu sounds made in {soundsMs:0} ms, code compiled in {Stopwatch.GetElapsedTime(compile).TotalMilliseconds:0} ms (both on a worker during the consent screen in the game)");
foreach (var name in scenes)
{
    var first = Load(engine, name);
    var warm = new List<double>();
    for (var i = 0; i < Loads; i++) warm.Add(Load(engine, name));
    Console.WriteLine($"load '{name}': first {first:0.0} ms, then median {warm.Order().ElementAt(Loads / 2):0.00} ms (max {warm.Max():0.00}) over {Loads} loads");
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(Width, Height, "NetCafe menu bench");
Raylib.SetExitKey(KeyboardKey.Null);
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("No window could be opened; run under a display.");
    return 1;
}
using var fonts = FontLibrary.Open();
TextMeasurement.Measurer = fonts;
using var world = new SceneRenderer();
using var ui = new UiRenderer(fonts, world);
// For scale on this machine: a frame that only clears the window and presents it.
var empty = Stopwatch.GetTimestamp();
for (var i = 0; i < Measured; i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
}
var emptyMs = Stopwatch.GetElapsedTime(empty).TotalMilliseconds / Measured;
Console.WriteLine($"an empty frame (clear and present) at {Width}x{Height}: {emptyMs:0.00} ms ({1000 / emptyMs:0} fps)");
var stats = new RenderStats();
double stepMs = 0, worldMs = 0, uiMs = 0;
foreach (var name in scenes)
{
    Load(engine, name);
    for (var i = 0; i < Warmup; i++) Frame();
    var samples = new double[Measured];
    stepMs = worldMs = uiMs = 0;
    var allocated = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < Measured; i++)
    {
        var start = Stopwatch.GetTimestamp();
        Frame();
        samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
    allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
    var mean = samples.Average();
    Array.Sort(samples);
    Console.WriteLine($"'{name}' at {Width}x{Height}, no cap: mean {mean:0.00} ms ({1000 / mean:0} fps), p95 {samples[Measured * 95 / 100]:0.00} ms, "
        + $"{allocated / (double)Measured:0.0} bytes allocated per frame, {stats.DrawCalls} draw calls, {stats.Triangles} triangles");
    Console.WriteLine($"  of a frame: engine step {stepMs / Measured:0.00} ms, world {worldMs / Measured:0.00} ms, interface {uiMs / Measured:0.00} ms, the rest presenting");
    if (name == SceneNames.MainMenu) CompareWithRaw(mean);
}
TextMeasurement.Measurer = null!;
Raylib.CloseWindow();
return 0;

// The still lobby beside a plain raylib loop that draws the same quads and glyphs (the lobby's
// draw list frozen), in alternating rounds so load from elsewhere falls on both.
void CompareWithRaw(double firstMean)
{
    var snapshot = new NetCafe.RenderBench.UiSnapshot(engine, fonts);
    double ours = 0, raw = 0;
    const int Rounds = 3;
    for (var round = 0; round < Rounds; round++)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Measured; i++) Frame();
        ours += Stopwatch.GetElapsedTime(start).TotalMilliseconds / Measured / Rounds;
        start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Measured; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            snapshot.Draw();
            Raylib.EndDrawing();
        }
        raw += Stopwatch.GetElapsedTime(start).TotalMilliseconds / Measured / Rounds;
    }
    Console.WriteLine($"  still lobby beside raw raylib ({snapshot.Quads} quads, {snapshot.Glyphs} glyphs): ours {ours:0.00} ms, raw {raw:0.00} ms, ratio {ours / raw:0.00} (first pass {firstMean:0.00} ms)");
}

void Frame()
{
    var t0 = Stopwatch.GetTimestamp();
    engine.Step(1f / 60f);
    stats.Reset();
    ui.PrepareText(engine);
    Raylib.BeginDrawing();
    var t1 = Stopwatch.GetTimestamp();
    world.Draw(engine, Width, Height, stats);
    var t2 = Stopwatch.GetTimestamp();
    ui.Draw(engine, stats);
    // Finish the GPU work here so it counts against the interface rather than the swap.
    Rlgl.DrawRenderBatchActive();
    var t3 = Stopwatch.GetTimestamp();
    Raylib.EndDrawing();
    stepMs += Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
    worldMs += Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
    uiMs += Stopwatch.GetElapsedTime(t2, t3).TotalMilliseconds;
}

static double Load(GameEngine engine, string name)
{
    var index = engine.Registry.IndexOf(name);
    var start = Stopwatch.GetTimestamp();
    engine.LoadNow(engine.Registry.Get(index)!, index);
    engine.Step(1f / 60f);
    return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
