namespace NetCafe.Engine.Kits.Analytics;

/// <summary>Keeps every event of the run in memory, oldest first; tests read it.</summary>
public sealed class MemoryAnalyticsSink
{
    private readonly List<AnalyticsEvent> events = new();

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void Write(AnalyticsEvent analyticsEvent) => events.Add(analyticsEvent);

    public void Clear() => events.Clear();
}
