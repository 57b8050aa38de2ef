using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.Ads;

/// <summary>What the kit is showing, read by the overlay that draws it, and the calls it received.</summary>
public sealed class AdKitState
{
    private readonly List<string> calls = new();

    /// <summary>The page or ad on screen; a newer request replaces an older one.</summary>
    public AdKitPage Page { get; private set; }

    /// <summary>Real time at which the current page opened.</summary>
    public float PageOpenedAt { get; private set; }

    /// <summary>How many interstitials were requested since start-up.</summary>
    public int InterstitialsRequested { get; private set; }

    public bool AgeVerificationLoadingVisible { get; internal set; } = true;
    public bool LogCanvasVisible { get; internal set; } = true;

    /// <summary>Every call the game made, oldest first ("ShowInterstitialAd", "ShowLoadingPanel(false)").</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>The player closed the page.</summary>
    public void Close() => Page = AdKitPage.None;

    internal void Open(AdKitPage page, string call)
    {
        Page = page;
        PageOpenedAt = GameClock.RealtimeSinceStartup;
        if (page is AdKitPage.Interstitial or AdKitPage.InterstitialVariant2) InterstitialsRequested++;
        Record(call);
    }

    internal void Record(string call)
    {
        calls.Add(call);
        Log.Info($"Ad kit: {call}");
    }
}
