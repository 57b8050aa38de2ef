using System.Globalization;
using System.Numerics;
using NetCafe.Engine.Host;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;
using NetCafe.Platform;
using NetCafe.WorldProbe;

// Usage: NetCafe.WorldProbe SHOT WIDTHxHEIGHT SCREENSHOT
// SHOT is one of: dark, lit, chairs, mop, shop, fire, ragdoll, cutscene, floor-east, floor-west. Opens the level of the shot
// with the stores in memory, walks the player to the object and presses its keys through the input
// system at set game times, then holds the game still (time scale 0) so the picture taken a few
// wall-clock seconds later does not depend on how fast the renderer is.
if (args.Length < 3)
{
    Console.Error.WriteLine("Usage: NetCafe.WorldProbe SHOT WIDTHxHEIGHT SCREENSHOT");
    return 2;
}
var shot = args[0];
var size = args[1].Split('x');
// The level of the shot and the game time at which the picture is held still.
var (level, freeze) = shot switch
{
    "dark" => (3, 2.4),
    "lit" => (3, 3.4),
    "chairs" => (4, 2.6),
    "mop" => (5, 2.4),
    "shop" => (6, 4.2),
    "fire" => (10, 6.2),
    "ragdoll" => (8, 4.0),
    "cutscene" => (2, 9.4),
    "floor-east" or "floor-west" => (7, 1.6),
    _ => (0, 0.0),
};
if (level == 0)
{
    Console.Error.WriteLine($"Unknown shot '{shot}'.");
    return 2;
}

var engine = CafeOnLevel.Open(level - 1);

const float HoldSeconds = 6f;
var input = new TestInputSource();
var steps = ProbeSteps.For(shot, input);
var next = 0;
var sourceSet = false;

try
{
    return DesktopHost.Run(engine, new DesktopOptions
    {
        DataDir = Path.GetTempPath(),
        Width = int.Parse(size[0], CultureInfo.InvariantCulture),
        Height = int.Parse(size[1], CultureInfo.InvariantCulture),
        ScreenshotPath = args[2],
        ScreenshotAfterSeconds = (float)freeze + HoldSeconds,
        BeforeFrame = seconds =>
        {
            if (!sourceSet)
            {
                Input.SetSource(input);
                sourceSet = true;
            }
            var time = GameClock.Time;
            while (next < steps.Count && time >= steps[next].At && GamePlay.Instance is { IsDestroyed: false })
                steps[next++].Do();
            ProbeSteps.KeepBurning(shot);
            if (time >= freeze && GameClock.TimeScale != 0f && GamePlay.Instance is { } play)
            {
                GameClock.TimeScale = 0f;
                Console.Error.WriteLine($"held at {time:0.00}s game, {seconds:0.00}s wall; shop {play.MiniGameStart.ActiveInHierarchy}, controls {play.TouchControlsPanel.ActiveInHierarchy}, smoke {play.Smoke_Fire_Extinghser.ActiveInHierarchy}");
            }
        },
    });
}
finally
{
    CafeOnLevel.Close(engine);
}
