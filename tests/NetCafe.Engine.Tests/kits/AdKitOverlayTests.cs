/*
 * Drives the ad kit's overlay through a headless host and checks what the player would see and
 * could click. Tests change the kit through its static AdKit calls, step a frame so the overlay
 * picks the change up, then look objects up by their path in the scene. The age verification panel
 * shows from the start, so tests about pages hide it first. One test looks at the overlay before
 * any frame has run.
 */
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Ads;

namespace NetCafe.Engine.Tests.Kits;

public class AdKitOverlayTests
{
    /// <summary>
    /// Initializes the kit before the overlay component is added, then runs one frame so the
    /// overlay has refreshed once. The caller owns the returned host and must dispose it.
    /// </summary>
    private static GameHost Host()
    {
        var host = new GameHost();
        AdKit.Initialize();
        host.LoadFixture(scene => scene.CreateObject("AdKit").AddComponent<AdKitOverlay>());
        host.Step();
        return host;
    }

    [Fact]
    public void The_age_verification_panel_and_log_canvas_show_until_the_game_hides_them()
    {
        using var host = Host();
        Assert.True(host.IsVisible("AdKit/AdKitCanvas/AgeVerification"));
        Assert.True(host.IsVisible("AdKit/AdKitCanvas/LogCanvas"));

        AdKit.AgeVerification.ShowLoadingPanel(false);
        AdKit.Ads.SetLogCanvasEnabled(false);
        host.Step();

        Assert.False(host.IsVisible("AdKit/AdKitCanvas/AgeVerification"));
        Assert.False(host.IsVisible("AdKit/AdKitCanvas/LogCanvas"));
    }

    [Fact]
    public void Built_and_not_yet_refreshed_the_overlay_shows_no_empty_card_or_log_box()
    {
        using var host = new GameHost();
        AdKit.Initialize();
        // Both are switched off before the overlay is built, so nothing but the state it is built
        // in can hide them below.
        AdKit.AgeVerification.ShowLoadingPanel(false);
        AdKit.Ads.SetLogCanvasEnabled(false);
        host.LoadFixture(scene => scene.CreateObject("AdKit").AddComponent<AdKitOverlay>());
        // No frame has run: what a scene's first drawn frame would show.
        Assert.False(host.Scene!.Find("AdKit/AdKitCanvas/Page")!.ActiveSelf);
        Assert.False(host.Scene!.Find("AdKit/AdKitCanvas/LogCanvas")!.ActiveSelf);
        Assert.False(host.Scene!.Find("AdKit/AdKitCanvas/AgeVerification")!.ActiveSelf);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_its_countdown_even_with_time_frozen()
    {
        using var host = Host();
        AdKit.AgeVerification.ShowLoadingPanel(false);
        // With scaled time at zero, a countdown fed by scaled time would stay at 3 and the close
        // button would never appear. The steps below pass only if the overlay counts unscaled
        // time.
        NetCafe.Engine.Core.GameClock.TimeScale = 0f;
        AdKit.Ads.ShowInterstitialAd();
        host.Step();
        Assert.True(host.IsVisible("AdKit/AdKitCanvas/Page"));
        Assert.Equal("3", host.TextOf("AdKit/AdKitCanvas/Page/Card/Countdown"));
        Assert.False(host.IsVisible("AdKit/AdKitCanvas/Page/Card/CloseButton"));

        host.StepSeconds(AdKitAds.InterstitialCountdownSeconds);
        // The click's own result is asserted, so a button that cannot be clicked fails here and
        // not at the later visibility check.
        Assert.True(host.Click("AdKit/AdKitCanvas/Page/Card/CloseButton"));
        host.Step();

        Assert.False(host.IsVisible("AdKit/AdKitCanvas/Page"));
        Assert.Equal(AdKitPage.None, AdKit.State.Page);
        // Closing the page resets the page state but leaves the request counted.
        Assert.Equal(1, AdKit.State.InterstitialsRequested);
    }

    [Theory]
    [InlineData("privacy", "隐私政策")]
    [InlineData("service", "客服中心")]
    [InlineData("more", "更多游戏")]
    public void Publisher_pages_open_as_panels_that_close_at_once(string which, string title)
    {
        using var host = Host();
        AdKit.AgeVerification.ShowLoadingPanel(false);
        switch (which)
        {
            case "privacy": AdKit.Ads.OpenPrivacyPolicy(); break;
            case "service": AdKit.Ads.OpenCustomerService(); break;
            default: AdKit.Ads.OpenMoreGames(); break;
        }
        host.Step();
        Assert.Equal(title, host.TextOf("AdKit/AdKitCanvas/Page/Card/Title"));
        // Only one frame has run since the page opened, so a countdown like the interstitial's
        // would make this click fail.
        Assert.True(host.Click("AdKit/AdKitCanvas/Page/Card/CloseButton"));
        host.Step();
        Assert.False(host.IsVisible("AdKit/AdKitCanvas/Page"));
    }
}
