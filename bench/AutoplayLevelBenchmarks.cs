using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using NetCafe.Engine.Host;
using NetCafe.Game.Autoplay;
using NetCafe.Game.Menu;
using NetCafe.Game.Shell;

namespace NetCafe.Bench;

/// <summary>
/// Each level of "Cafe" played start to finish by its autoplay route, headless. After every
/// iteration it prints the engine and game work per frame (median and 99th percentile, the
/// autoplay driver's own thinking taken out) and the bytes the game thread allocated in those
/// frames, also driver excluded: in total, and how many frames allocated anything at all.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class AutoplayLevelBenchmarks
{
    private const int MaxFrames = 60 * 60 * 5;

    private readonly double[] frameMs = new double[MaxFrames];
    private GameHost host = null!;
    private AutoplayDriver driver = null!;
    private int frames;
    private int allocatingFrames;
    private long gameBytes;
    private long thinkTicks;
    private long thinkBytes;

    [Params(1, 2, 3, 4, 5, 6, 7, 8, 9, 10)]
    public int Level { get; set; } = 1;

    [GlobalSetup]
    public void Setup() => host = GameStatics.CreateHost();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [IterationSetup]
    public void OpenLevel()
    {
        MainMenuGame.WhichLevelLoad = Level - 1;
        host.LoadScene(SceneNames.Cafe);
        GameRoute? route = null;
        driver = new AutoplayDriver(Play(() => route!, Level - 1));
        route = new GameRoute(driver.Pilot);
        driver.Attach(host.Engine);
        // The driver's thinking runs inside the frame's input poll: measure it to take it out.
        host.Engine.PollInput = () =>
        {
            var ticks = Stopwatch.GetTimestamp();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            driver.Think();
            thinkBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            thinkTicks += Stopwatch.GetTimestamp() - ticks;
            NetCafe.Engine.Inputs.Input.Poll();
        };
    }

    private static System.Collections.IEnumerator Play(Func<GameRoute> route, int level)
    {
        yield return route().PlayLevel(level);
    }

    [Benchmark]
    public void PlayLevel()
    {
        frames = 0;
        allocatingFrames = 0;
        gameBytes = 0;
        while (!driver.Finished && frames < MaxFrames)
        {
            thinkTicks = 0;
            thinkBytes = 0;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Engine.Step(1f / 60f);
            var ticks = Stopwatch.GetTimestamp() - start - thinkTicks;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes - thinkBytes;
            frameMs[frames++] = ticks * 1000.0 / Stopwatch.Frequency;
            gameBytes += allocated;
            if (allocated > 0) allocatingFrames++;
        }
    }

    [IterationCleanup]
    public void Report()
    {
        var sorted = frameMs.AsSpan(0, frames).ToArray();
        Array.Sort(sorted);
        var median = sorted.Length > 0 ? sorted[sorted.Length / 2] : 0;
        var p99 = sorted.Length > 0 ? sorted[(int)(sorted.Length * 0.99)] : 0;
        Console.WriteLine($"play: level {Level}, {frames} frames{(driver.Failure is { } why ? " (route failed: " + why + ")" : "")}, engine+game {median:0.000} ms a frame median, {p99:0.000} ms p99; "
            + $"game thread {gameBytes} B ({gameBytes / (double)Math.Max(1, frames):0.0} B a frame), {allocatingFrames} frames allocated");
    }
}
