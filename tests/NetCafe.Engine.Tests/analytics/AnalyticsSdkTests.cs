/*
 * Checks how calls on the static analytics kit turn into events in memory, and what is refused
 * with a warning. The kit and the log are shared static state, so the constructor and Dispose both
 * reset them and a test sees only what its own calls left. Tests make the public calls, then read
 * back Memory.Events, SessionId and Log.Lines. No queue path is configured here, so Memory is the
 * place to look for results.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Analytics;

namespace NetCafe.Engine.Tests.Analytics;

public sealed class AnalyticsSdkTests : IDisposable
{
    public AnalyticsSdkTests()
    {
        AnalyticsSdk.Reset();
        Log.Reset();
    }

    public void Dispose()
    {
        AnalyticsSdk.Reset();
        Log.Reset();
    }

    [Fact]
    public void Each_call_becomes_one_event_of_the_session()
    {
        // Taken ahead of the first call so it bounds the timestamps from below; the upper bound is
        // read again at the assertion.
        var before = DateTime.UtcNow;

        AnalyticsSdk.Initialize();
        AnalyticsSdk.DesignEvent("MainMenu:PlayButtonClick:1");
        AnalyticsSdk.ProgressionEvent(ProgressionStatus.Complete, "GamePlay", "Level", 3);
        AnalyticsSdk.AdEvent(AdAction.RewardReceived, AdType.RewardedVideo, "Cafe", "1");
        AnalyticsSdk.EndSession();

        var events = AnalyticsSdk.Memory.Events;
        Assert.Equal(
            [AnalyticsEventKind.Initialize, AnalyticsEventKind.Design, AnalyticsEventKind.Progression, AnalyticsEventKind.Ad, AnalyticsEventKind.SessionEnd],
            events.Select(e => e.Kind));
        Assert.Equal("MainMenu:PlayButtonClick:1", events[1].EventId);
        Assert.Equal((ProgressionStatus.Complete, "GamePlay", "Level", 3), (events[2].Status!.Value, events[2].Hierarchy1, events[2].Hierarchy2, events[2].Score!.Value));
        Assert.Equal((AdAction.RewardReceived, AdType.RewardedVideo, "Cafe", "1"), (events[3].AdAction!.Value, events[3].AdType!.Value, events[3].AdNetwork, events[3].Placement));
        Assert.All(events, e =>
        {
            Assert.Equal(AnalyticsSdk.SessionId, e.SessionId);
            Assert.Equal(DateTimeKind.Utc, e.TimestampUtc.Kind);
            Assert.InRange(e.TimestampUtc, before, DateTime.UtcNow);
        });
        Assert.Null(events[1].Status);
        Assert.Null(events[2].EventId);
    }

    [Fact]
    public void Repeated_initialize_keeps_the_session_and_reset_starts_a_new_one()
    {
        // Read before Initialize, so the id has to exist already and then outlive both Initialize
        // calls and the EndSession between them.
        var session = AnalyticsSdk.SessionId;
        AnalyticsSdk.Initialize();
        AnalyticsSdk.EndSession();
        AnalyticsSdk.Initialize();

        Assert.Equal(session, AnalyticsSdk.SessionId);
        Assert.All(AnalyticsSdk.Memory.Events, e => Assert.Equal(session, e.SessionId));

        AnalyticsSdk.Reset();

        Assert.NotEqual(session, AnalyticsSdk.SessionId);
        Assert.Empty(AnalyticsSdk.Memory.Events);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Design_event_without_id_is_dropped_with_a_warning(string? eventId)
    {
        AnalyticsSdk.DesignEvent(eventId!);

        Assert.Empty(AnalyticsSdk.Memory.Events);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("without an id"));
    }

    [Fact]
    public void Collector_without_queue_is_ignored_with_a_warning()
    {
        // QueuePath is left out, so the address alone starts no collector, while the event that
        // follows is still kept in Memory.
        AnalyticsSdk.Configure(new AnalyticsOptions { CollectorUri = new Uri("http://127.0.0.1:9/collect") });
        AnalyticsSdk.DesignEvent("A:B:1");

        Assert.Null(AnalyticsSdk.Collector);
        Assert.Single(AnalyticsSdk.Memory.Events);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("needs a queue"));
    }
}
