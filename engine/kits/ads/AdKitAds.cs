namespace NetCafe.Engine.Kits.Ads;

/// <summary>
/// The kit's ad component: house interstitials and the publisher's pages, shown as in-game panels.
/// Every call is fire-and-forget; the game reads no result.
/// </summary>
public sealed class AdKitAds
{
    /// <summary>Seconds an interstitial shows before its close control appears.</summary>
    public const float InterstitialCountdownSeconds = 3f;

    /// <summary>Seconds a rewarded ad runs before it pays; closing it earlier forfeits the reward.</summary>
    public const float RewardedCountdownSeconds = 5f;

    private readonly AdKitState state;

    internal AdKitAds(AdKitState state) => this.state = state;

    public void ShowInterstitialAd() => state.Open(AdKitPage.Interstitial, "ShowInterstitialAd");

    public void ShowInterstitialAd2() => state.Open(AdKitPage.InterstitialVariant2, "ShowInterstitialAd2");

    /// <summary>
    /// Shows a rewarded house ad. Watched to the end it calls <paramref name="onRewarded"/>; closed
    /// early, <paramref name="onFailed"/>. Exactly one of them runs, on the main thread, unless the
    /// scene goes away first. A newer request fails an older one still showing.
    /// </summary>
    public void ShowRewardedAd(Action onRewarded, Action onFailed) => state.OpenRewarded(onRewarded, onFailed);

    public void OpenPrivacyPolicy() => state.Open(AdKitPage.PrivacyPolicy, "OpenPrivacyPolicy");

    public void OpenCustomerService() => state.Open(AdKitPage.CustomerService, "OpenCustomerService");

    public void OpenMoreGames() => state.Open(AdKitPage.MoreGames, "OpenMoreGames");

    /// <summary>Shows or hides the kit's log canvas.</summary>
    public void SetLogCanvasEnabled(bool enable)
    {
        state.LogCanvasVisible = enable;
        state.Record($"SetLogCanvasEnabled({(enable ? "true" : "false")})");
    }
}
