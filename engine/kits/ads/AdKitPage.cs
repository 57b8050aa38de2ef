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
}
