/*
 * Drives the scooter selection scene through a headless host and checks what the player sees, what
 * is stored and which scene comes next. Tests open the scene through Start, or through MenuHost
 * when the route begins in the garage, then move along the row with Browse and click controls by
 * their scene path. Clicks act on the running scene, while the Step calls let its frames and
 * timers advance, so the place of a Step between click and check is part of what is tested. Coins,
 * unlocks and the chosen scooter live in PrefStore, which is static, so they must be written
 * before the scene loads and can be read back after it has gone.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;
using NetCafe.Game.Services;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Menu;

public class ScooterSelectionTests
{
    /// <summary>
    /// Scene paths as the host looks them up. The constants build on Panel, so a renamed panel
    /// needs one change here, while the popups sit directly under Canvas and are spelled out in the
    /// tests.
    /// </summary>
    private const string Panel = "Canvas/SelectionPanel";
    private const string Forward = Panel + "/ForwardArrow";
    private const string Buy = Panel + "/Bottom/UnlockButton";
    private const string Ride = Panel + "/Bottom/BikeSelectButton";
    private const string Back = Panel + "/Bottom/BackButton";

    /// <summary>
    /// The order matters: the host comes first, then connectivity and coins, then the caller's own
    /// setup, and only then the scene, which thus starts with all of it in place. Because before
    /// runs after the coin write, it can replace that value or open another store. The two steps at
    /// the end let the scene start up before a test looks at it.
    /// </summary>
    private static GameHost Start(int coins = 0, bool online = false, Action? before = null)
    {
        var host = GameStatics.CreateHost();
        InternetReachability.Force(online);
        PrefStore.SetInt(PrefKeys.Coins, coins);
        before?.Invoke();
        host.LoadScene(SceneNames.ScooterSelection);
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Clicks forward without stepping frames, and fails at once if a click is refused. From the
    /// first scooter, steps equals the index reached, so Browse(host, 3) ends on Vehicle3, where
    /// the arrow is off and a fourth click would have nothing to press.
    /// </summary>
    private static void Browse(GameHost host, int steps)
    {
        for (var i = 0; i < steps; i++) Assert.True(host.Click(Forward));
    }

    /// <summary>
    /// Starts with no coins and no stored unlock, so the 1 read for scooter 0 must have been
    /// written by the scene itself.
    /// </summary>
    [Fact]
    public void The_first_scooter_shows_open_with_ride_and_no_price_and_the_back_arrow_off()
    {
        using var host = Start();
        Assert.Equal(1, host.Pref(PrefKeys.UnlockBike(0)));
        Assert.True(host.IsVisible(Ride));
        Assert.False(host.IsVisible(Buy));
        Assert.False(host.IsVisible(Panel + "/Bottom/PurchasedUI"));
        Assert.False(host.IsVisible(Panel + "/LockIcon"));
        Assert.False(host.Get(Panel + "/BackArrow").GetComponent<Button>()!.Interactable);
        Assert.True(host.Get("Showroom/Turntable/Vehicle0").ActiveInHierarchy);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The prices rise with the index, and the tests below rely on them: 2500 for scooter 3 and
    /// 1500 for scooter 2. A price change has to be carried into their coin amounts as well.
    /// </summary>
    [Theory]
    [InlineData(1, "800")]
    [InlineData(2, "1500")]
    [InlineData(3, "2500")]
    public void A_locked_scooter_shows_its_price_the_buy_control_and_the_lock(int index, string price)
    {
        using var host = Start();
        Browse(host, index);
        host.Step();
        Assert.Equal(price, host.TextOf(Panel + "/Bottom/PurchasedUI/PurchaseRateText"));
        Assert.True(host.IsVisible(Buy));
        Assert.True(host.IsVisible(Panel + "/LockIcon"));
        Assert.False(host.IsVisible(Ride));
        Assert.True(host.Get($"Showroom/Turntable/Vehicle{index}").ActiveInHierarchy);
        // The forward arrow must be off on index 3 and on for 1 and 2, so one comparison covers
        // both the end of the row and the way to it.
        Assert.Equal(index == 3, !host.Get(Forward).GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// Runs the purchase twice: first in the running scene for what is shown, then with a real
    /// preference file to prove that the result survives the host. Both times 3000 - 2500 = 500.
    /// </summary>
    [Fact]
    public void Buying_scooter_3_with_3000_coins_leaves_500_for_good_also_after_a_restart()
    {
        using (var host = Start(coins: 3000))
        {
            Browse(host, 3);
            host.Step();
            Assert.True(host.Click(Buy));
            host.Step();
            Assert.Equal("500", host.TextOf("Canvas/CoinBar/CoinsText"));
            Assert.Equal(500, host.Pref(PrefKeys.Coins));
            Assert.Equal(1, host.Pref(PrefKeys.UnlockBike(3)));
            // The coin text and the stored values are right after one frame, but the swap from the
            // buy control to the ride control is given ten more.
            host.Step(10);
            Assert.False(host.IsVisible(Buy));
            Assert.False(host.IsVisible(Panel + "/Bottom/PurchasedUI"));
            Assert.True(host.IsVisible(Ride));
        }

        var folder = Directory.CreateTempSubdirectory("netcafe-scooter-").FullName;
        var file = Path.Combine(folder, "prefs.db");
        // The file is opened inside before, after Start has written its 0 coins, so the 3000 goes
        // into the file. Set through the coins argument, it would be written before the file was
        // open.
        using (var first = Start(before: () =>
        {
            PrefStore.OpenFile(file);
            PrefStore.SetInt(PrefKeys.Coins, 3000);
        }))
        {
            Browse(first, 3);
            first.Step();
            first.Click(Buy);
            // Closing here releases the file before the second host opens it again below.
            PrefStore.Close();
        }
        // No scene is loaded this time, so the values read can come only from the file and not
        // from a scene that writes them at start.
        using var again = GameStatics.CreateHost();
        PrefStore.OpenFile(file);
        Assert.Equal(500, PrefStore.GetInt(PrefKeys.Coins));
        Assert.Equal(1, PrefStore.GetInt(PrefKeys.UnlockBike(3)));
        PrefStore.Close();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// 1499 is one coin below the 1500 asked for scooter 2, which pins the comparison at its edge:
    /// a price check that is off by one would let this purchase through.
    /// </summary>
    [Fact]
    public void Too_few_coins_show_the_notice_and_change_nothing()
    {
        using var host = Start(coins: 1499);
        Browse(host, 2);
        host.Step();
        Assert.True(host.Click(Buy));
        Assert.True(host.IsVisible("Canvas/NotEnoughCoins"));
        Assert.Equal(1499, host.Pref(PrefKeys.Coins));
        Assert.Equal(0, host.Pref(PrefKeys.UnlockBike(2)));
        Assert.Contains("NotEnough Coins", host.DebugLines);
    }

    /// <summary>
    /// There is deliberately no Step between the click and the camera checks, neither on opening
    /// nor on closing. A switch that waited for the next frame would fail here.
    /// </summary>
    [Fact]
    public void A_popup_moves_the_interface_to_the_popup_camera_in_the_same_frame_and_back()
    {
        using var host = Start(coins: 0);
        var canvas = host.Get("Canvas").GetComponent<Canvas>()!;
        Assert.Equal("BallRendererCamera", canvas.WorldCamera!.Name);
        Browse(host, 1);
        host.Step();
        host.Click(Buy);
        Assert.True(host.IsVisible("Canvas/NotEnoughCoins"));
        Assert.Equal("UIRendererCamera", canvas.WorldCamera!.Name);
        // The canvas and the renderer have to agree: the camera the canvas points at must also be
        // the registry's main camera.
        Assert.Same(host.Get("UIRendererCamera").GetComponent<Camera>(), RenderRegistry.Current!.MainCamera);

        Assert.True(host.Click("Canvas/NotEnoughCoins/Card/OkButton"));
        Assert.Equal("BallRendererCamera", canvas.WorldCamera!.Name);
        Assert.False(host.Get("UIRendererCamera").ActiveSelf);
    }

    /// <summary>
    /// Each row gives the control, the connection, the expected LevelSelection value and the delay
    /// before the menu. Back takes 4 seconds online and 2 offline; Ride takes 2 and is the row that
    /// stores 1, which opens the level panel.
    /// </summary>
    [Theory]
    [InlineData(Ride, false, 1, 2f)]
    [InlineData(Back, false, 0, 2f)]
    [InlineData(Back, true, 0, 4f)]
    public void Leaving_stores_the_choice_and_opens_the_menu_on_the_right_panel(string control, bool online, int levelSelection, float seconds)
    {
        // Scooter 1 is unlocked beforehand, since a locked one would not be stored as the choice.
        // The stored choice starts at 0, so the 1 found later must come from leaving.
        using var host = Start(online: online, before: () => MenuHost.Store((PrefKeys.UnlockBike(1), 1), (PrefKeys.SaveBikeValue, 0)));
        Browse(host, 1);
        Assert.True(host.Click(control));
        // Brackets the delay from both sides: 0.1 s before its end the old scene must still be
        // active, then the menu has to follow within the short limit given to StepUntil.
        host.StepSeconds(seconds - 0.1f);
        Assert.Equal(SceneNames.ScooterSelection, SceneLoader.ActiveSceneName);
        Assert.True(host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.MainMenu, 12));
        Assert.Equal(levelSelection, host.Pref(PrefKeys.LevelSelection));
        Assert.Equal(1, host.Pref(PrefKeys.SaveBikeValue));
        Assert.Contains(host.AnalyticsEvents, e => e.EventId == "BikeSelection:BikeSelected:1");
        host.Step(2);
        Assert.Equal(levelSelection == 1, host.IsVisible(MenuHost.Levels));
    }

    /// <summary>
    /// Scooter 2 stays locked here, so looking at it must not replace the stored 0. The wait of 2.2
    /// s just passes the 2 second offline delay.
    /// </summary>
    [Fact]
    public void Leaving_with_a_locked_scooter_on_show_keeps_the_stored_choice()
    {
        using var host = Start(before: () => MenuHost.Store((PrefKeys.SaveBikeValue, 0)));
        Browse(host, 2);
        host.Click(Back);
        host.StepSeconds(2.2f);
        Assert.Equal(SceneNames.MainMenu, SceneLoader.ActiveSceneName);
        Assert.Equal(0, host.Pref(PrefKeys.SaveBikeValue));
        Assert.Equal(0, host.Pref(PrefKeys.LevelSelection));
    }

    /// <summary>
    /// Two ads watched to the end take the coins from 40 to 140 and then 240. The third is closed
    /// after one second, which must leave 240 and show the notice.
    /// </summary>
    [Fact]
    public void Each_watched_ad_for_coins_gives_100_once_and_a_closed_one_gives_none()
    {
        using var host = Start(coins: 40, online: true);
        for (var i = 1; i <= 2; i++)
        {
            Assert.True(host.Click(Panel + "/Bottom/WatchAdButton"));
            Assert.True(host.Click("Canvas/DoubleRewardConfirmation/Card/WatchButton"));
            // The half second on top carries the run past the end of the countdown, so the reward
            // has been paid when the coins are read.
            host.StepSeconds(AdKitAds.RewardedCountdownSeconds + 0.5f);
            Assert.Equal(40 + 100 * i, host.Pref(PrefKeys.Coins));
            Assert.True(host.IsVisible(Panel));
        }
        host.Click(Panel + "/Bottom/WatchAdButton");
        host.Click("Canvas/DoubleRewardConfirmation/Card/WatchButton");
        host.StepSeconds(1f);
        Assert.True(host.Click("AdKit/AdKitCanvas/Page/Card/CloseButton"));
        Assert.Equal(240, host.Pref(PrefKeys.Coins));
        Assert.True(host.IsVisible("Canvas/NoAdsAvailable"));
        var sent = host.AnalyticsEvents.Where(e => e.EventId is not null).Select(e => e.EventId!).ToList();
        // Compares the whole list of events that have an id, in order, so a reward reported twice
        // or any extra event with an id would fail too.
        Assert.Equal(new[] { "BikeSelection:RewardGiven:1", "BikeSelection:RewardGiven:1", "BikeSelection:RewardFailed:1" }, sent);
    }

    /// <summary>
    /// Start is offline by default. The request count of 0 shows that the offer stops before any ad
    /// is asked for, not merely that no reward came back.
    /// </summary>
    [Fact]
    public void Offline_the_coin_offer_shows_the_notice_for_one_second_and_grants_nothing()
    {
        using var host = Start(coins: 40);
        host.Click(Panel + "/Bottom/WatchAdButton");
        host.Click("Canvas/DoubleRewardConfirmation/Card/WatchButton");
        Assert.True(host.IsVisible("Canvas/NoInternetConnection"));
        host.StepSeconds(1.1f);
        Assert.False(host.IsVisible("Canvas/NoInternetConnection"));
        Assert.Equal(0, AdKit.State.RewardedRequested);
        Assert.Equal(40, host.Pref(PrefKeys.Coins));
    }

    [Fact]
    public void The_sky_turns_five_degrees_a_second()
    {
        using var host = Start();
        host.StepSeconds(2f);
        // The angle is compared with the game clock and not with 2 seconds, because Start has
        // already stepped some frames. The margin of 0.5 degrees equals 0.1 s of turning.
        Assert.InRange(RenderSettings.Skybox!.GetFloat(Skybox.Rotation), GameClock.Time * 5f - 0.5f, GameClock.Time * 5f + 0.5f);
        // Guards the check above, which would also pass with a clock and an angle both stuck at 0.
        Assert.True(GameClock.Time > 1.9f);
    }

    /// <summary>
    /// The garage takes 300 for the scooter at index 3 (1000 to 700), while this scene asks 2500.
    /// With 700 coins left it could not be bought here, so the ride control proves that both places
    /// read the same unlock.
    /// </summary>
    [Fact]
    public void A_scooter_bought_in_the_garage_is_open_here_too()
    {
        using var host = MenuHost.Start(before: () => MenuHost.Store((PrefKeys.Coins, 1000)));
        Assert.True(host.Click("Canvas/LobbyPanel/Links/GarageButton"));
        for (var i = 0; i < 3; i++) Assert.True(host.Click(MenuHost.Garage + "/NextArrow"));
        host.Step();
        Assert.True(host.Click(MenuHost.Garage + "/Side/UnlockButton"));
        Assert.Equal(700, host.Pref(PrefKeys.Coins));
        host.LoadScene(SceneNames.ScooterSelection);
        host.Step(2);
        Browse(host, 3);
        Assert.True(host.IsVisible(Ride));
        Assert.False(host.IsVisible(Buy));
    }
}
