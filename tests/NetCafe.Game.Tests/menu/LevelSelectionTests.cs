/*
 * Checks the level panel of the main menu: which cards are open, which one is highlighted, and
 * where the play, back, ad and page controls lead. OnLevels stores the progress keys and the
 * LevelSelection flag before the menu starts, so a test begins on the panel instead of the lobby.
 * Tests then click cards and compare three things that must agree: the highlight, the static
 * MainMenuGame.WhichLevelLoad and the stored preferences. Card indexes are zero-based while the
 * stored open level value is a count, so with 3 stored, cards 0 to 2 are open.
 */
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Menu;

public class LevelSelectionTests
{
    private const string Play = MenuHost.Levels + "/PlayButton";
    private const string WatchAd = MenuHost.Levels + "/WatchAdButton";

    /// <summary>
    /// OneTime is stored as 1 so that the menu does not treat this as a first start and keeps the
    /// given count. LevelSelection at 1 makes the menu open on the level panel.
    /// </summary>
    private static GameHost OnLevels(int open, bool online = false) =>
        MenuHost.Start(online, () => MenuHost.Store((PrefKeys.OneTime, 1), (PrefKeys.UnlockLevelValue, open), (PrefKeys.LevelSelection, 1)));

    /// <summary>
    /// Needs both a clickable button and a hidden lock. The lock is read through ActiveSelf, its
    /// own flag, so the answer also holds for cards on the page that is not showing.
    /// </summary>
    private static bool IsOpen(GameHost host, int level) =>
        host.Get(MenuHost.Level(level)).GetComponent<Button>()!.Interactable && !host.Find(MenuHost.Level(level) + "/Lock")!.ActiveSelf;

    /// <summary>
    /// The first row is a fresh start: nothing open and OneTime at 0 must still give one open
    /// level. The last row stores more than the ten levels there are and must give ten.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(1000, 10)]
    public void Levels_below_the_stored_count_are_open_and_the_rest_stay_locked(int stored, int expectOpen)
    {
        using var host = MenuHost.Start(before: () => MenuHost.Store((PrefKeys.UnlockLevelValue, stored), (PrefKeys.OneTime, stored == 0 ? 0 : 1)));
        // The comparison with expectOpen binds tighter than the equality, so each card must be
        // open exactly when its index is below the count. With 3, cards 0 to 2 must be open and 3
        // to 9 locked.
        for (var level = 0; level < 10; level++) Assert.True(IsOpen(host, level) == level < expectOpen, $"level {level + 1}");
        Assert.Equal(0, host.Pref(PrefKeys.UnlockLevelValueSlot(0)));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_count_beyond_the_levels_is_read_as_all_open_with_one_warning()
    {
        using var host = OnLevels(1000);
        host.Click(WatchAd);
        // Counted after the ad button is clicked, so a further warning caused by that click would
        // be noticed too.
        var warnings = NetCafe.Engine.Core.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("UnlockLevelValue"));
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void Clicking_a_level_moves_the_highlight_and_makes_it_the_one_to_play()
    {
        using var host = OnLevels(3);
        Assert.True(host.Click(MenuHost.Level(2)));
        // Card 2 is clicked first so that the highlight has to move; the panel already opens with
        // a card highlighted, and one click could not show that an earlier choice is cleared.
        Assert.True(host.Click(MenuHost.Level(0)));
        Assert.True(host.IsVisible(MenuHost.Level(0) + "/Highlight"));
        Assert.False(host.IsVisible(MenuHost.Level(2) + "/Highlight"));
        Assert.Equal(0, host.Pref(PrefKeys.SaveLevelValue));
        Assert.Equal(0, MainMenuGame.WhichLevelLoad);
        Assert.True(host.Get(Play).GetComponent<Button>()!.Interactable);
        // With three open, index 3 is the first locked card, and its click must be refused.
        Assert.False(host.Click(MenuHost.Level(3)));
    }

    /// <summary>
    /// Being online decides both the picture and the wait: the ad picture stays for 4 seconds, the
    /// plain one for 2.
    /// </summary>
    [Theory]
    [InlineData(true, "LoadingAdImage", 4f)]
    [InlineData(false, "LoadingImage", 2f)]
    public void Playing_a_chosen_level_shows_its_loading_picture_then_loads_the_cafe(bool online, string picture, float seconds)
    {
        using var host = OnLevels(3, online);
        host.Click(MenuHost.Level(1));
        Assert.True(host.Click(Play));
        Assert.True(host.IsVisible("Popups/LoadingScreenPanel/" + picture));
        var other = picture == "LoadingImage" ? "LoadingAdImage" : "LoadingImage";
        Assert.False(host.IsVisible("Popups/LoadingScreenPanel/" + other));

        // Brackets the moment of loading. For the ad picture the menu must still be active at 3.9
        // seconds and the café loaded at 4.1.
        host.StepSeconds(seconds - 0.1f);
        Assert.Equal(SceneNames.MainMenu, SceneLoader.ActiveSceneName);
        host.StepSeconds(0.2f);
        Assert.Equal(SceneNames.Cafe, SceneLoader.ActiveSceneName);
        Assert.Equal(1, MainMenuGame.WhichLevelLoad);
        Assert.Equal(1, host.Pref(PrefKeys.SaveLevelValue));
        var sent = host.AnalyticsEvents.Select(e => e.EventId).ToList();
        Assert.Contains("LevelSelection:LevelSelected:1", sent);
        // This event belongs to the lobby's play button, so starting from the level panel must not
        // send it.
        Assert.DoesNotContain("MainMenu:PlayButtonClick:1", sent);
    }

    [Theory]
    [InlineData(MenuHost.Lobby + "/PlayButton", true)]
    [InlineData(MenuHost.Levels + "/BackButton", false)]
    public void Lobby_play_and_the_level_back_control_go_to_the_vehicle_scene_after_two_seconds(string control, bool fromLobby)
    {
        // Each control needs its own starting page: a default start shows the lobby, OnLevels the
        // level panel. Both ways must end in the vehicle scene and send the level event, and only
        // the lobby adds the play button event.
        using var host = fromLobby ? MenuHost.Start(online: true) : OnLevels(1, online: true);
        Assert.True(host.Click(control));
        Assert.True(host.IsVisible("Popups/LoadingScreenPanel/LoadingImage"));
        host.StepSeconds(1.9f);
        Assert.Equal(SceneNames.MainMenu, SceneLoader.ActiveSceneName);
        host.StepSeconds(0.2f);
        Assert.Equal(SceneNames.ScooterSelection, SceneLoader.ActiveSceneName);
        var sent = host.AnalyticsEvents.Where(e => e.EventId is not null).Select(e => e.EventId).ToList();
        Assert.Equal(fromLobby, sent.Contains("MainMenu:PlayButtonClick:1"));
        Assert.Contains("LevelSelection:LevelSelected:1", sent);
    }

    [Fact]
    public void A_rewarded_ad_opens_exactly_one_more_level_and_chooses_it()
    {
        using var host = OnLevels(3, online: true);
        host.Click(MenuHost.Level(2));
        AdKit.State.ForcedRewardOutcome = true;
        Assert.True(host.Click(WatchAd));

        // Three open levels become four, so the new card has index 3. The reward stores 4 under
        // SaveLevelValue while WhichLevelLoad is 3, unlike a click on a card, which stores the
        // index itself.
        Assert.Equal(4, host.Pref(PrefKeys.UnlockLevelValue));
        Assert.Equal(4, host.Pref(PrefKeys.SaveLevelValue));
        Assert.Equal(3, MainMenuGame.WhichLevelLoad);
        Assert.True(IsOpen(host, 3));
        // The next card must stay locked, which shows that a single reward opens a single level.
        Assert.False(IsOpen(host, 4));
        Assert.True(host.Find(MenuHost.Level(3) + "/AdMarker")!.ActiveSelf);
        Assert.True(host.IsVisible(MenuHost.Level(3) + "/Highlight"));
        // Fixes the wording and the order of the last three debug lines, so changing either in the
        // reward code breaks this test.
        Assert.Equal(new[] { "Unlock Level Value: 4", "Save Level Value: 4", "Which Level Load: 3" }, host.DebugLines.TakeLast(3));
    }

    [Fact]
    public void A_refused_reward_offline_or_with_every_level_open_changes_nothing()
    {
        using var host = OnLevels(3, online: true);
        AdKit.State.ForcedRewardOutcome = false;
        host.Click(WatchAd);
        Assert.Equal(3, host.Pref(PrefKeys.UnlockLevelValue));

        // The reward is set to succeed here, so the missing connection is the only thing left that
        // can stop the unlock.
        NetCafe.Engine.Kits.Reachability.InternetReachability.Force(false);
        AdKit.State.ForcedRewardOutcome = true;
        host.Click(WatchAd);
        Assert.Equal(3, host.Pref(PrefKeys.UnlockLevelValue));
        Assert.True(host.IsVisible("Popups/NoInternetConnection"));

        // A separate host is needed because the count is stored before the menu starts. All ten
        // levels are open, so a granted reward has nothing to add and the count must not reach 11.
        using var full = OnLevels(10, online: true);
        AdKit.State.ForcedRewardOutcome = true;
        full.Click(WatchAd);
        Assert.Equal(10, full.Pref(PrefKeys.UnlockLevelValue));
    }

    [Fact]
    public void The_page_controls_turn_between_the_two_pages_and_stop_at_the_ends()
    {
        // With ten levels open the newest is index 9, so the panel opens on the second page and
        // the test goes back first.
        using var host = OnLevels(10);
        Assert.True(host.IsVisible(MenuHost.Levels + "/Pages/Page1"));
        Assert.Equal("2/2", host.TextOf(MenuHost.Levels + "/PageIndicator"));
        Assert.False(host.Click(MenuHost.Levels + "/NextPage"));
        Assert.True(host.Click(MenuHost.Levels + "/BackPage"));
        Assert.True(host.IsVisible(MenuHost.Levels + "/Pages/Page0"));
        Assert.Equal("1/2", host.TextOf(MenuHost.Levels + "/PageIndicator"));
        Assert.False(host.Click(MenuHost.Levels + "/BackPage"));
        Assert.True(host.Click(MenuHost.Levels + "/NextPage"));
        Assert.True(host.IsVisible(MenuHost.Levels + "/Pages/Page1"));
        Assert.False(host.IsVisible(MenuHost.Levels + "/Pages/Page0"));
        Assert.False(host.Get(MenuHost.Levels + "/NextPage").GetComponent<Button>()!.Interactable);
        Assert.True(host.Click(MenuHost.Level(9)));
        Assert.Equal(9, MainMenuGame.WhichLevelLoad);
    }

    /// <summary>
    /// In chosenBefore, -1 means no earlier choice, and the newest open level is expected: 8 open
    /// gives index 7. An earlier choice of 1 is kept because it is open. Index 6 is locked when
    /// only three are open, so the panel falls back to 2.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 0)]
    [InlineData(3, -1, 2)]
    [InlineData(8, -1, 7)]
    [InlineData(8, 1, 1)]
    [InlineData(3, 6, 2)]
    public void The_panel_opens_on_the_level_play_would_load_with_play_working_at_once(int open, int chosenBefore, int expected)
    {
        using var host = OnLevels(open);
        if (chosenBefore >= 0)
        {
            // An earlier visit of this run chose a level; the next arrival keeps it while it is open.
            MainMenuGame.Instance!.OnLevelClick(chosenBefore);
            // The menu clears this flag when it arrives, so it must be set again for the reload to
            // open the level panel.
            PrefStore.SetInt(PrefKeys.LevelSelection, 1);
            host.LoadScene(SceneNames.MainMenu);
            host.Step(2);
        }
        for (var level = 0; level < 10; level++)
            Assert.True((level == expected) == host.Find(MenuHost.Level(level) + "/Highlight")!.ActiveInHierarchy, $"highlight on level {level + 1}");
        // The highlight check alone would not prove that the card can be seen, so this confirms
        // the panel shows the right page.
        Assert.True(host.IsVisible(MenuHost.Level(expected)));
        Assert.True(host.Click(Play));
        // Just past the 2 seconds of the offline loading picture. No card was clicked after
        // arriving, so the level loaded is the one the panel chose itself.
        host.StepSeconds(2.1f);
        Assert.Equal(SceneNames.Cafe, SceneLoader.ActiveSceneName);
        Assert.Equal(expected, MainMenuGame.WhichLevelLoad);
        Assert.Equal(expected, host.Pref(PrefKeys.SaveLevelValue));
    }

    [Fact]
    public void Back_from_a_finished_level_the_panel_opens_on_the_next_one_not_the_one_played()
    {
        using var host = OnLevels(3);
        // Leaves index 0 as the choice of this run. The progress key is then moved to 1, and the
        // stored value must win over the remembered one when the menu loads again.
        MainMenuGame.Instance!.OnLevelClick(0);
        // What finishing level 1 leaves behind (the outcome writes the progress keys).
        PrefStore.SetInt(PrefKeys.SaveLevelValue, 1);
        PrefStore.SetInt(PrefKeys.LevelSelection, 1);
        host.LoadScene(SceneNames.MainMenu);
        host.Step(2);
        Assert.True(host.Find(MenuHost.Level(1) + "/Highlight")!.ActiveInHierarchy);
        Assert.False(host.Find(MenuHost.Level(0) + "/Highlight")!.ActiveInHierarchy);
        Assert.Equal(1, MainMenuGame.WhichLevelLoad);
    }

    [Fact]
    public void A_locked_card_shakes_and_says_how_to_open_it_then_the_line_goes()
    {
        using var host = OnLevels(2);
        var card = host.Get(MenuHost.Level(4)).GetComponent<RectTransform>()!;
        // Taken before the click so that the shake shows as a difference and the card can be
        // checked to return to exactly this place.
        var rest = card.AnchoredPosition;
        Assert.False(host.IsVisible(MenuHost.Levels + "/LockedMessage"));
        host.Click(MenuHost.Level(4));
        Assert.True(host.IsVisible(MenuHost.Levels + "/LockedMessage"));
        Assert.Equal(LockedLevelNotice.Text, host.TextOf(MenuHost.Levels + "/LockedMessage"));
        Assert.NotEqual(rest, card.AnchoredPosition);
        // Two levels are open, so the panel had chosen index 1, and clicking a locked card must
        // not change that.
        Assert.Equal(1, MainMenuGame.WhichLevelLoad);
        host.StepSeconds(2.1f);
        Assert.Equal(rest, card.AnchoredPosition);
        Assert.False(host.IsVisible(MenuHost.Levels + "/LockedMessage"));
    }

    [Fact]
    public void Levels_before_the_newest_open_one_carry_the_finished_mark()
    {
        using var host = OnLevels(4);
        // With four open, cards 0 to 2 carry the mark. Card 3 is open but is the newest, so it
        // does not count as finished.
        for (var level = 0; level < 10; level++)
            Assert.True((level < 3) == host.Find(MenuHost.Level(level) + "/Done")!.ActiveInHierarchy, $"mark on level {level + 1}");
    }
}
