using NetCafe.Engine.Core;
using NetCafe.Game.Monkey;
using NetCafe.Game.Shell;

namespace NetCafe.App;

/// <summary>--headless --soak: 200 scene loads in a row and 20 loops of the ten-level autoplay; prints the heap at loads 20, 100 and 200 and exits 1 if anything grew or failed.</summary>
internal static class SoakLauncher
{
    public static int Run(LaunchOptions options)
    {
        using var host = GameStatics.CreateHost(GameLauncher.HeadlessFrameSeconds);
        Log.Verbose = options.Verbose;
        GameRandom.Seed(options.Seed ?? 1);
        var soak = new SoakRun(host);
        soak.Run();
        foreach (var load in new[] { SoakRun.FirstCheckedLoad, 100, 200 }) SafeConsole.OutLine("Soak " + soak.HeapAt(load));
        var loops = soak.RunAutoplayLoops();
        SafeConsole.OutLine($"Soak autoplay: {loops} of 20 loops of the ten levels ended in the main menu without an error.");
        foreach (var fault in soak.Faults.Take(20)) SafeConsole.OutLine("Soak fault: " + fault);
        SafeConsole.OutLine(soak.Faults.Count == 0 ? "Soak passed: nothing grew over 200 loads and every autoplay loop passed." : $"Soak FAILED: {soak.Faults.Count} faults.");
        return soak.Faults.Count == 0 ? ExitCodes.Ok : ExitCodes.Failed;
    }
}
