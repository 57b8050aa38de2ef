namespace NetCafe.Engine.Kits.Analytics;

/// <summary>Kind of ad; the value is the code sent to the collector.</summary>
public enum AdType
{
    RewardedVideo = 2,
}
