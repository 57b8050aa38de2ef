/*
 * Plays the game headless with random input for the asked number of game minutes and turns the
 * summary into an exit code. MonkeyRun calls back into Launch for each new game, and Launch builds
 * a fresh host and starts a recording when it can.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Replay;
using NetCafe.Game.Monkey;
using NetCafe.Game.Shell;

namespace NetCafe.App;

/// <summary>--headless --monkey MINUTES [--seed N]: random input over every scene, one summary line, exit 1 on any fault.</summary>
internal static class MonkeyLauncher
{
    public static int Run(LaunchOptions options)
    {
        var dataDir = DataFolder.Resolve(options.DataDir, out _);
        var seed = options.Seed ?? RunRecording.FreshSeed();
        var run = new MonkeyRun(launch => Launch(dataDir, seed, launch, options.Verbose), seed);
        MonkeySummary summary;
        try
        {
            summary = run.Run(options.MonkeyMinutes!.Value);
        }
        finally
        {
            // Ends the last launch even when the run throws.
            run.EndLastLaunch();
        }
        SafeConsole.OutLine(summary.Line());
        // A failed run points to its last recording, if one was made, so it can be replayed.
        if (!summary.Passed && run.LastRecordingPath is { } path)
            SafeConsole.OutLine($"Recording: {path} (watch it with --replay {path})");
        return summary.Passed ? ExitCodes.Ok : ExitCodes.Failed;
    }

    // Each launch is a fresh game on memory-only stores, recorded into the data folder when there is one.
    private static MonkeySession Launch(string? dataDir, int seed, int launch, bool verbose)
    {
        var host = GameStatics.CreateHost(GameLauncher.HeadlessFrameSeconds);
        Log.Verbose = verbose;
        // With seed 7, launch 1 is named monkey-7 and launch 3 monkey-7-launch3.
        var name = launch == 1 ? $"monkey-{seed}" : $"monkey-{seed}-launch{launch}";
        if (dataDir is not null)
        {
            try
            {
                return new MonkeySession(host, GameReplay.StartRecording(host.Engine, ReplayFolder.NewRunPath(dataDir, name), seed + launch - 1, $"monkey seed {seed}, launch {launch}"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                SafeConsole.ErrorLine($"The monkey run is not recorded: {e.Message}");
            }
        }
        // Without a recording the seed is set here, by the same sum: seed 7, launch 3 gives 9.
        GameRandom.Seed(seed + launch - 1);
        return new MonkeySession(host);
    }
}
