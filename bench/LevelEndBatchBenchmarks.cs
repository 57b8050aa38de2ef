using BenchmarkDotNet.Attributes;
using NetCafe.Engine.Prefs;

namespace NetCafe.Bench;

/// <summary>The four keys a level's end stores, as one durable transaction on a real file (target: under 2 ms).</summary>
[MemoryDiagnoser]
public class LevelEndBatchBenchmarks
{
    private string folder = "";
    private int completions;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "netcafe-bench-" + Guid.NewGuid().ToString("N"));
        PrefStore.OpenFile(Path.Combine(folder, PrefStore.DefaultFileName));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PrefStore.Close();
        PrefStore.UseMemory();
        Directory.Delete(folder, recursive: true);
    }

    // New values every call, so each batch is a real committed, synced transaction.
    [Benchmark]
    public void LevelEndFourKeysDurable()
    {
        completions++;
        using (PrefStore.Batch())
        {
            PrefStore.SetInt("Level_Number", completions);
            PrefStore.SetInt("Coins", completions * 250);
            PrefStore.SetInt("SaveLevelValue", completions % 10);
            PrefStore.SetInt("UnlockLevelValue", completions % 10 + 1);
        }
    }
}
