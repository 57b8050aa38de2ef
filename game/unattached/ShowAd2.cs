using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;

namespace NetCafe.Game.Unattached;

/// <summary>Requests an interstitial each time its object is shown.</summary>
public sealed class ShowAd2 : Component
{
    protected override void OnEnable() => AdKit.Ads.ShowInterstitialAd();
}
