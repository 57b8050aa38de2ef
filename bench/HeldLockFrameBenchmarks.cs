using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Analytics;
using NetCafe.Engine.Prefs;

namespace NetCafe.Bench;

/// <summary>
/// The storage work of a frame while another program holds the write lock on both stores: a
/// preference write that cannot land, and the (twice a second) retries of the held preference
/// writes and analytics events (target: under 2 ms).
/// </summary>
[MemoryDiagnoser]
public class HeldLockFrameBenchmarks
{
    private string folder = "";
    private SqliteConnection? prefsHolder;
    private SqliteConnection? queueHolder;
    private int value;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "netcafe-bench-" + Guid.NewGuid().ToString("N"));
        var prefs = Path.Combine(folder, PrefStore.DefaultFileName);
        var queue = Path.Combine(folder, AnalyticsOptions.DefaultQueueFileName);
        PrefStore.OpenFile(prefs);
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = queue });
        prefsHolder = HoldWriteLock(prefs);
        queueHolder = HoldWriteLock(queue);
        for (var i = 0; i < 3; i++)
            AnalyticsSdk.DesignEvent("Gameplay:Paused:1");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        prefsHolder?.Dispose();
        queueHolder?.Dispose();
        AnalyticsSdk.Reset();
        PrefStore.Close();
        PrefStore.UseMemory();
        Log.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void FrameUnderHeldLocks()
    {
        PrefStore.SetInt("Coins", ++value);
        PrefStore.RetryHeldWrites();
        AnalyticsSdk.RetryHeldEvents();
    }

    private static SqliteConnection HoldWriteLock(string path)
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var begin = connection.CreateCommand();
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        return connection;
    }
}
