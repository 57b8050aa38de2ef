namespace NetCafe.Engine.Kits.Analytics;

/// <summary>
/// One analytics call as recorded and delivered. Only the fields of its <see cref="Kind"/> are set:
/// <see cref="EventId"/> for design events; status, hierarchy and score for progression events;
/// action, type, network and placement for ad events.
/// </summary>
public sealed record AnalyticsEvent(AnalyticsEventKind Kind, string SessionId, DateTime TimestampUtc)
{
    /// <summary>Unique to this event, given when it is recorded and kept in the queue, so a collector can drop a batch it already has.</summary>
    public string Uid { get; init; } = Guid.NewGuid().ToString("N");

    public string? EventId { get; init; }
    public ProgressionStatus? Status { get; init; }
    public string? Hierarchy1 { get; init; }
    public string? Hierarchy2 { get; init; }
    public int? Score { get; init; }
    public AdAction? AdAction { get; init; }
    public AdType? AdType { get; init; }
    public string? AdNetwork { get; init; }
    public string? Placement { get; init; }
}
