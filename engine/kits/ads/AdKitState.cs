using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.Ads;

/// <summary>What the kit is showing, read by the overlay that draws it, and the calls it received.</summary>
public sealed class AdKitState
{
    private readonly List<string> calls = new();
    private Action? rewardedSuccess;
    private Action? rewardedFailure;

    /// <summary>The page or ad on screen; a newer request replaces an older one.</summary>
    public AdKitPage Page { get; private set; }

    /// <summary>Real time at which the current page opened.</summary>
    public float PageOpenedAt { get; private set; }

    /// <summary>How many interstitials were requested since start-up.</summary>
    public int InterstitialsRequested { get; private set; }

    /// <summary>How many rewarded ads were requested since start-up.</summary>
    public int RewardedRequested { get; private set; }

    /// <summary>
    /// For tests and demos: when set, a rewarded ad ends at once with this outcome (true pays,
    /// false fails) instead of showing its countdown.
    /// </summary>
    public bool? ForcedRewardOutcome { get; set; }

    public bool AgeVerificationLoadingVisible { get; internal set; } = true;
    public bool LogCanvasVisible { get; internal set; } = true;

    /// <summary>Every call the game made, oldest first ("ShowInterstitialAd", "ShowLoadingPanel(false)").</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>Real seconds left before the rewarded ad on screen pays; 0 when none shows.</summary>
    public float RewardedSecondsLeft =>
        Page == AdKitPage.Rewarded ? MathF.Max(0f, AdKitAds.RewardedCountdownSeconds - (GameClock.RealtimeSinceStartup - PageOpenedAt)) : 0f;

    /// <summary>The player closed the page; a rewarded ad closed before its end pays nothing.</summary>
    public void Close()
    {
        var wasRewarded = Page == AdKitPage.Rewarded;
        Page = AdKitPage.None;
        if (wasRewarded) Finish(rewarded: false);
    }

    /// <summary>Pays the rewarded ad on screen once its countdown has run out; the overlay calls it every frame.</summary>
    public void Tick()
    {
        if (Page != AdKitPage.Rewarded || RewardedSecondsLeft > 0f) return;
        Page = AdKitPage.None;
        Finish(rewarded: true);
    }

    /// <summary>The scene that asked for the ad is going away: the ad closes and nobody is called.</summary>
    public void Abandon()
    {
        if (Page == AdKitPage.Rewarded) Page = AdKitPage.None;
        rewardedSuccess = rewardedFailure = null;
    }

    internal void Open(AdKitPage page, string call)
    {
        if (Page == AdKitPage.Rewarded) Finish(rewarded: false);
        Page = page;
        PageOpenedAt = GameClock.RealtimeSinceStartup;
        if (page is AdKitPage.Interstitial or AdKitPage.InterstitialVariant2) InterstitialsRequested++;
        Record(call);
    }

    internal void OpenRewarded(Action onRewarded, Action onFailed)
    {
        ArgumentNullException.ThrowIfNull(onRewarded);
        ArgumentNullException.ThrowIfNull(onFailed);
        Open(AdKitPage.Rewarded, "ShowRewardedAd");
        RewardedRequested++;
        rewardedSuccess = onRewarded;
        rewardedFailure = onFailed;
        if (ForcedRewardOutcome is { } outcome)
        {
            Page = AdKitPage.None;
            Finish(outcome);
        }
    }

    internal void Record(string call)
    {
        calls.Add(call);
        Log.Info($"Ad kit: {call}");
    }

    private void Finish(bool rewarded)
    {
        var hook = rewarded ? rewardedSuccess : rewardedFailure;
        rewardedSuccess = rewardedFailure = null;
        Record(rewarded ? "RewardedAd: rewarded" : "RewardedAd: closed early");
        hook?.Invoke();
    }
}
