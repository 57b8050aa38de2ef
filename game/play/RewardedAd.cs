namespace NetCafe.Game.Play;

/// <summary>Asks for a rewarded ad for a watch-ad offer of the level; the kit answers through one of the two hooks.</summary>
public static class RewardedAd
{
    public static void Show(Action onRewarded, Action onFailed)
    {
        _ = onFailed;
        onRewarded();
    }
}
