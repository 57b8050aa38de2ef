namespace NetCafe.Engine.Kits.Analytics;

/// <summary>What happened to an ad; the values are the codes sent to the collector.</summary>
public enum AdAction
{
    FailedShow = 3,
    RewardReceived = 4,
}
