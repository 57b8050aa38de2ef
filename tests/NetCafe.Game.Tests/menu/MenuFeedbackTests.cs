using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Menu;

/// <summary>Buttons answer the hand: a rim while hovered, and a tap for every press unless the sound is off or the button has its own.</summary>
public class MenuFeedbackTests
{
    private const string Links = MenuHost.Lobby + "/Links/";

    private static ClickSoundPlayer Clicks(GameHost host) => host.Get("Audio/ClickSound").GetComponent<ClickSoundPlayer>()!;

    [Theory]
    [InlineData(Links + "SettingsButton", 1)]
    [InlineData(Links + "PrivacyButton", 1)]
    [InlineData(Links + "ExitButton", 1)]
    [InlineData(MenuHost.Lobby + "/Switches/MusicSwitch", 1)]
    [InlineData(MenuHost.Lobby + "/Switches/SoundSwitch", 0)]
    public void A_press_taps_once_unless_the_control_sounds_by_itself(string control, int taps)
    {
        using var host = MenuHost.Start();
        Assert.True(host.Click(control));
        Assert.Equal(taps, Clicks(host).Played);
    }

    [Fact]
    public void The_keys_tap_too_and_the_Sound_switch_silences_every_tap()
    {
        // A stored Sound value of 1 means muted here: the press still works, but Played stays at
        // 0.
        using var host = MenuHost.Start(before: () => MenuHost.Store((PrefKeys.Sound, 1)));
        Assert.True(host.Click(Links + "SettingsButton"));
        Assert.Equal(0, Clicks(host).Played);

        using var loud = MenuHost.Start();
        loud.Input.Tap(Key.Tab);
        loud.Step(2);
        loud.Input.Tap(Key.Enter);
        loud.Step(2);
        // Tab only moves the focus and Enter presses, so the two keys together add one tap.
        Assert.Equal(1, Clicks(loud).Played);
    }

    [Fact]
    public void Hovering_a_button_shows_its_rim_and_leaving_it_hides_it()
    {
        using var host = MenuHost.Start();
        var play = host.Get(MenuHost.Lobby + "/PlayButton");
        Assert.False(host.Get(MenuHost.Lobby + "/PlayButtonHover").ActiveSelf);
        host.Input.PointerPosition = UiLayout.GetScreenRect(play).Center;
        host.Step(2);
        Assert.True(host.IsVisible(MenuHost.Lobby + "/PlayButtonHover"));
        // The point near the window's corner lies off the button, which ends the hover.
        host.Input.PointerPosition = new System.Numerics.Vector2(2f, 2f);
        host.Step(2);
        Assert.False(host.Get(MenuHost.Lobby + "/PlayButtonHover").ActiveSelf);
    }

    [Fact]
    public void The_vibration_switch_rules_the_pad_rumble_and_turning_it_on_gives_a_shake()
    {
        using var host = MenuHost.Start();
        var shakes = 0;
        // Counts each call and returns true, since the count is already above zero after the
        // increment.
        Rumble.Motor = (_, _) => ++shakes > 0;
        const string Switch = MenuHost.Lobby + "/Switches/VibrationSwitch";
        Assert.Equal("手柄振动", host.TextOf(Switch + "/Caption"));
        // Vibration starts on, so the first click turns it off and the pulse that follows must not
        // reach the motor.
        Assert.True(host.Click(Switch));
        Rumble.Pulse(1f, 0.2f);
        Assert.Equal(0, shakes);
        Assert.True(host.Click(Switch));
        // Turning the switch back on shakes once by itself, so the explicit pulse below makes the
        // count 2.
        Assert.Equal(1, shakes);
        Rumble.Pulse(1f, 0.2f);
        Assert.Equal(2, shakes);
    }
}
