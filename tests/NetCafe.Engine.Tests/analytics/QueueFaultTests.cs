/*
 * Runs the analytics kit against a real SQLite file and a loopback HTTP server, and checks what
 * arrives when shutdown, refusals, locks or old tables get in the way. Delivery goes on in the
 * background, so tests poll with Eventually.Holds and only then assert exact counts.
 * AnalyticsSdk.Reset in the middle of a test plays the end of a run: the rows stay in QueueFile
 * for the next Configure. HoldWriteLock and Execute reach the same file through connections of
 * their own, the first to block writers and the second to lay down a table before the queue opens.
 */
using Microsoft.Data.Sqlite;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Analytics;

namespace NetCafe.Engine.Tests.Analytics;

/// <summary>Delivery at shutdown, two senders, a locked queue and queues of another shape.</summary>
public sealed class QueueFaultTests : AnalyticsQueueFileTest
{
    [Fact]
    public void A_batch_the_collector_receives_during_shutdown_is_not_sent_again_on_the_next_run()
    {
        // The server stores a body before it waits, so the 300 ms leave a window in which a batch
        // has been received but not answered. Reset below falls into that window.
        using var server = new LoopbackCollector { AnswerDelay = TimeSpan.FromMilliseconds(300) };
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile, CollectorUri = server.Address });
        AnalyticsSdk.DesignEvent("MainMenu:QuitGame:1");
        AnalyticsSdk.DesignEvent("Gameplay:Paused:1");
        Assert.True(Eventually.Holds(() => server.Bodies.Count == 1));

        AnalyticsSdk.Reset();
        server.AnswerDelay = TimeSpan.Zero;
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile, CollectorUri = server.Address });
        AnalyticsSdk.DesignEvent("MainMenu:PlayButtonClick:1");

        // Waiting for "at least 3" lets a repeated event through, so that the exact count below
        // can catch it. However the first two events are split into batches, two plus one must
        // make 3.
        Assert.True(Eventually.Holds(() => AnalyticsSdk.Queue!.Count == 0 && server.Uids.Count >= 3));
        Assert.Equal(3, server.Uids.Count);
        Assert.Equal(3, server.Uids.Distinct().Count());
    }

    [Fact]
    public void A_batch_sent_again_carries_the_same_uids_so_the_collector_can_drop_it()
    {
        // The script holds one 503 and then runs out, so the second try gets 200. One event
        // therefore arrives twice: two uids received, one distinct.
        using var server = new LoopbackCollector(503);
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile, CollectorUri = server.Address, RetryDelay = TimeSpan.FromMilliseconds(10) });
        AnalyticsSdk.DesignEvent("MainMenu:QuitGame:1");

        Assert.True(Eventually.Holds(() => AnalyticsSdk.Queue!.Count == 0));
        Assert.Equal(2, server.Uids.Count);
        Assert.Single(server.Uids.Distinct());
        Assert.Equal(AnalyticsSdk.Memory.Events[0].Uid, server.Uids[0]);
    }

    [Fact]
    public void Only_one_process_sends_from_a_queue()
    {
        using var server = new LoopbackCollector();
        using var first = SqliteAnalyticsQueue.Open(QueueFile)!;
        using var second = SqliteAnalyticsQueue.Open(QueueFile)!;
        // Two queue objects on one file play the two processes. The first sender stays alive until
        // the test ends, because the second must be refused while it is running.
        using var sending = AnalyticsCollector.Start(server.Address, first, new AnalyticsOptions(), out _);

        var other = AnalyticsCollector.Start(server.Address, second, new AnalyticsOptions(), out var rejection);

        Assert.NotNull(sending);
        Assert.Null(other);
        Assert.Contains("already sends", rejection);
    }

    [Fact]
    public void Events_recorded_while_another_program_locks_the_queue_are_held_and_all_delivered_in_order()
    {
        using var server = new LoopbackCollector();
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile, CollectorUri = server.Address });
        // Locked only after Configure, so the queue is already open and it is the three appends
        // that meet the lock.
        var holder = HoldWriteLock();
        for (var i = 1; i <= 3; i++)
            AnalyticsSdk.DesignEvent($"Gameplay:Paused:{i}");

        Assert.Equal(3, AnalyticsSdk.Queue!.HeldCount);
        // Three events are held but one warning is logged, so the message must not repeat for each
        // event.
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("cannot take events now", StringComparison.Ordinal));
        holder.Dispose();
        // The lock is gone by now. Each poll asks for the held events to be retried, then looks
        // for all three at the server.
        Assert.True(Eventually.Holds(() =>
        {
            AnalyticsSdk.RetryHeldEvents();
            return server.Uids.Count == 3;
        }));
        var ids = server.Bodies.SelectMany(b => b.RootElement.GetProperty("events").EnumerateArray().Select(e => e.GetProperty("eventId").GetString()));
        Assert.Equal(["Gameplay:Paused:1", "Gameplay:Paused:2", "Gameplay:Paused:3"], ids);
    }

    [Fact]
    public void A_queue_that_cannot_forget_what_the_collector_accepted_stops_sending_for_the_run()
    {
        // The first run has no collector, so its event is left in the file. It must be written
        // before the lock is taken, or there would be nothing to send.
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile });
        AnalyticsSdk.DesignEvent("MainMenu:QuitGame:1");
        AnalyticsSdk.Reset();
        using var holder = HoldWriteLock();
        using var server = new LoopbackCollector();

        // The held lock stops writers but not readers: the collector can read and send the row,
        // yet cannot delete it afterwards.
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile, CollectorUri = server.Address, RetryDelay = TimeSpan.FromMilliseconds(10) });
        Assert.True(Eventually.Holds(() =>
        {
            AnalyticsSdk.PublishCollectorLog();
            return Log.Lines.Any(l => l.Text.Contains("sending from it stops", StringComparison.Ordinal));
        }));
        // Thirty times the 10 ms retry delay, which gives a collector that kept going ample time
        // to send a second body.
        Thread.Sleep(300);

        Assert.Single(server.Bodies);
    }

    [Fact]
    public void Delete_on_a_locked_queue_deletes_nothing_and_says_why()
    {
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile });
        AnalyticsSdk.DesignEvent("MainMenu:QuitGame:1");
        using var holder = HoldWriteLock();

        var deleted = AnalyticsSdk.Queue!.DeleteAll(out var failure);

        Assert.Equal(0, deleted);
        Assert.Equal("another program has the records file locked", failure);
        // Released ahead of the using so that the row is counted with the lock gone; the count of
        // 1 shows that nothing was deleted late.
        holder.Dispose();
        Assert.Equal(1, AnalyticsSdk.Queue.Count);
    }

    /// <summary>
    /// The first table lacks most columns. The second has the full set of names, uid included, but
    /// its id is TEXT rather than INTEGER, so comparing column names alone would accept it.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE events (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT, payload TEXT)")]
    [InlineData("CREATE TABLE events (id TEXT PRIMARY KEY, kind INTEGER NOT NULL, session_id TEXT NOT NULL, timestamp_utc TEXT NOT NULL, event_id TEXT, status INTEGER, hierarchy1 TEXT, hierarchy2 TEXT, score INTEGER, ad_action INTEGER, ad_type INTEGER, ad_network TEXT, placement TEXT, uid TEXT)")]
    public void An_events_table_of_another_shape_is_moved_aside_and_a_fresh_queue_used(string createTable)
    {
        Execute(createTable);

        using var queue = SqliteAnalyticsQueue.Open(QueueFile)!;
        Assert.True(queue.Append(new AnalyticsEvent(AnalyticsEventKind.Design, "s", DateTime.UtcNow) { EventId = "MainMenu:QuitGame:1" }));

        Assert.Single(queue.ReadOldest(10));
        // SQLite may keep -wal and -shm companions beside a database, so they are left out and one
        // moved database is expected.
        Assert.Single(Directory.GetFiles(Folder.Path, "analytics.db.unreadable-*"), n => !n.EndsWith("-wal") && !n.EndsWith("-shm"));
    }

    [Fact]
    public void A_queue_from_before_events_had_uids_keeps_its_events_and_gives_each_one()
    {
        // This table differs from the current shape only by the missing uid column, which must
        // lead to an upgrade in place and not to a move aside.
        Execute("""
            CREATE TABLE events (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                kind INTEGER NOT NULL,
                session_id TEXT NOT NULL,
                timestamp_utc TEXT NOT NULL,
                event_id TEXT, status INTEGER, hierarchy1 TEXT, hierarchy2 TEXT, score INTEGER,
                ad_action INTEGER, ad_type INTEGER, ad_network TEXT, placement TEXT)
            """,
            "INSERT INTO events (kind, session_id, timestamp_utc, event_id) VALUES (1, 's', '2026-12-01T10:00:00.0000000Z', 'A'), (1, 's', '2026-12-01T10:00:01.0000000Z', 'B')");

        // Closed before the file is opened again, so the second opening shows that the upgraded
        // table is accepted with both rows still in it.
        using (var queue = SqliteAnalyticsQueue.Open(QueueFile)!)
        {
            var events = queue.ReadOldest(10);
            Assert.Equal(["A", "B"], events.Select(e => e.Event.EventId));
            Assert.Equal(2, events.Select(e => e.Event.Uid).Distinct().Count());
        }
        using var reopened = SqliteAnalyticsQueue.Open(QueueFile)!;
        Assert.Equal(2, reopened.Count);
        Assert.Empty(Directory.GetFiles(Folder.Path, "analytics.db.unreadable-*"));
    }

    /// <summary>
    /// BEGIN IMMEDIATE takes SQLite's write lock at once, without writing anything. The caller owns
    /// the connection: disposing it rolls the transaction back and frees the lock. Pooling is off
    /// so that disposing really closes the file.
    /// </summary>
    private SqliteConnection HoldWriteLock()
    {
        var connection = new SqliteConnection($"Data Source={QueueFile};Pooling=False");
        connection.Open();
        using var begin = connection.CreateCommand();
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        return connection;
    }

    /// <summary>
    /// Creates the file if it is missing and commits each statement by itself, in the order given,
    /// so a table must come before its rows.
    /// </summary>
    private void Execute(params string[] statements)
    {
        using var connection = new SqliteConnection($"Data Source={QueueFile};Pooling=False");
        connection.Open();
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
