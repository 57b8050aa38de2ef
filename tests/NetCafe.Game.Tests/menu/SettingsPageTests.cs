/*
 * Tests the settings page of the main menu and the path a setting takes: a control changes
 * PlayerSettings or KeyRemap, the change takes effect in the game, and the value is stored under
 * its SettingsStore or binding key. Most tests enter through Open, which starts the menu and
 * clicks its way to the page. Others skip the page to check loading at launch and changes made
 * elsewhere. Settings, key bindings and the audio mix are read through static classes, so the
 * tests check them directly beside the page's own texts.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Settings;
using NetCafe.Game.Menu;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Menu;

public class SettingsPageTests
{
    /// <summary>
    /// Ends in a slash, so control paths are appended to it as they are.
    /// </summary>
    private const string Page = "Canvas/SettingPanel/Card/";

    /// <summary>
    /// Reaches the page by the lobby button as a player would, and fails here if the page does not
    /// open. The before action is handed on to MenuHost.Start, for values that must exist before
    /// the menu runs.
    /// </summary>
    private static GameHost Open(Action? before = null)
    {
        var host = MenuHost.Start(before: before);
        Assert.True(host.Click(MenuHost.Lobby + "/Links/SettingsButton"));
        Assert.True(host.IsVisible("Canvas/SettingPanel"));
        return host;
    }

    /// <summary>
    /// The slider works in percent and the mix in fractions, so 40 becomes 0.4. No frame is stepped
    /// between the drag and the checks: the volume must apply and be stored at once.
    /// </summary>
    [Fact]
    public void Volumes_apply_to_the_mix_at_once_and_are_stored()
    {
        using var host = Open();
        Assert.Equal(40f, host.DragSlider(Page + "Display/MusicVolume/Slider", 40f));
        Assert.Equal(40, PlayerSettings.MusicVolume);
        Assert.Equal(0.4f, AudioMix.MusicVolume, 3);
        Assert.Equal(40, host.Pref(SettingsStore.MusicVolumeKey));
        Assert.Equal("40", host.TextOf(Page + "Display/MusicVolume/Value"));

        var music = MainMenuGame.Instance!.LobbySound;
        host.DragSlider(Page + "Display/MasterVolume/Slider", 50f);
        // Music passes through both the master and the music volume: 0.5 * 0.4 = 0.2 of its own
        // volume. The tap below is scaled by the master alone, which shows that the music slider
        // does not reach it.
        Assert.Equal(music.Volume * 0.5f * 0.4f, music.Gain, 3);
        var tap = MainMenuGame.Instance!.TapSound;
        tap.Play();
        Assert.Equal(tap.Volume * 0.5f, tap.Gain, 3);
    }

    /// <summary>
    /// Each switch is clicked once and the cycling controls once for each of their values, so a
    /// full round must end on the value it started from: 0 for the cap and 100 for the scale.
    /// </summary>
    [Fact]
    public void The_switches_and_the_frame_cap_change_the_settings_and_their_keys()
    {
        using var host = Open();
        // Taken before the first change. The version has to be higher at the end, as it is how a
        // change of settings can be noticed.
        var version = PlayerSettings.Version;
        Assert.True(host.Click(Page + "Display/Fullscreen"));
        Assert.True(PlayerSettings.Fullscreen);
        Assert.True(host.IsVisible(Page + "Display/Fullscreen/OnImage"));
        Assert.True(host.Click(Page + "Display/VSync"));
        Assert.False(PlayerSettings.VSync);
        Assert.True(host.Click(Page + "Controls/InvertLook"));
        Assert.True(PlayerSettings.InvertLook);
        var caps = new List<int>();
        for (var i = 0; i < SettingsPage.FrameRateCaps.Length; i++)
        {
            host.Click(Page + "Display/FrameRateCap");
            caps.Add(PlayerSettings.FrameRateCap);
        }
        Assert.Equal(new[] { 30, 60, 120, 144, 240, 0 }, caps);
        var scales = new List<int>();
        for (var i = 0; i < SettingsPage.RenderScales.Length; i++)
        {
            host.Click(Page + "Display/RenderScale");
            scales.Add(PlayerSettings.RenderScale);
        }
        Assert.Equal(new[] { 85, 70, 50, 100 }, scales);
        // One click more moves the scale off its starting 100 to 85, so the text and the stored
        // key are checked on a value that differs from the default.
        host.Click(Page + "Display/RenderScale");
        Assert.Equal("85%", host.TextOf(Page + "Display/RenderScale/Value"));
        Assert.Equal(85, host.Pref(SettingsStore.RenderScaleKey));
        Assert.True(PlayerSettings.Version > version);
        Assert.Equal((1, 0, 1), (host.Pref(SettingsStore.FullscreenKey), host.Pref(SettingsStore.VSyncKey), host.Pref(SettingsStore.InvertLookKey)));
    }

    /// <summary>
    /// The values are stored before the menu starts, and the page is never opened, so they must be
    /// applied by the launch itself. A binding is stored as the number of the physical key under
    /// the name of the game key: W is played with Up here.
    /// </summary>
    [Fact]
    public void Stored_settings_are_loaded_at_the_next_launch()
    {
        using var host = MenuHost.Start(before: () => MenuHost.Store(
            (SettingsStore.FieldOfViewKey, 95), (SettingsStore.EffectsVolumeKey, 25), (SettingsStore.VSyncKey, 0), (SettingsStore.FrameRateCapKey, 144), (SettingsStore.RenderScaleKey, 70), ("Desktop.Bind.W", (int)Key.Up)));
        Assert.Equal(95, PlayerSettings.FieldOfView);
        Assert.Equal(0.25f, AudioMix.EffectsVolume, 3);
        Assert.False(PlayerSettings.VSync);
        Assert.Equal(144, PlayerSettings.FrameRateCap);
        Assert.Equal(70, PlayerSettings.RenderScale);
        Assert.Equal(Key.Up, KeyRemap.PhysicalOf(Key.W));
    }

    /// <summary>
    /// Follows one binding through its life: W takes E, E gets W in exchange so that no action
    /// loses its key, Escape cancels a second attempt, and restoring the defaults needs two clicks.
    /// </summary>
    [Fact]
    public void A_binding_takes_the_next_key_swaps_with_the_action_that_had_it_and_Escape_keeps_it()
    {
        using var host = Open();
        Assert.True(host.Click(Page + "Controls/Bindings/BindW"));
        Assert.Equal("请按键…", host.TextOf(Page + "Controls/Bindings/BindW/Key"));
        // The page listens for the physical key, not the remapped one; the step is the frame in
        // which it picks the key up.
        host.Input.PhysicalKeyDown = Key.E;
        host.Step();
        Assert.Equal(Key.E, KeyRemap.PhysicalOf(Key.W));
        Assert.Equal(Key.W, KeyRemap.PhysicalOf(Key.E));
        Assert.Equal("E", host.TextOf(Page + "Controls/Bindings/BindW/Key"));
        Assert.Equal((int)Key.E, host.Pref("Desktop.Bind.W"));
        Assert.Equal("E 原是“使用”的按键，“使用”已改用 W", host.TextOf(Page + "Hint"));

        host.Click(Page + "Controls/Bindings/BindSpace");
        host.Input.PhysicalKeyDown = Key.Escape;
        // Escape is sent both as a physical key and as a game key in the same frame. It must only
        // end the waiting for a key: Space keeps its binding and the page stays open.
        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.Equal(Key.Space, KeyRemap.PhysicalOf(Key.Space));
        Assert.True(host.IsVisible("Canvas/SettingPanel"));

        Assert.True(host.Click(Page + "DefaultsButton"));
        Assert.Equal(SettingsPage.ConfirmDefaultsCaption, host.TextOf(Page + "DefaultsButton"));
        // The first click changes just the caption. W is still on E, and only the second click
        // puts it back.
        Assert.Equal(Key.E, KeyRemap.PhysicalOf(Key.W));
        Assert.True(host.Click(Page + "DefaultsButton"));
        Assert.Equal(SettingsPage.DefaultsCaption, host.TextOf(Page + "DefaultsButton"));
        Assert.Equal(Key.W, KeyRemap.PhysicalOf(Key.W));
        Assert.Equal(PlayerSettings.DefaultFieldOfView, PlayerSettings.FieldOfView);
    }

    /// <summary>
    /// Escape also opens the exit popup from the lobby, so a hold of six frames must count as one
    /// press. If it were read again in the next frame, the lobby would answer it with the popup.
    /// </summary>
    [Fact]
    public void Escape_held_for_a_few_frames_leaves_the_page_for_the_lobby_without_the_exit_popup()
    {
        using var host = Open();
        host.Input.Hold(Key.Escape);
        host.Step(6);
        host.Input.Release(Key.Escape);
        host.Step();
        Assert.False(host.IsVisible("Popups/ExitPopUp"));
        Assert.False(host.IsVisible("Canvas/SettingPanel"));
        Assert.True(host.IsVisible(MenuHost.Lobby));
        Assert.Equal(0, host.Pref(PrefKeys.Sound));
    }

    /// <summary>
    /// Calls PlayerSettings directly with the page closed, so storing cannot depend on the page's
    /// own controls. It happens within the next frame, hence the step.
    /// </summary>
    [Fact]
    public void A_setting_changed_outside_the_page_such_as_fullscreen_by_F11_is_stored_too()
    {
        using var host = MenuHost.Start();
        Assert.Equal(0, host.Pref(SettingsStore.FullscreenKey));
        PlayerSettings.SetFullscreen(true);
        host.Step();
        Assert.Equal(1, host.Pref(SettingsStore.FullscreenKey));
    }

    /// <summary>
    /// The field of view shows whether a restore ran. The second click on the button comes after
    /// another change, so it counts as a first press again and 90 must survive. The value has to
    /// differ from the default, or the last check would prove nothing.
    /// </summary>
    [Fact]
    public void A_first_press_of_restore_defaults_is_forgotten_after_any_other_change()
    {
        using var host = Open();
        PlayerSettings.SetFieldOfView(90);
        Assert.True(host.Click(Page + "DefaultsButton"));
        Assert.True(host.Click(Page + "Controls/InvertLook"));
        Assert.Equal(SettingsPage.DefaultsCaption, host.TextOf(Page + "DefaultsButton"));
        Assert.True(host.Click(Page + "DefaultsButton"));
        Assert.Equal(90, PlayerSettings.FieldOfView);
    }

    /// <summary>
    /// The control name and the game key are separate arguments because the check goes through
    /// KeyRemap: after F is pressed, the physical key behind the given game key must be F.
    /// </summary>
    [Theory]
    [InlineData("BindC", Key.C)]
    [InlineData("BindMouseLeft", Key.MouseLeft)]
    [InlineData("BindQ", Key.Q)]
    public void Crouch_attack_and_switching_the_held_item_can_be_bound(string control, Key gameKey)
    {
        using var host = Open();
        Assert.True(host.Click(Page + "Controls/Bindings/" + control));
        host.Input.PhysicalKeyDown = Key.F;
        host.Step();
        Assert.Equal(Key.F, KeyRemap.PhysicalOf(gameKey));
        Assert.Equal("F", host.TextOf(Page + "Controls/Bindings/" + control + "/Key"));
    }
}
