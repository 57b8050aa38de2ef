using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;

namespace NetCafe.Game.Services;

/// <summary>Requests the second interstitial variant each time its object is shown.</summary>
public sealed class ShowAdSrc : Component
{
    protected override void OnEnable() => AdKit.Ads.ShowInterstitialAd2();
}
