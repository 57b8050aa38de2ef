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

// Opens "Cafe" on each level in turn at 1280x720 (or WIDTHxHEIGHT), without vsync or a frame cap,
// and reports per level the load with its first drawn frame, the frames per second that follow (mean
// and from the median frame, since the machine may be busy), the draw calls and triangles of the
// last frame and the resident memory (with the managed and native heaps' shares).
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var size = (args.Length > 0 ? args[0] : "1280x720").Split('x');
const int WarmupFrames = 90;
const int MeasuredFrames = 300;
const int FramesPerLevel = WarmupFrames + MeasuredFrames;

GameStatics.ResetAll();
Log.Verbose = args.Contains("--verbose");
PrefStore.UseMemory();
AdKit.Initialize();
PlayerSettings.SetVSync(false);
PlayerSettings.SetFrameRateCap(1000);
var engine = EngineSetup.Create(GameScenes.Create());
var cafe = engine.Registry.IndexOf(SceneNames.Cafe);
engine.LoadNow(engine.Registry.Get(cafe)!, cafe);

var stats = new NetCafe.Platform.Diagnostics.RenderStats();
var frameMs = new double[MeasuredFrames];
var frame = 0;
var level = 0;
var last = 0.0;
var measureStart = 0.0;
var firstFrameMs = 0.0;
Console.WriteLine($"Cafe at {size[0]}x{size[1]}, {WarmupFrames} frames of warm-up then {MeasuredFrames} measured, per level");
void BeforeFrame(double seconds)
{
    var inLevel = frame % FramesPerLevel;
    // The game applies the stored desktop settings when it starts; take the cap off after that.
    if (inLevel == 1)
    {
        PlayerSettings.SetVSync(false);
        PlayerSettings.SetFrameRateCap(1000);
    }
    if (inLevel == 1) firstFrameMs = (seconds - last) * 1000;
    if (inLevel == WarmupFrames) measureStart = seconds;
    if (inLevel > WarmupFrames) frameMs[inLevel - WarmupFrames - 1] = (seconds - last) * 1000;
    if (inLevel == 0 && frame > 0)
    {
        frameMs[MeasuredFrames - 1] = (seconds - last) * 1000;
        var fps = MeasuredFrames / (seconds - measureStart);
        Array.Sort(frameMs);
        var median = frameMs[MeasuredFrames / 2];
        var resident = Environment.WorkingSet / (1024.0 * 1024.0);
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0);
        var native = NetCafe.CafeRenderBench.NativeHeapUse.Megabytes();
        Console.WriteLine($"level {level + 1,2}: {fps,6:0} fps mean, {1000 / median,6:0} fps median ({median:0.00} ms); load and first frame {firstFrameMs:0} ms; " +
            $"{stats.DrawCalls} draw calls, {stats.Triangles / 1000.0:0.0}k triangles; resident {resident:0} MB (managed heap {managed:0} MB committed, native heap {native:0} MB in use)");
        level++;
        if (level < GamePlay.LevelCount)
        {
            MainMenuGame.WhichLevelLoad = level;
            SceneLoader.LoadScene(SceneNames.Cafe);
        }
    }
    last = seconds;
    frame++;
}

try
{
    return DesktopHost.Run(engine, new DesktopOptions
    {
        DataDir = Path.GetTempPath(),
        Width = int.Parse(size[0], CultureInfo.InvariantCulture),
        Height = int.Parse(size[1], CultureInfo.InvariantCulture),
        MaxFrames = FramesPerLevel * GamePlay.LevelCount + 1,
        BeforeFrame = BeforeFrame,
        LastFrameStats = stats,
    });
}
finally
{
    engine.RunQuit();
    EngineSetup.Shutdown(engine);
    GameStatics.ResetAll();
}
