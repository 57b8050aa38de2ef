using BenchmarkDotNet.Attributes;
using NetCafe.Engine.Host;
using NetCafe.Game.Shell;

namespace NetCafe.Bench;

/// <summary>
/// The two menu scenes headless: building and loading each (budget 50 ms), and the managed bytes
/// allocated over 300 steady frames once loaded (expected: 0).
/// </summary>
[MemoryDiagnoser]
public class MenuSceneBenchmarks
{
    private GameHost host = null!;

    [Params(SceneNames.MainMenu, SceneNames.ScooterSelection)]
    public string Scene = SceneNames.MainMenu;

    [GlobalSetup]
    public void Setup()
    {
        host = GameStatics.CreateHost();
        host.LoadScene(Scene);
        host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void LoadScene()
    {
        host.LoadScene(Scene);
        host.Step();
    }

    [Benchmark(OperationsPerInvoke = 300)]
    public long ThreeHundredSteadyFrames()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) host.Engine.Step(1f / 60f);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
