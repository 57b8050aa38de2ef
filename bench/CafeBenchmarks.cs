using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using NetCafe.Engine.Host;
using NetCafe.Game.Menu;
using NetCafe.Game.Shell;

namespace NetCafe.Bench;

/// <summary>
/// "Cafe" headless, per level (1 to 10): loading the scene, and the engine and game work of 600
/// frames of the level's opening (from its start-up on), with the bytes those frames allocate.
/// The memory column counts every thread (the sound and glyph workers too); the game thread's own
/// bytes per frame are printed after each iteration as "game thread:".
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 8, invocationCount: 1)]
public class CafeBenchmarks
{
    public const int Frames = 600;

    /// <summary>Frames stepped after the load before measuring: the last level places its player at 1.1 s.</summary>
    public const int SettleFrames = 90;

    private GameHost host = null!;

    [Params(1, 2, 3, 4, 5, 6, 7, 8, 9, 10)]
    public int Level { get; set; } = 1;

    [GlobalSetup]
    public void Setup() => host = GameStatics.CreateHost();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [IterationSetup(Target = nameof(OpeningFrames))]
    public void OpenLevel()
    {
        LoadCafe();
        host.Step(SettleFrames);
    }

    [Benchmark]
    public void LoadCafe()
    {
        MainMenuGame.WhichLevelLoad = Level - 1;
        host.LoadScene(SceneNames.Cafe);
    }

    private long gameThreadBytes;

    [Benchmark(OperationsPerInvoke = Frames)]
    public void OpeningFrames()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++) host.Engine.Step(1f / 60f);
        gameThreadBytes = GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [IterationCleanup(Target = nameof(OpeningFrames))]
    public void ReportGameThread() =>
        Console.WriteLine($"game thread: level {Level}, {gameThreadBytes} B over {Frames} frames ({gameThreadBytes / (double)Frames:0.0} B a frame)");
}
