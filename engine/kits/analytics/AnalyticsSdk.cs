using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.Analytics;

/// <summary>
/// The engine's analytics SDK. Every call becomes one <see cref="AnalyticsEvent"/>, kept in
/// <see cref="Memory"/>, committed to the durable queue when one is configured, and delivered
/// to the collector when one is configured. Calls never throw into the game. Main thread only.
/// </summary>
public static class AnalyticsSdk
{
    private static readonly MemoryAnalyticsSink MemorySink = new();
    private static SqliteAnalyticsQueue? queue;
    private static AnalyticsCollector? collector;
    private static string sessionId = NewSessionId();

    /// <summary>Every event of the run, oldest first.</summary>
    public static MemoryAnalyticsSink Memory => MemorySink;

    /// <summary>The durable queue, or null while events are kept in memory only.</summary>
    public static SqliteAnalyticsQueue? Queue => queue;

    /// <summary>The delivery task, or null while nothing is sent.</summary>
    public static AnalyticsCollector? Collector => collector;

    /// <summary>One session per process run; repeated initialisation keeps it.</summary>
    public static string SessionId => sessionId;

    /// <summary>
    /// Replaces the queue and the collector. A queue that cannot be opened, a collector address
    /// that is not http or https, or a collector without a queue is logged and left out.
    /// </summary>
    public static void Configure(AnalyticsOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Shutdown();
        if (options.QueuePath is { } path)
            queue = SqliteAnalyticsQueue.Open(path);
        if (options.CollectorUri is not { } uri)
            return;
        if (queue is null)
        {
            Log.Warning("Analytics collector ignored: delivery needs a queue file");
            return;
        }
        collector = AnalyticsCollector.Start(uri, queue, options, out var rejection);
        if (rejection is not null)
            Log.Warning(rejection);
        else
            Log.Info($"Analytics events are delivered to {collector!.SafeAddress}");
    }

    public static void Initialize() => Record(new AnalyticsEvent(AnalyticsEventKind.Initialize, sessionId, DateTime.UtcNow));

    public static void DesignEvent(string eventId)
    {
        if (string.IsNullOrEmpty(eventId))
        {
            Log.Warning("Analytics design event without an id dropped");
            return;
        }
        Record(new AnalyticsEvent(AnalyticsEventKind.Design, sessionId, DateTime.UtcNow) { EventId = eventId });
    }

    public static void ProgressionEvent(ProgressionStatus status, string p1, string p2, int score) =>
        Record(new AnalyticsEvent(AnalyticsEventKind.Progression, sessionId, DateTime.UtcNow)
        {
            Status = status,
            Hierarchy1 = p1 ?? "",
            Hierarchy2 = p2 ?? "",
            Score = score,
        });

    public static void AdEvent(AdAction action, AdType type, string adNetwork, string placement) =>
        Record(new AnalyticsEvent(AnalyticsEventKind.Ad, sessionId, DateTime.UtcNow)
        {
            AdAction = action,
            AdType = type,
            AdNetwork = adNetwork ?? "",
            Placement = placement ?? "",
        });

    /// <summary>Records the end of the session; the session id stays for the rest of the run.</summary>
    public static void EndSession() => Record(new AnalyticsEvent(AnalyticsEventKind.SessionEnd, sessionId, DateTime.UtcNow));

    /// <summary>Queues the events a lock or a full disk held back, when their time has come; called once a frame.</summary>
    public static void RetryHeldEvents()
    {
        if (queue is not null && queue.HeldCount > 0 && queue.RetryHeld())
            collector?.Notify();
    }

    /// <summary>Writes the collector's pending log lines; every call does this on the main thread.</summary>
    internal static void PublishCollectorLog()
    {
        if (collector is null)
            return;
        while (collector.TakeLogLine(out var line))
        {
            if (line.Level == LogLevel.Warning)
                Log.Warning(line.Text);
            else
                Log.Info(line.Text);
        }
    }

    /// <summary>Back to memory only, no collector, a new session; part of the static reset.</summary>
    [StaticReset]
    internal static void Reset()
    {
        Shutdown();
        MemorySink.Clear();
        sessionId = NewSessionId();
    }

    private static void Record(AnalyticsEvent analyticsEvent)
    {
        PublishCollectorLog();
        MemorySink.Write(analyticsEvent);
        if (queue is not null && queue.Append(analyticsEvent))
            collector?.Notify();
    }

    private static void Shutdown()
    {
        PublishCollectorLog();
        collector?.Dispose();
        collector = null;
        queue?.Dispose();
        queue = null;
    }

    private static string NewSessionId() => Guid.NewGuid().ToString("N");
}
