using System.Globalization;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Monkey;
using NetCafe.Game.Shell;

// Usage: NetCafe.KillProbe <data dir> <seed> <pause at frame, or 0>. Plays a level, the menu and
// the next level with random input on the store in <data dir>; after every frame prints
// "ack <key>\t<value>" for each key whose value changed (SetInt has returned: the write is on disk).
// At the pause frame it prints "paused" and waits to be killed.
if (args.Length != 3 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out var seed) || !int.TryParse(args[2], CultureInfo.InvariantCulture, out var pauseAt))
{
    Console.Error.WriteLine("usage: NetCafe.KillProbe <data dir> <seed> <pause at frame, or 0>");
    return 2;
}

using var host = GameStatics.CreateHost();
PrefStore.OpenFile(Path.Combine(args[0], PrefStore.DefaultFileName));
InternetReachability.Force(false);
GameRandom.Seed(seed);
var acked = new Dictionary<string, int>(PrefStore.All, StringComparer.Ordinal);
var frame = 0;
var cafe = host.Engine.Registry.IndexOf(SceneNames.Cafe);
var level = seed % 9;
var run = new MonkeyRun(host, seed)
{
    AfterFrame = () =>
    {
        foreach (var (key, value) in PrefStore.All)
        {
            if (acked.TryGetValue(key, out var had) && had == value) continue;
            acked[key] = value;
            Console.Out.WriteLine($"ack {key}\t{value.ToString(CultureInfo.InvariantCulture)}");
        }
        Console.Out.Flush();
        if (++frame != pauseAt) return;
        Console.Out.WriteLine("paused");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
    },
};
var summary = run.Run(3.0, [new MonkeyLeg(cafe, level, "level"), new MonkeyLeg(1, level, "menu"), new MonkeyLeg(cafe, level + 1, "next level")]);
Console.Out.WriteLine("done: " + summary.Line());
return 0;
