namespace NetCafe.Engine.Kits.Analytics;

/// <summary>Status of a progression event; the values are the codes sent to the collector.</summary>
public enum ProgressionStatus
{
    Start = 1,
    Complete = 2,
    Fail = 3,
}
