using BenchmarkDotNet.Attributes;
using NetCafe.Engine.Replay;
using NetCafe.Game.Monkey;
using NetCafe.Game.Shell;

namespace NetCafe.Bench;

/// <summary>A headless replay against the run it recorded: a minute of monkey play over every scene, played and then replayed.</summary>
[SimpleJob(warmupCount: 1, iterationCount: 5)]
public class ReplaySpeedBenchmarks
{
    private string folder = "";
    private string recording = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("netcafe-bench-replay-").FullName;
        recording = Path.Combine(folder, "monkey.replay");
        using var host = GameStatics.CreateHost();
        using var recorder = GameReplay.StartRecording(host.Engine, recording, 9, "bench");
        new MonkeyRun(host, 9, recorder).Run(1.0);
        recorder.Finish();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Baseline = true)]
    public long PlayMonkeyMinute()
    {
        using var host = GameStatics.CreateHost();
        GameRandom9();
        return new MonkeyRun(host, 9).Run(1.0).Frames;
    }

    [Benchmark]
    public long ReplayMonkeyMinute()
    {
        using var host = GameStatics.CreateHost();
        using var player = GameReplay.Prepare(host, ReplayFileReader.Open(recording));
        GameReplay.PlayHeadless(host, player, out _);
        return player.Frame;
    }

    private static void GameRandom9() => Engine.Core.GameRandom.Seed(9);
}
