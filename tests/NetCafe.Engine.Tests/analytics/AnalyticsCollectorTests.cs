using System.Globalization;
using System.Text.Json;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Analytics;
using NetCafe.TestSupport;

namespace NetCafe.Engine.Tests.Analytics;

public sealed class AnalyticsCollectorTests : AnalyticsQueueFileTest
{
    [Fact]
    public void Queued_events_of_an_earlier_run_and_new_ones_are_delivered_and_leave_the_queue()
    {
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile });
        AnalyticsSdk.DesignEvent("MainMenu:QuitGame:1");
        var earlierSession = AnalyticsSdk.SessionId;
        AnalyticsSdk.Reset();
        using var server = new LoopbackCollector();

        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile, CollectorUri = server.Address });
        AnalyticsSdk.ProgressionEvent(ProgressionStatus.Start, "GamePlay", "Level", 3);
        AnalyticsSdk.AdEvent(AdAction.FailedShow, AdType.RewardedVideo, "Cafe", "1");

        Assert.True(Eventually.Holds(() => AnalyticsSdk.Queue!.Count == 0 && server.Bodies.Sum(CountEvents) == 3));
        var delivered = server.Bodies.SelectMany(b => b.RootElement.GetProperty("events").EnumerateArray()).ToArray();
        Assert.Equal(["design", "progression", "ad"], delivered.Select(e => e.GetProperty("kind").GetString()));
        Assert.Equal("MainMenu:QuitGame:1", delivered[0].GetProperty("eventId").GetString());
        Assert.Equal(earlierSession, delivered[0].GetProperty("session").GetString());
        Assert.Equal(AnalyticsSdk.SessionId, delivered[1].GetProperty("session").GetString());
        Assert.Equal((1, "GamePlay", "Level", 3), (
            delivered[1].GetProperty("status").GetInt32(), delivered[1].GetProperty("hierarchy1").GetString(),
            delivered[1].GetProperty("hierarchy2").GetString(), delivered[1].GetProperty("score").GetInt32()));
        Assert.Equal((3, 2, "Cafe", "1"), (
            delivered[2].GetProperty("adAction").GetInt32(), delivered[2].GetProperty("adType").GetInt32(),
            delivered[2].GetProperty("adNetwork").GetString(), delivered[2].GetProperty("placement").GetString()));
        var time = DateTime.Parse(delivered[2].GetProperty("time").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
    }

    [Theory]
    [InlineData("UPDATE events SET timestamp_utc = 'last tuesday' WHERE id = 1")]
    [InlineData("UPDATE events SET score = 99999999999 WHERE id = 1")]
    public void An_unreadable_event_at_the_head_of_the_queue_is_dropped_and_the_rest_delivered(string damage)
    {
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile });
        AnalyticsSdk.ProgressionEvent(ProgressionStatus.Start, "GamePlay", "Level", 1);
        AnalyticsSdk.DesignEvent("MainMenu:Play:1");
        AnalyticsSdk.DesignEvent("MainMenu:QuitGame:1");
        AnalyticsSdk.Reset();
        // Another program could have stored anything the table allows: spoil the oldest row.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={QueueFile};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = damage;
            command.ExecuteNonQuery();
        }
        using var server = new LoopbackCollector();

        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile, CollectorUri = server.Address });

        Assert.True(Eventually.Holds(() => AnalyticsSdk.Queue!.Count == 0 && server.Bodies.Sum(CountEvents) == 2));
        var delivered = server.Bodies.SelectMany(b => b.RootElement.GetProperty("events").EnumerateArray());
        Assert.Equal(["MainMenu:Play:1", "MainMenu:QuitGame:1"], delivered.Select(e => e.GetProperty("eventId").GetString()));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("event 1 cannot be read"));
    }

    [Fact]
    public void Backlog_larger_than_one_batch_goes_out_in_order_without_further_events()
    {
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile });
        for (var i = 0; i < 5; i++)
            AnalyticsSdk.Initialize();
        AnalyticsSdk.Reset();
        using var server = new LoopbackCollector();

        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile, CollectorUri = server.Address, BatchSize = 2 });

        Assert.True(Eventually.Holds(() => AnalyticsSdk.Queue!.Count == 0));
        Assert.Equal([2, 2, 1], server.BatchIds.Select(ids => ids.Length));
        var ids = server.BatchIds.SelectMany(b => b).ToArray();
        Assert.Equal(ids.Order(), ids);
    }

    [Fact]
    public void Failed_answers_keep_the_batch_until_a_retry_succeeds()
    {
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile });
        AnalyticsSdk.DesignEvent("Gameplay:Paused:1");
        AnalyticsSdk.DesignEvent("Gameplay:Resume:1");
        using var server = new LoopbackCollector(500, 503);
        var secretAddress = new Uri(server.Address + "?key=SECRET-KEY");

        AnalyticsSdk.Configure(new AnalyticsOptions
        {
            QueuePath = QueueFile,
            CollectorUri = secretAddress,
            RetryDelay = TimeSpan.FromMilliseconds(50),
        });

        Assert.True(Eventually.Holds(() => AnalyticsSdk.Queue!.Count == 0));
        var batches = server.BatchIds;
        Assert.Equal(3, batches.Count);
        Assert.All(batches, ids => Assert.Equal(batches[0], ids));
        Assert.Equal(2, batches[0].Length);

        AnalyticsSdk.PublishCollectorLog();
        var lines = Log.Lines.Where(l => l.Text.Contains("delivery")).ToArray();
        Assert.Equal([LogLevel.Warning, LogLevel.Info], lines.Select(l => l.Level));
        Assert.Contains("HTTP 500", lines[0].Text);
        Assert.All(Log.Lines, l => Assert.DoesNotContain("SECRET", l.Text));
    }

    [Fact]
    public void Unreachable_collector_keeps_events_queued()
    {
        var nobody = new Uri($"http://127.0.0.1:{LoopbackCollector.FreePort()}/collect?token=SECRET");
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile, CollectorUri = nobody, RetryDelay = TimeSpan.FromSeconds(30) });
        AnalyticsSdk.DesignEvent("Gameplay:QuitGame:1");

        Assert.True(Eventually.Holds(() =>
        {
            AnalyticsSdk.PublishCollectorLog();
            return Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("failed"));
        }));
        Assert.Equal(1, AnalyticsSdk.Queue!.Count);
        Assert.All(Log.Lines, l => Assert.DoesNotContain("SECRET", l.Text));
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/collect?key=SECRET")]
    [InlineData("file:///tmp/collect?key=SECRET")]
    [InlineData("collect?key=SECRET")]
    public void Address_that_is_not_http_is_rejected_with_a_warning(string address)
    {
        AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = QueueFile, CollectorUri = new Uri(address, UriKind.RelativeOrAbsolute) });
        AnalyticsSdk.DesignEvent("A:B:1");

        Assert.Null(AnalyticsSdk.Collector);
        Assert.Equal(1, AnalyticsSdk.Queue!.Count);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("collector ignored"));
        Assert.All(Log.Lines, l => Assert.DoesNotContain("SECRET", l.Text));
    }

    private static int CountEvents(JsonDocument body) => body.RootElement.GetProperty("events").GetArrayLength();
}
