using NetCafe.Engine.Core;
using NetCafe.Game.Monkey;
using NetCafe.Game.Shell;

namespace NetCafe.App;

/// <summary>--headless --soak: 200 scene loads in a row; prints the heap at loads 20, 100 and 200 and exits 1 if anything grew.</summary>
internal static class SoakLauncher
{
    public static int Run(LaunchOptions options)
    {
        using var host = GameStatics.CreateHost(GameLauncher.HeadlessFrameSeconds);
        Log.Verbose = options.Verbose;
        GameRandom.Seed(options.Seed ?? 1);
        var soak = new SoakRun(host);
        soak.Run();
        foreach (var load in new[] { SoakRun.FirstCheckedLoad, 100, 200 }) Console.Out.WriteLine("Soak " + soak.HeapAt(load));
        foreach (var fault in soak.Faults.Take(20)) Console.Out.WriteLine("Soak fault: " + fault);
        Console.Out.WriteLine(soak.Faults.Count == 0 ? "Soak passed: nothing grew over 200 loads." : $"Soak FAILED: {soak.Faults.Count} faults.");
        return soak.Faults.Count == 0 ? ExitCodes.Ok : ExitCodes.Failed;
    }
}
