/*
 * Checks that a preference write reported as done survives the sudden death of the process that
 * made it. The test seeds a store and closes it, a child process overwrites one key and dies, and
 * the same file is then reopened.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using NetCafe.TestSupport;

namespace NetCafe.Engine.Tests.Prefs;

public sealed class CrashDurabilityTests : PrefStoreFileTest
{
    [Fact]
    public void Write_acknowledged_just_before_a_hard_kill_is_read_by_the_next_open()
    {
        string path = Path.Combine(Temp.Path, PrefStore.DefaultFileName);
        PrefStore.OpenFile(path);
        PrefStore.SetInt("Key: Red", 1);
        PrefStore.SetInt("Coins", 70);
        // Closed before the probe starts, so the child process is the only one with the store
        // open.
        PrefStore.Close();

        ChildProcess.Result probe = ChildProcess.Run(
            ChildProcess.BakedPath(typeof(CrashDurabilityTests).Assembly, "PrefProbePath"),
            [path, "Key: Red", "4242"],
            TimeSpan.FromSeconds(60));

        Assert.True(probe.Output.Contains("written"), $"probe exited with {probe.ExitCode}: {probe.Error}");
        Assert.NotEqual(0, probe.ExitCode);
        // Proof the probe died with the write still in the log, not after a clean close.
        Assert.True(File.Exists(path + "-wal"), "no write-ahead log left behind: the probe shut down cleanly");
        PrefStore.OpenFile(path);
        Assert.Equal(4242, PrefStore.GetInt("Key: Red"));
        // The probe never wrote this key, so recovery must also keep older values.
        Assert.Equal(70, PrefStore.GetInt("Coins"));
        Assert.DoesNotContain(Log.Lines, line => line.Level >= LogLevel.Warning);
    }
}
