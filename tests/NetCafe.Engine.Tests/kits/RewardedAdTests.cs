/*
 * Exercises the ways a rewarded ad can end: paid, failed or dropped without a callback. Apart from
 * the keyboard test, which builds its own scene, the tests get a prepared game from Host(). They
 * ask for an ad whose callbacks bump two counters, advance simulated time and compare the
 * counters. xUnit makes a new instance for each test case, so both counters start at zero.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Ads;

namespace NetCafe.Engine.Tests.Kits;

public class RewardedAdTests
{
    private const string Close = "AdKit/AdKitCanvas/Page/Card/CloseButton";

    private int rewarded;
    private int failed;

    /// <summary>
    /// Initializes the kit before loading the overlay, hides the age loading panel and steps once,
    /// so requests start from a settled scene. The caller owns the host and must dispose it.
    /// </summary>
    private GameHost Host()
    {
        var host = new GameHost();
        AdKit.Initialize();
        host.LoadFixture(scene => scene.CreateObject("AdKit").AddComponent<AdKitOverlay>());
        AdKit.AgeVerification.ShowLoadingPanel(false);
        host.Step();
        return host;
    }

    private void Request() => AdKit.Ads.ShowRewardedAd(() => rewarded++, () => failed++);

    [Fact]
    public void Watched_to_the_end_it_pays_once_even_with_time_frozen()
    {
        using var host = Host();
        // With game time frozen, the countdown can finish only if it runs on unscaled time.
        GameClock.TimeScale = 0f;
        Request();
        host.Step();
        Assert.True(host.IsVisible("AdKit/AdKitCanvas/Page"));
        Assert.Equal("5", host.TextOf("AdKit/AdKitCanvas/Page/Card/Countdown"));

        // Stops half a second short, where nothing may be paid yet; the next second carries the
        // countdown past its end.
        host.StepSeconds(AdKitAds.RewardedCountdownSeconds - 0.5f);
        Assert.Equal((0, 0), (rewarded, failed));
        host.StepSeconds(1f);

        Assert.Equal((1, 0), (rewarded, failed));
        Assert.Equal(AdKitPage.None, AdKit.State.Page);
        host.StepSeconds(3f);
        Assert.Equal((1, 0), (rewarded, failed));
    }

    [Fact]
    public void Closing_it_early_fails_once_and_pays_nothing()
    {
        using var host = Host();
        Request();
        host.StepSeconds(1f);
        Assert.True(host.Click(Close));
        // Waits a whole countdown after closing, so an ad still running behind the closed page
        // would pay and break the count.
        host.StepSeconds(AdKitAds.RewardedCountdownSeconds);
        Assert.Equal((0, 1), (rewarded, failed));
    }

    [Fact]
    public void A_newer_ad_fails_the_older_one_and_a_scene_change_drops_it_silently()
    {
        using var host = Host();
        Request();
        AdKit.Ads.ShowInterstitialAd();
        // No step comes between, so the older ad's failure callback has to run inside the newer
        // request.
        Assert.Equal((0, 1), (rewarded, failed));

        Request();
        // The second request is still pending when the scene is replaced. The pair stays at (0, 1)
        // from the first request, so neither callback ran for the second.
        host.LoadFixture(scene => scene.CreateObject("AdKit").AddComponent<AdKitOverlay>());
        host.StepSeconds(AdKitAds.RewardedCountdownSeconds + 1f);
        Assert.Equal((0, 1), (rewarded, failed));
        Assert.Equal(AdKitPage.None, AdKit.State.Page);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void A_forced_outcome_ends_the_ad_at_once(bool outcome, int expectRewarded, int expectFailed)
    {
        using var host = Host();
        AdKit.State.ForcedRewardOutcome = outcome;
        Request();
        // Checked without a step: a forced outcome calls back and closes the page within the
        // request itself.
        Assert.Equal((expectRewarded, expectFailed), (rewarded, failed));
        Assert.Equal(AdKitPage.None, AdKit.State.Page);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_offer_asks_for_an_ad_only_when_online(bool online, int expectRequests)
    {
        using var host = Host();
        NetCafe.Engine.Kits.Reachability.InternetReachability.Force(online);
        var offer = host.Scene!.CreateObject("Offer").AddComponent<RewardedAdOffer>();
        offer.Rewarded = () => rewarded++;
        offer.Failed = () => failed++;
        // An offer that gets through is paid at once, so online gives one request and one reward,
        // and offline gives zero of both.
        AdKit.State.ForcedRewardOutcome = true;
        offer.Request();
        Assert.Equal(expectRequests, AdKit.State.RewardedRequested);
        Assert.Equal(expectRequests, rewarded);
    }

    [Fact]
    public void Escape_closes_a_rewarded_ad_early_when_the_scene_has_keyboard_navigation()
    {
        using var host = new GameHost();
        AdKit.Initialize();
        host.LoadFixture(scene =>
        {
            scene.CreateObject("AdKit").AddComponent<AdKitOverlay>();
            scene.CreateObject("Focus").AddComponent<NetCafe.Engine.Ui.FocusNavigator>();
        });
        AdKit.AgeVerification.ShowLoadingPanel(false);
        host.Step();
        Request();
        // Opens the ad page before Escape is tapped; the following step handles the key.
        host.Step();
        host.Input.Tap(NetCafe.Engine.Inputs.Key.Escape);
        host.Step();
        Assert.Equal((0, 1), (rewarded, failed));
    }
}
