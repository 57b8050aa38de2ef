namespace NetCafe.Engine.Kits.Ads;

/// <summary>What the kit shows over the game.</summary>
public enum AdKitPage
{
    None,
    Interstitial,
    InterstitialVariant2,
    PrivacyPolicy,
    CustomerService,
    MoreGames,

    /// <summary>A house ad that pays a reward when watched to the end.</summary>
    Rewarded,
}
