using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Reachability;

namespace NetCafe.Engine.Kits.Ads;

/// <summary>
/// A watch-ad offer placed in a scene: <see cref="Request"/> (bound to the offer's button after the
/// game's own connectivity test) asks the kit for a rewarded ad when the machine is online, and the
/// kit later calls <see cref="Rewarded"/> or <see cref="Failed"/>, the scene's hooks. Offline it
/// asks nothing: the game's own test has shown the no-connection notice.
/// </summary>
public sealed class RewardedAdOffer : Component
{
    public Action? Rewarded;
    public Action? Failed;

    public void Request()
    {
        if (!InternetReachability.IsOnline) return;
        AdKit.Ads.ShowRewardedAd(() => Rewarded?.Invoke(), () => Failed?.Invoke());
    }
}
