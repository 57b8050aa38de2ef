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
// and reports per level the load with its first drawn frame and the frames per second that follow.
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

var frame = 0;
var level = 0;
var last = 0.0;
var measureStart = 0.0;
var firstFrameMs = 0.0;
Console.WriteLine($"Cafe at {size[0]}x{size[1]}, {WarmupFrames} frames of warm-up then {MeasuredFrames} measured, per level");
void BeforeFrame(double seconds)
{
    var inLevel = frame % FramesPerLevel;
    if (inLevel == 1) firstFrameMs = (seconds - last) * 1000;
    if (inLevel == WarmupFrames) measureStart = seconds;
    if (inLevel == 0 && frame > 0)
    {
        var fps = MeasuredFrames / (seconds - measureStart);
        Console.WriteLine($"level {level + 1,2}: {fps,6:0} fps ({1000 / fps:0.00} ms a frame); load and first frame {firstFrameMs:0} ms");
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
    });
}
finally
{
    engine.RunQuit();
    EngineSetup.Shutdown(engine);
    GameStatics.ResetAll();
}
