/*
 * Checks the lobby of the main menu: the keys a first start writes, the sound, music and vibration
 * switches, Escape and the exit popup, the lightning, quitting and keyboard use. Tests start the
 * menu through MenuHost.Start, storing preferences beforehand where the starting state matters,
 * then send clicks or keys and step the host so that the menu can respond. Results are read from
 * visible objects, stored preferences, play counts and analytics events. The switch keys are
 * inverted: 0 means on and 1 means off.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Menu;

public class LobbyTests
{
    private const string Switches = MenuHost.Lobby + "/Switches/";

    [Fact]
    public void A_fresh_data_folder_holds_the_start_keys_after_the_lobby_starts_and_a_second_start_adds_no_level()
    {
        using var host = MenuHost.Start();
        var expected = new (string Key, int Value)[]
        {
            (PrefKeys.UnlockLevelValue, 1), (PrefKeys.OneTime, 1), (PrefKeys.UnlockBike(0), 1), (PrefKeys.UnlockLevelValueSlot(0), 0),
            (PrefKeys.PrivacyPolicy, 1), (PrefKeys.ConsentSet, 1), (PrefKeys.Sound, 0), (PrefKeys.Music, 0),
        };
        foreach (var (key, value) in expected) Assert.True(value == host.Pref(key), $"\"{key}\" should be {value}, is {host.Pref(key)}");
        Assert.True(host.IsVisible(Switches + "SoundSwitch/OnImage"));
        Assert.False(host.IsVisible(Switches + "SoundSwitch/OffImage"));

        // Loading the menu again over the same preferences acts as the second start. The count
        // must stay at 1, so the first level is given only once.
        host.LoadScene(SceneNames.MainMenu);
        host.Step(2);
        Assert.Equal(1, host.Pref(PrefKeys.UnlockLevelValue));
    }

    [Theory]
    [InlineData("SoundSwitch", "Sound")]
    [InlineData("MusicSwitch", "Music")]
    [InlineData("VibrationSwitch", "Vibrate")]
    public void Each_switch_flips_its_pictures_and_its_key_and_back(string name, string key)
    {
        using var host = MenuHost.Start();
        var path = Switches + name;
        // The first click goes from on to off, so the key becomes 1 and the pictures swap. The
        // second click must restore both, which catches a switch that works in one direction only.
        Assert.True(host.Click(path));
        Assert.Equal(1, host.Pref(key));
        Assert.False(host.IsVisible(path + "/OnImage"));
        Assert.True(host.IsVisible(path + "/OffImage"));

        Assert.True(host.Click(path));
        Assert.Equal(0, host.Pref(key));
        Assert.True(host.IsVisible(path + "/OnImage"));
        Assert.False(host.IsVisible(path + "/OffImage"));
    }

    [Fact]
    public void Stored_switches_off_open_a_silent_menu_showing_both_off_pictures()
    {
        using var host = MenuHost.Start(before: () => MenuHost.Store((PrefKeys.Sound, 1), (PrefKeys.Music, 1)));
        var menu = MainMenuGame.Instance!;
        Assert.True(menu.TapSound.Mute);
        Assert.False(menu.LobbySound.IsPlaying);
        Assert.True(host.IsVisible(Switches + "SoundSwitch/OffImage"));
        Assert.True(host.IsVisible(Switches + "MusicSwitch/OffImage"));
        host.Input.Tap(Key.Escape);
        host.Step();
        // Escape would normally play the tap sound. With sound off it must not be started at all,
        // which is stricter than being muted.
        Assert.Equal(0, menu.TapSound.PlayCount);
    }

    [Fact]
    public void Music_off_with_sound_on_keeps_the_tap_heard_through_a_paused_listener()
    {
        using var host = MenuHost.Start(before: () => MenuHost.Store((PrefKeys.Music, 1)));
        var menu = MainMenuGame.Instance!;
        Assert.False(menu.LobbySound.IsPlaying);
        // Pausing the listener stands for silenced music, and the tap sound must still be audible.
        // Pausing everything through the listener is therefore no way to switch off music alone,
        // unless the tap sound is exempt from it.
        AudioListener.Pause = true;
        menu.TapSound_Func();
        Assert.True(menu.TapSound.IsAudible);
    }

    [Fact]
    public void One_tap_of_Escape_in_the_lobby_shows_the_exit_popup_and_the_tap_sound_once_until_re_armed()
    {
        using var host = MenuHost.Start();
        var menu = MainMenuGame.Instance!;
        // Starting the menu may already have played the sound, so later counts are compared with
        // this one and not with zero.
        var tapsAtStart = menu.TapSound.PlayCount;
        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.True(host.IsVisible("Popups/ExitPopUp"));
        // Keeps the key down for five frames while the popup is open; the sound must not play
        // again on any of them.
        host.Input.Hold(Key.Escape);
        host.Step(5);
        host.Input.Release(Key.Escape);
        Assert.Equal(tapsAtStart + 1, menu.TapSound.PlayCount);

        Assert.True(host.Click("Popups/ExitPopUp/Card/CancelButton"));
        Assert.False(host.IsVisible("Popups/ExitPopUp"));
        host.Input.Tap(Key.Escape);
        host.Step();
        // Cancel re-arms Escape, and the second tap brings the total to two. It also shows that
        // the cancel button adds no tap sound of its own here.
        Assert.Equal(tapsAtStart + 2, menu.TapSound.PlayCount);
    }

    [Fact]
    public void Coming_back_for_level_selection_opens_the_level_panel_where_Escape_shows_no_exit_popup()
    {
        using var host = MenuHost.Start(before: () => MenuHost.Store((PrefKeys.LevelSelection, 1)));
        Assert.True(host.IsVisible(MenuHost.Levels));
        Assert.False(host.IsVisible(MenuHost.Lobby));
        // The flag serves one arrival only. If it stayed at 1, the next start would open the level
        // panel again instead of the lobby.
        Assert.Equal(0, host.Pref(PrefKeys.LevelSelection));
        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.False(host.IsVisible("Popups/ExitPopUp"));
    }

    [Fact]
    public void The_street_blinks_with_lightning_every_3_point_2_seconds()
    {
        using var host = MenuHost.Start();
        var sky = host.Get("Canvas/Background/Sky").GetComponent<Image>()!;
        var flashes = 0;
        var wasLit = sky.Enabled;
        // 9.7 seconds at 60 frames each make 582 steps. Flashes fall at about 3.2, 6.4 and 9.6
        // seconds, so three fit and the fourth, at 12.8, does not.
        for (var i = 0; i < (int)(9.7f * 60f); i++)
        {
            host.Step();
            // Counts only the change from enabled to disabled, so a flash lasting several frames
            // is still one.
            if (wasLit && !sky.Enabled) flashes++;
            wasLit = sky.Enabled;
        }
        Assert.Equal(3, flashes);
    }

    [Fact]
    public void Quitting_from_the_menu_stores_the_lobby_flag_and_reports_it()
    {
        using var host = MenuHost.Start();
        // Set to 1 first, so the 0 found afterwards must have been written on quitting.
        PrefStore.SetInt(PrefKeys.FirstTimeInLobby, 1);
        host.Quit();
        Assert.Equal(0, host.Pref(PrefKeys.FirstTimeInLobby));
        Assert.Equal("MainMenu:QuitGame:1", host.AnalyticsEvents[^1].EventId);
    }

    [Fact]
    public void The_publisher_pages_open_from_the_lobby_links()
    {
        using var host = MenuHost.Start();
        Assert.True(host.Click(MenuHost.Lobby + "/Links/ServiceButton"));
        Assert.True(host.Click("Canvas/ServicePanel/Card/ContactButton"));
        Assert.Equal(NetCafe.Engine.Kits.Ads.AdKitPage.CustomerService, NetCafe.Engine.Kits.Ads.AdKit.State.Page);
    }

    [Fact]
    public void The_lobby_works_from_the_keyboard_alone()
    {
        using var host = MenuHost.Start();
        var navigator = MainMenuGame.Instance!.Navigator!;
        host.Input.Tap(Key.Tab);
        host.Step(2);
        Assert.NotNull(navigator.Focused);
        // The limit of 12 presses makes a focus order that never reaches the play button fail at
        // the name check below instead of looping without end.
        for (var i = 0; i < 12 && navigator.Focused!.Name != "PlayButton"; i++)
        {
            host.Input.Tap(Key.Tab);
            host.Step(2);
        }
        Assert.Equal("PlayButton", navigator.Focused!.Name);
        host.Input.Tap(Key.Enter);
        host.Step();
        Assert.True(host.IsVisible("Popups/LoadingScreenPanel/LoadingImage"));
    }
}
