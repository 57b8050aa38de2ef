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
        using var host = GameStatics.CreateHost(GameLauncher.HeadlessFrameSeconds);
        Log.Verbose = options.Verbose;
        ReplayRecorder? recorder = null;
        if (dataDir is not null)
        {
            try
            {
                recorder = GameReplay.StartRecording(host.Engine, ReplayFolder.NewRunPath(dataDir, $"monkey-{seed}"), seed, $"monkey seed {seed}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"The monkey run is not recorded: {e.Message}");
            }
        }
        if (recorder is null) GameRandom.Seed(seed);
        var summary = new MonkeyRun(host, seed, recorder).Run(options.MonkeyMinutes!.Value);
        RunRecording.Finish(recorder);
        Console.Out.WriteLine(summary.Line());
        if (!summary.Passed && recorder is not null)
            Console.Out.WriteLine($"Recording: {recorder.Path} (watch it with --replay {recorder.Path})");
        return summary.Passed ? ExitCodes.Ok : ExitCodes.Failed;
    }
}
