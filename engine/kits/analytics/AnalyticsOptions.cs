namespace NetCafe.Engine.Kits.Analytics;

/// <summary>Where analytics events go besides memory.</summary>
public sealed record AnalyticsOptions
{
    /// <summary>File name of the queue inside the data folder.</summary>
    public const string DefaultQueueFileName = "analytics.db";

    /// <summary>SQLite file that keeps unsent events across runs; null keeps events in memory only.</summary>
    public string? QueuePath { get; init; }

    /// <summary>Address queued events are POSTed to (http or https); null sends nothing.</summary>
    public Uri? CollectorUri { get; init; }

    /// <summary>Most events in one POST.</summary>
    public int BatchSize { get; init; } = 100;

    /// <summary>Wait after the first failed delivery; doubles on each further failure.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Longest wait between delivery attempts.</summary>
    public TimeSpan MaxRetryDelay { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>Time allowed for one POST.</summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(30);
}
