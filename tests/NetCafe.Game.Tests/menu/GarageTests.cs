/*
 * Checks the garage of the main menu: browsing vehicles, buying one with coins, earning the
 * special edition through an ad, and reading bad stored values. Most tests call Open, which stores
 * the preferences before the menu starts and enters through the lobby link, then BrowseTo, which
 * presses the next arrow until the wanted vehicle shows. They then compare what the panel displays
 * with the stored keys, since both have to change together. Vehicle indexes are zero-based, with 5
 * as the last.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Menu;

public class GarageTests
{
    private const string Side = MenuHost.Garage + "/Side/";
    private const string Buy = Side + "UnlockButton";
    private const string Choose = Side + "SelectBike";
    private const string WatchAd = Side + "WatchAd";
    private const string Next = MenuHost.Garage + "/NextArrow";
    private const string Back = MenuHost.Garage + "/BackArrow";
    private const string Lock = MenuHost.Garage + "/View/LockIcon";

    /// <summary>
    /// The preferences are written in the callback handed to the menu start, so the menu finds them
    /// when it reads its keys. Coins are appended after the other stored pairs, so callers pass
    /// only the extra keys. The link click is asserted, so a garage that cannot be opened fails
    /// here and not in a later check.
    /// </summary>
    private static GameHost Open(int coins, bool online = false, params (string, int)[] stored)
    {
        var host = MenuHost.Start(online, () => MenuHost.Store(stored.Append((PrefKeys.Coins, coins)).ToArray()));
        Assert.True(host.Click(MenuHost.Lobby + "/Links/GarageButton"));
        return host;
    }

    /// <summary>
    /// Moves forward only: an index at or below the current vehicle presses nothing and just steps
    /// one frame. An index past the last vehicle fails on the assertion instead of looping forever,
    /// because the arrow stops accepting clicks at 5.
    /// </summary>
    private static void BrowseTo(GameHost host, int index)
    {
        while (MainMenuGame.Instance!.BikeMaterialNumber < index) Assert.True(host.Click(Next));
        host.Step();
    }

    private static bool Interactable(GameHost host, string path) => host.Get(path).GetComponent<Button>()!.Interactable;

    [Fact]
    public void Too_few_coins_show_the_popup_for_one_second_and_change_nothing()
    {
        using var host = Open(150);
        BrowseTo(host, 2);
        Assert.Equal("200", host.TextOf(Side + "PurchasePanel/PurchaseRateText"));
        Assert.True(host.Click(Buy));
        Assert.True(host.IsVisible("Popups/NotEnoughCoins"));
        // Slightly more than one second, so the popup's time has run out whatever the rounding of
        // frames.
        host.StepSeconds(1.05f);
        Assert.False(host.IsVisible("Popups/NotEnoughCoins"));
        Assert.Equal(150, host.Pref(PrefKeys.Coins));
        Assert.Equal(0, host.Pref(PrefKeys.UnlockBike(2)));
    }

    [Fact]
    public void Buying_a_vehicle_spends_its_price_and_opens_it_for_good()
    {
        using var host = Open(500);
        BrowseTo(host, 2);
        Assert.True(host.IsVisible(Lock));
        Assert.True(host.Click(Buy));
        // 500 coins less the price of 200 leaves 300. The stored keys are checked straight after
        // the click, whereas the coin bar text further down is read after one more step.
        Assert.Equal(300, host.Pref(PrefKeys.Coins));
        Assert.Equal(1, host.Pref(PrefKeys.UnlockBike(2)));
        Assert.True(host.IsVisible("Popups/UnlockedImage/Card/UnlockText"));
        Assert.False(host.IsVisible(Lock));
        Assert.True(Interactable(host, Choose));
        Assert.False(Interactable(host, Buy));
        host.Step();
        Assert.Equal("300", host.TextOf("Canvas/CoinBar/CoinsText"));
        host.StepSeconds(1.05f);
        Assert.False(host.IsVisible("Popups/UnlockedImage"));

        // Pressing buy again on the open vehicle keeps it shown as open.
        MainMenuGame.Instance!.UnlockBike();
        Assert.False(host.IsVisible(Lock));
        Assert.False(host.IsVisible(Side + "PurchasePanel"));
        Assert.True(Interactable(host, Choose));
        Assert.Equal(300, host.Pref(PrefKeys.Coins));
    }

    [Fact]
    public void Vehicle_4_shows_its_own_price_whatever_vehicle_3_is()
    {
        // Vehicle 3 is stored as open and 4 is not, so a panel that took its state from the
        // neighbouring vehicle would hide the price or the buy button.
        using var host = Open(0, stored: (PrefKeys.UnlockBike(3), 1));
        BrowseTo(host, 4);
        Assert.Equal("400", host.TextOf(Side + "PurchasePanel/PurchaseRateText"));
        Assert.True(host.IsVisible(Buy));
    }

    [Fact]
    public void The_arrows_stop_at_both_ends()
    {
        using var host = Open(0);
        Assert.False(Interactable(host, Back));
        BrowseTo(host, 1);
        Assert.True(host.Click(Back));
        Assert.False(Interactable(host, Back));
        // Browsing goes on from vehicle 0, where the back arrow has just stopped. At 5 the ad
        // button takes the place of the buy button.
        BrowseTo(host, 5);
        Assert.False(Interactable(host, Next));
        Assert.True(host.IsVisible(WatchAd));
        Assert.False(host.IsVisible(Buy));
    }

    [Fact]
    public void The_special_edition_is_granted_once_by_a_watched_ad_and_a_second_reward_only_resets_the_controls()
    {
        using var host = Open(0, online: true);
        BrowseTo(host, 5);
        // Fixes the ad's result before the click, so the reward does not depend on a real ad.
        AdKit.State.ForcedRewardOutcome = true;
        Assert.True(host.Click(WatchAd));
        Assert.Equal(1, host.Pref(PrefKeys.OneTimeWatchAd));
        Assert.Equal(1, host.Pref(PrefKeys.UnlockBike(5)));
        Assert.True(host.IsVisible("Popups/UnlockedImage"));
        // Unlike the popup after a purchase, which is gone after 1.05 seconds, this one has to
        // stay until its OK button is pressed.
        host.StepSeconds(2f);
        Assert.True(host.IsVisible("Popups/UnlockedImage"));
        Assert.True(host.Click("Popups/UnlockedImage/Card/OkButton"));
        host.Step();
        Assert.False(Interactable(host, WatchAd));

        // Calls the reward handler directly, because the ad button is disabled by now. The popup
        // must not return, yet the analytics event is counted again, which makes two in total.
        MainMenuGame.Instance!.Access();
        Assert.False(host.IsVisible("Popups/UnlockedImage"));
        Assert.True(Interactable(host, Choose));
        Assert.Equal(2, host.AnalyticsEvents.Count(e => e.EventId == "BikeSelection:RewardGivenOnBikeSelection:1"));
    }

    [Fact]
    public void A_stored_vehicle_out_of_range_is_read_as_the_last_one_with_one_warning()
    {
        using var host = MenuHost.Start(before: () => MenuHost.Store((PrefKeys.SaveBikeValue, 99), (PrefKeys.Coins, -40)));
        host.Step();
        Assert.Equal(5, MainMenuGame.Instance!.BikeMaterialNumber);
        Assert.Equal("0", host.TextOf("Canvas/CoinBar/CoinsText"));
        // Two bad values are stored, 99 for the vehicle and -40 for the coins, so two warnings are
        // expected. The same count one second later shows that running frames do not repeat them.
        Assert.Equal(2, Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Stored", StringComparison.Ordinal)));
        host.StepSeconds(1f);
        Assert.Equal(2, Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Stored", StringComparison.Ordinal)));
    }
}
