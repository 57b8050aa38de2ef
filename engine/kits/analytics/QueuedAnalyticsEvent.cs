namespace NetCafe.Engine.Kits.Analytics;

/// <summary>An event waiting in the durable queue, with its row id (ascending in send order).</summary>
public sealed record QueuedAnalyticsEvent(long Id, AnalyticsEvent Event);
