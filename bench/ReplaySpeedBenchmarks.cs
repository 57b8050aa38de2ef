/*
 * Setup plays the levels once and records that play to a temporary file. One benchmark then plays
 * them live as the baseline, and the other replays the file headlessly. Each run creates and
 * disposes its own host inside the measured time, so that cost counts on both sides.
 */
using BenchmarkDotNet.Attributes;
using NetCafe.Engine.Core;
using NetCafe.Engine.Replay;
using NetCafe.Game.Monkey;
using NetCafe.Game.Shell;

namespace NetCafe.Bench;

/// <summary>A headless replay of all ten levels against the autoplay it recorded.</summary>
[SimpleJob(warmupCount: 1, iterationCount: 5)]
public class ReplaySpeedBenchmarks
{
    private string folder = "";
    private string recording = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("netcafe-bench-replay-").FullName;
        recording = Path.Combine(folder, "autoplay.replay");
        using var host = GameStatics.CreateHost();
        AutoplayLoop.OpenOnLevelPanel();
        using var recorder = GameReplay.StartRecording(host.Engine, recording, 9, "bench");
        // A non-null result is the reason the play failed, and throwing it keeps the benchmarks
        // from running on a partial recording.
        if (AutoplayLoop.PlayAllLevels(host, recorder) is { } why) throw new InvalidOperationException(why);
        recorder.Finish();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Baseline = true)]
    public long AutoplayAllLevels()
    {
        using var host = GameStatics.CreateHost();
        // The same 9 that Setup passes to StartRecording; change both together.
        GameRandom.Seed(9);
        AutoplayLoop.PlayAllLevels(host);
        return host.Engine.FrameIndex;
    }

    [Benchmark]
    public long ReplayAllLevels()
    {
        using var host = GameStatics.CreateHost();
        using var player = GameReplay.Prepare(host, ReplayFileReader.Open(recording));
        GameReplay.PlayHeadless(host, player, out var matched);
        // A replay that did not match throws its report instead of yielding a timing.
        return matched ? player.Frame : throw new InvalidOperationException(player.Report(out _));
    }
}
