using BenchmarkDotNet.Attributes;
using NetCafe.Engine.Prefs;

namespace NetCafe.Bench;

/// <summary>Preference reads (every frame for the coin label) and durable writes to a real file.</summary>
[MemoryDiagnoser]
public class PrefStoreBenchmarks
{
    private string folder = "";
    private int nextValue;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "netcafe-bench-" + Guid.NewGuid().ToString("N"));
        PrefStore.OpenFile(Path.Combine(folder, PrefStore.DefaultFileName));
        PrefStore.SetInt("Coins", 1250);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PrefStore.Close();
        PrefStore.UseMemory();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public int GetIntExistingKey() => PrefStore.GetInt("Coins");

    // A new value every call, so each one is a real committed write.
    [Benchmark]
    public void SetIntDurableWrite() => PrefStore.SetInt("Level_Number", ++nextValue);
}
