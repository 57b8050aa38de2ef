namespace NetCafe.Engine.Kits.Analytics;

/// <summary>Which <see cref="AnalyticsSdk"/> operation produced an event.</summary>
public enum AnalyticsEventKind
{
    Initialize = 1,
    Design = 2,
    Progression = 3,
    Ad = 4,
    SessionEnd = 5,
}
