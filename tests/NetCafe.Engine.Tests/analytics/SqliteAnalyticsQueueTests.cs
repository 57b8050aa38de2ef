/*
 * Checks that the SQLite queue keeps events across a reopen and a killed process, returns them
 * oldest first, and copes with a damaged file or an impossible path. Some tests go through
 * AnalyticsSdk.Configure, others open SqliteAnalyticsQueue directly on QueueFile. The base class
 * gives each test its own folder and resets the kit and the log, so files and warnings found
 * belong to that test.
 */
using Microsoft.Data.Sqlite;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Analytics;
using NetCafe.TestSupport;

namespace NetCafe.Engine.Tests.Analytics;

public sealed class SqliteAnalyticsQueueTests : AnalyticsQueueFileTest
{
    [Fact]
    public void Unsent_events_survive_reopening_the_queue()
    {
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile });
        AnalyticsSdk.Initialize();
        AnalyticsSdk.DesignEvent("Gameplay:RewardGiven On LevelFailed:1");
        // An id that would end the statement early if it were pasted into the SQL; it has to come
        // back unchanged as text.
        AnalyticsSdk.DesignEvent("x'); DROP TABLE events; --");
        AnalyticsSdk.ProgressionEvent(ProgressionStatus.Fail, "GamePlay", "Level", 7);
        AnalyticsSdk.AdEvent(AdAction.FailedShow, AdType.RewardedVideo, "Cafe", "-1");
        AnalyticsSdk.EndSession();
        // Copied before Reset, which empties Memory, so the reopened rows have something to be
        // compared with.
        var sent = AnalyticsSdk.Memory.Events.ToArray();
        AnalyticsSdk.Reset();

        using var reopened = SqliteAnalyticsQueue.Open(QueueFile)!;

        Assert.Equal(sent, reopened.ReadOldest(100).Select(q => q.Event));
        Assert.Equal("wal", JournalMode(QueueFile));
        Assert.DoesNotContain(Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Event_recorded_just_before_the_process_is_killed_is_queued()
    {
        // The probe runs as a separate process, because a kill inside the test process would take
        // the test run down with it.
        var probe = ChildProcess.Run(
            ChildProcess.BakedPath(typeof(SqliteAnalyticsQueueTests).Assembly, "AnalyticsProbePath"),
            [QueueFile, "Gameplay:Paused:1"],
            TimeSpan.FromSeconds(30));

        Assert.True(probe.Output.Contains("recorded"), $"probe did not record (exit {probe.ExitCode}):\n{probe.Output}{probe.Error}");
        // A nonzero exit shows that the probe did not end normally, so the rows cannot be owed to
        // an orderly shutdown.
        Assert.NotEqual(0, probe.ExitCode);
        using var queue = SqliteAnalyticsQueue.Open(QueueFile)!;
        Assert.Equal(
            [(AnalyticsEventKind.Initialize, null), (AnalyticsEventKind.Design, "Gameplay:Paused:1")],
            queue.ReadOldest(10).Select(q => (q.Event.Kind, q.Event.EventId)));
    }

    [Fact]
    public void Deleting_a_batch_keeps_events_queued_while_it_was_in_flight()
    {
        using var queue = SqliteAnalyticsQueue.Open(QueueFile)!;
        for (var i = 1; i <= 5; i++)
            queue.Append(Design($"E:{i}:1"));

        // The sixth event is appended between reading and deleting. Delete must remove the two
        // rows of the batch and nothing newer, which leaves 3 to 6.
        var batch = queue.ReadOldest(2);
        queue.Append(Design("E:6:1"));
        queue.Delete(batch);

        Assert.Equal(["E:1:1", "E:2:1"], batch.Select(q => q.Event.EventId));
        Assert.Equal(["E:3:1", "E:4:1", "E:5:1", "E:6:1"], queue.ReadOldest(10).Select(q => q.Event.EventId));
    }

    [Fact]
    public void Unreadable_file_is_moved_aside_and_a_fresh_queue_starts()
    {
        var garbage = "this is not a database, just some text that got written over it"u8.ToArray();
        File.WriteAllBytes(QueueFile, garbage);

        using var queue = SqliteAnalyticsQueue.Open(QueueFile);

        Assert.NotNull(queue);
        Assert.True(queue.Append(Design("A:B:1")));
        Assert.Equal(1, queue.Count);
        var aside = Assert.Single(Directory.GetFiles(Folder.Path, "analytics.db.unreadable-*"));
        // Equal bytes prove that the damaged file was moved, not rewritten or emptied.
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("moved to"));
    }

    [Fact]
    public void Queue_that_cannot_be_created_leaves_events_in_memory()
    {
        // An ordinary file takes the place of the parent folder, so no database can be created
        // beneath it.
        var blocker = Folder.File("not-a-folder");
        File.WriteAllText(blocker, "");

        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = Path.Combine(blocker, "analytics.db") });
        AnalyticsSdk.DesignEvent("A:B:1");

        Assert.Null(AnalyticsSdk.Queue);
        Assert.Single(AnalyticsSdk.Memory.Events);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("stay in memory"));
        Assert.Equal("", File.ReadAllText(blocker));
    }

    private static AnalyticsEvent Design(string id) =>
        new(AnalyticsEventKind.Design, "session", DateTime.UtcNow) { EventId = id };

    /// <summary>
    /// WAL mode is stored in the database file, so a fresh connection reports what the queue had
    /// set.
    /// </summary>
    private static string JournalMode(string file)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        return (string)command.ExecuteScalar()!;
    }
}
