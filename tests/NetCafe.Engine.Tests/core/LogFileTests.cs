/*
 * Exercises the log's file output in a temporary folder: how old files are renamed and dropped
 * between runs, and what happens when the file cannot be opened. A run is imitated by OpenFile,
 * one Info line and Reset, because Log is static and lives as long as the test process.
 */
using NetCafe.Engine.Core;
using NetCafe.TestSupport;

namespace NetCafe.Engine.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public LogFileTests() => Log.Reset();

    [Fact]
    public void Each_run_starts_a_fresh_file_and_only_the_last_few_runs_are_kept()
    {
        var path = temp.File("netcafe.log");
        for (var run = 1; run <= Log.KeptEarlierRuns + 3; run++)
        {
            Log.OpenFile(path);
            Log.Info($"run {run}");
            Log.Reset();
        }

        // Each earlier file n holds run last - n. If three were kept, there would be six runs: the
        // main file holds run 6, files 1 to 3 hold runs 5 to 3, and runs 1 and 2 are gone.
        var last = Log.KeptEarlierRuns + 3;
        Assert.Contains($"run {last}", File.ReadAllText(path));
        for (var n = 1; n <= Log.KeptEarlierRuns; n++)
        {
            var text = File.ReadAllText(temp.File($"netcafe.{n}.log"));
            Assert.Contains($"run {last - n}", text);
            // A single line in each file shows that a run never appends to the file of the run
            // before.
            Assert.Single(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        Assert.Equal(Log.KeptEarlierRuns + 1, Directory.GetFiles(temp.Path).Length);
    }

    [Fact]
    public void Warnings_reach_the_console_when_the_log_file_cannot_be_written()
    {
        var blocker = temp.File("a-file");
        File.WriteAllText(blocker, "");
        var console = new StringWriter();
        var saved = Console.Error;
        Console.SetError(console);
        try
        {
            // The path treats an ordinary file as a folder, so opening the log fails.
            Log.OpenFile(Path.Combine(blocker, "netcafe.log"));
            Log.Warning("preferences are kept in memory only");
            Log.Info("not for the console");
        }
        finally
        {
            Console.SetError(saved);
        }

        Assert.Contains("Cannot write the log file", console.ToString());
        Assert.Contains("preferences are kept in memory only", console.ToString());
        Assert.DoesNotContain("not for the console", console.ToString());
    }

    public void Dispose()
    {
        // The log is reset first, so that it is done with its file before the folder is disposed
        // of.
        Log.Reset();
        temp.Dispose();
    }
}
