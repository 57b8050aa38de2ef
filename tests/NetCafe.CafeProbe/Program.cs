using System.Globalization;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;
using NetCafe.Platform;

// Usage: NetCafe.CafeProbe LEVEL WIDTHxHEIGHT SCREENSHOT AFTER_SECONDS [start|pause|complete|fail|ad|look=PATH|marker] [ACTION_AT_SECONDS]
// Opens "Cafe" on LEVEL (1 to 10) with the stores in memory, does the action at its time through
// the game's own operations, and saves the screenshot AFTER_SECONDS after the start. "ad" shows
// an interstitial over the play, "look=PATH" stands the player before an object looking at it,
// "marker" carries the first chair of level 4 and looks at its marker.
if (args.Length < 4)
{
    Console.Error.WriteLine("Usage: NetCafe.CafeProbe LEVEL WIDTHxHEIGHT SCREENSHOT AFTER_SECONDS [start|pause|complete|fail|ad|look=PATH|marker] [ACTION_AT_SECONDS]");
    return 2;
}
var level = int.Parse(args[0], CultureInfo.InvariantCulture);
var size = args[1].Split('x');
var action = args.Length > 4 ? args[4] : "start";
var actionAt = args.Length > 5 ? double.Parse(args[5], CultureInfo.InvariantCulture) : 0.5;

var engine = CafeOnLevel.Open(level - 1, verbose: Environment.GetEnvironmentVariable("NETCAFE_VERBOSE") == "1");

var done = false;
SceneObject? lookAt = null;
var lookFrames = 0;
void Act(double seconds)
{
    // The stance is held a few frames, so the view has settled on it when the shot is taken.
    if (lookAt is not null && lookFrames-- > 0) NetCafe.Game.Autoplay.PlayerAim.Face(lookAt, 1.2f);
    if (done || seconds < actionAt || GamePlay.Instance is not { IsDestroyed: false } play) return;
    // A pause during the fade-in would freeze the fade over the panel; wait for it to end.
    if (action == "pause" && play.FadeCheck) return;
    done = true;
    switch (action)
    {
        case "pause": play.PauseButton.GetComponent<NetCafe.Engine.Ui.Button>()!.OnClick.Invoke(); break;
        case "complete": play.LevelCompleteAction(); break;
        case "fail": play.LevelFailedAction(); break;
        case "ad": AdKit.Ads.ShowInterstitialAd2(); break;
        case "marker":
            // What picking up the first chair leaves: the chair in hands, its marker showing.
            play.Level4Chair1_Dummy!.SetActive(false);
            play.Level4Waypoint1!.SetActive(true);
            play.SelectWeapon(2);
            (lookAt, lookFrames) = (play.Level4Waypoint1, 4);
            break;
        case var look when look.StartsWith("look=", StringComparison.Ordinal):
            (lookAt, lookFrames) = (engine.ActiveScene?.Find(look[5..]) ?? throw new InvalidOperationException($"No object at '{look[5..]}'."), 4);
            break;
    }
}

try
{
    return DesktopHost.Run(engine, new DesktopOptions
    {
        DataDir = Path.GetTempPath(),
        Width = int.Parse(size[0], CultureInfo.InvariantCulture),
        Height = int.Parse(size[1], CultureInfo.InvariantCulture),
        ScreenshotPath = args[2],
        ScreenshotAfterSeconds = float.Parse(args[3], CultureInfo.InvariantCulture),
        BeforeFrame = Act,
        ShowFrameTimes = Environment.GetEnvironmentVariable("NETCAFE_FRAMETIMES") == "1",
    });
}
finally
{
    CafeOnLevel.Close(engine);
}
