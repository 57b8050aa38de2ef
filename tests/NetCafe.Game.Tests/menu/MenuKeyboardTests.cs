/*
 * Plays the menu by keyboard alone and watches which control FocusNavigator holds and whether its
 * ring shows. Tap sends a key and steps two frames so that the focus settles before it is read,
 * and FocusByTab repeats Tab until a named control has the focus. The tests cover Escape, the
 * return of focus after a popup closes, the ring when its control turns disabled or the scene
 * changes, and the handover between mouse and keys.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Menu;

/// <summary>Escape that does one thing per press, and a focus ring that is never lost while the keys are in use.</summary>
public class MenuKeyboardTests
{
    private const string ExitPopup = "Popups/ExitPopUp";
    private const string Links = MenuHost.Lobby + "/Links/";

    /// <summary>
    /// Looked up afresh on each use through the running MainMenuGame, so it works only while the
    /// main menu scene is loaded; other scenes need their own lookup.
    /// </summary>
    private static FocusNavigator Navigator => MainMenuGame.Instance!.Navigator!;

    private static void Tap(GameHost host, Key key)
    {
        host.Input.Tap(key);
        host.Step(2);
    }

    private static void FocusByTab(GameHost host, string name)
    {
        // Thirty presses bound the search, so a control that Tab can't reach fails the assertion
        // below instead of looping for ever.
        for (var i = 0; i < 30 && Navigator.Focused?.Name != name; i++) Tap(host, Key.Tab);
        Assert.Equal(name, Navigator.Focused?.Name);
    }

    public static TheoryData<string, string?> EscapeCases => new()
    {
        // What is open before the press (a lobby control clicked, or nothing) -> what must show after it.
        { "", ExitPopup },
        { "ExitButton", MenuHost.Lobby },
        { "ServiceButton", MenuHost.Lobby },
        { "MoreButton", MenuHost.Lobby },
        { "SettingsButton", MenuHost.Lobby },
        { "PrivacyButton", MenuHost.Lobby },
    };

    [Theory]
    [MemberData(nameof(EscapeCases))]
    public void One_press_of_Escape_closes_the_topmost_thing_or_only_on_the_bare_lobby_asks_to_quit(string opened, string? expected)
    {
        using var host = MenuHost.Start();
        if (opened.Length > 0) Assert.True(host.Click(Links + opened));
        // The key stays down over four frames, so an Escape handler that fired on each frame would
        // close one thing and then open the exit popup.
        host.Input.Hold(Key.Escape);
        host.Step(4);
        host.Input.Release(Key.Escape);
        host.Step(2);
        Assert.True(host.IsVisible(expected!), expected);
        // The exit popup may show only when nothing was open; in the ExitButton case it must have
        // been closed by this same press.
        Assert.Equal(expected == ExitPopup, host.IsVisible(ExitPopup));
        Assert.Equal(AdKitPage.None, AdKit.State.Page);
        Assert.False(host.IsVisible("Canvas/SettingPanel"));
        Assert.False(host.IsVisible("Canvas/PrivacyPolicyPanel"));
    }

    [Fact]
    public void The_ring_follows_screens_and_popups_and_comes_back_to_the_control_that_opened_them()
    {
        using var host = MenuHost.Start();
        Tap(host, Key.Down);
        Assert.Equal("PlayButton", Navigator.Focused?.Name);
        Assert.True(Navigator.RingVisible);

        FocusByTab(host, "SettingsButton");
        Tap(host, Key.Enter);
        Assert.True(host.IsVisible("Canvas/SettingPanel"));
        Assert.NotNull(Navigator.Focused);
        // Focus must lie inside the opened panel, as a ring left on a lobby control would sit
        // behind it.
        Assert.True(Navigator.Focused!.GameObject.Transform.IsChildOf(host.Get("Canvas/SettingPanel").Transform));
        Tap(host, Key.Escape);
        // Closing the panel hands the focus back to the button that opened it, not to the first
        // control of the lobby.
        Assert.Equal("SettingsButton", Navigator.Focused?.Name);

        Tap(host, Key.Escape);
        Assert.True(host.IsVisible(ExitPopup));
        // The exit popup starts on Cancel, so a stray Enter doesn't quit.
        Assert.Equal("CancelButton", Navigator.Focused?.Name);
        Tap(host, Key.Escape);
        Assert.False(host.IsVisible(ExitPopup));
        Assert.Equal("SettingsButton", Navigator.Focused?.Name);
        Assert.True(Navigator.RingVisible);
    }

    [Fact]
    public void The_ring_moves_to_the_nearest_control_when_its_own_turns_disabled_at_the_last_vehicle()
    {
        using var host = MenuHost.Start();
        Tap(host, Key.Tab);
        FocusByTab(host, "GarageButton");
        Tap(host, Key.Enter);
        FocusByTab(host, "NextArrow");
        // Enter stays on NextArrow for five presses and brings BikeMaterialNumber to 5, where the
        // arrow is no longer interactable and the focus has to move on by itself.
        for (var i = 0; i < 5; i++) Tap(host, Key.Enter);
        Assert.Equal(5, MainMenuGame.Instance!.BikeMaterialNumber);
        Assert.NotNull(Navigator.Focused);
        Assert.NotEqual("NextArrow", Navigator.Focused!.Name);
        Assert.True(Navigator.Focused.IsInteractable());
        Assert.True(Navigator.RingVisible);
    }

    [Fact]
    public void The_keys_in_use_carry_the_ring_into_the_next_scene_on_its_first_choice()
    {
        using var host = MenuHost.Start(before: () => MenuHost.Store((PrefKeys.OneTime, 1), (PrefKeys.UnlockLevelValue, 3)));
        Tap(host, Key.Down);
        // Down put the ring on the play button, so Enter presses it; the 2.2 seconds below cover
        // the loading picture before the vehicle scene.
        Tap(host, Key.Enter);
        host.StepSeconds(2.2f);
        Assert.Equal(SceneNames.ScooterSelection, SceneLoader.ActiveSceneName);
        host.Step(3);
        // Found through the scene's Focus object, because the Navigator property goes through the
        // main menu's own instance.
        var navigator = host.Get("Focus").GetComponent<FocusNavigator>()!;
        Assert.True(navigator.RingVisible);
        Assert.NotNull(navigator.Focused);
    }

    [Fact]
    public void The_level_panel_opens_with_the_ring_on_play()
    {
        // LevelSelection stored as 1 makes the menu open on the level panel instead of the lobby.
        using var host = MenuHost.Start(before: () => MenuHost.Store((PrefKeys.OneTime, 1), (PrefKeys.UnlockLevelValue, 3), (PrefKeys.LevelSelection, 1)));
        Tap(host, Key.Tab);
        Assert.Equal("PlayButton", Navigator.Focused?.Name);
        // The lobby has a PlayButton too, so the name alone doesn't show which of the two is
        // focused.
        Assert.True(Navigator.Focused!.GameObject.Transform.IsChildOf(host.Get(MenuHost.Levels).Transform));
    }

    [Fact]
    public void Moving_the_mouse_hides_the_ring_and_the_next_key_only_brings_it_back()
    {
        using var host = MenuHost.Start();
        Tap(host, Key.Down);
        var focused = Navigator.Focused;
        host.Input.PointerPosition += new System.Numerics.Vector2(30f, 0f);
        host.Step(2);
        Assert.False(Navigator.RingVisible);
        // The first key after a mouse move only shows the ring again; Right must not also shift
        // the focus, hence the same object.
        Tap(host, Key.Right);
        Assert.True(Navigator.RingVisible);
        Assert.Same(focused, Navigator.Focused);
    }

    [Fact]
    public void A_held_arrow_keeps_moving_a_slider_and_the_Page_keys_move_it_by_a_tenth()
    {
        using var host = MenuHost.Start();
        Assert.True(host.Click(Links + "SettingsButton"));
        var slider = host.Get("Canvas/SettingPanel/Card/Display/MasterVolume/Slider").GetComponent<Slider>()!;
        slider.Value = 50f;
        Tap(host, Key.Tab);
        Assert.True(Navigator.FocusOn(slider));
        host.Input.Hold(Key.Left);
        host.StepSeconds(1f);
        host.Input.Release(Key.Left);
        host.Step();
        // One second of holding must take 5 to 20 off the starting 50: more than a single press
        // would prove, yet not a run to the end.
        Assert.InRange(slider.Value, 30f, 45f);
        var held = slider.Value;
        Tap(host, Key.PageUp);
        // Page keys step by 10. From 40, PageUp gives 50 and two PageDowns give 30, which is held
        // - 10.
        Assert.Equal(held + 10f, slider.Value);
        Tap(host, Key.PageDown);
        Tap(host, Key.PageDown);
        Assert.Equal(held - 10f, slider.Value);
    }
}
