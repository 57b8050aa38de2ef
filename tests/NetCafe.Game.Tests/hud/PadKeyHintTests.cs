/*
 * Checks that the pads on screen carry the name of a keyboard key, light up while a key that works
 * them is held, and drop both on a touch screen. Each test starts a level of its own through
 * CafeHost.Started, feeds it keys or clicks, and steps the host before asserting, since a pad
 * shows a change only once a frame has run. The ride pads of level index 1 are looked at after 8.5
 * seconds of play. The last test also measures the colours of a lit pad, with Luminance as its
 * yardstick.
 */
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Game.Hud;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.Hud;

public class PadKeyHintTests
{
    private static PadKeyHint Hint(GameHost host, string path) => host.Get(path).GetComponent<PadKeyHint>()!;

    /// <summary>
    /// The key held need not be the key named: Brake reads "S" yet lights for Space, and Left reads
    /// "A" yet lights for the left arrow. The cap shows one key while the light follows the action.
    /// </summary>
    [Theory]
    [InlineData(2, "HUD/PauseButton", Key.Escape, "Esc")]
    [InlineData(2, "HUD/TouchControlsPanel/UseButton", Key.E, "E")]
    [InlineData(7, "HUD/TouchControlsPanel/AttackButton", Key.MouseLeft, "左键")]
    [InlineData(4, "HUD/TouchControlsPanel/AttackButtonLevel5", Key.MouseLeft, "左键")]
    [InlineData(1, "VehicleControlsCanvas/Throttle", Key.W, "W")]
    [InlineData(1, "VehicleControlsCanvas/Brake", Key.Space, "S")]
    [InlineData(1, "VehicleControlsCanvas/Left", Key.Left, "A")]
    public void On_the_desktop_a_pad_names_its_key_and_lights_while_it_is_held(int level, string path, Key held, string named)
    {
        // The level number counts from zero, so 4 starts the level whose objects are named Level5.
        using var host = CafeHost.Started(level);
        host.StepSeconds(level == 1 ? 8.5f : 0.2f); // level 2 rides off after the homecoming
        var hint = Hint(host, path);
        Assert.True(host.IsVisible(path + "/KeyCap/Key"), path + " is not shown");
        Assert.Equal(named, host.TextOf(path + "/KeyCap/Key"));
        Assert.False(hint.Lit);
        host.Input.Hold(held);
        host.Step();
        Assert.True(hint.Lit);
        host.Input.Release(held);
        host.Step();
        Assert.False(hint.Lit);
    }

    [Fact]
    public void A_rebound_key_is_named_as_bound_and_a_touch_screen_keeps_the_plain_pads()
    {
        using var host = CafeHost.Started(1);
        host.StepSeconds(8.5f);
        // The first key is the default one and the second the key now bound to it, so the
        // throttle's cap goes from "W" to the name of the up arrow after one step.
        KeyRemap.Set(Key.W, Key.Up);
        host.Step();
        Assert.Equal("方向键上", host.TextOf("VehicleControlsCanvas/Throttle/KeyCap/Key"));

        TouchInput.TouchScreen = true;
        host.Step();
        Assert.False(host.Get("VehicleControlsCanvas/Throttle/KeyCap").ActiveSelf);
        host.Input.Hold(Key.W);
        host.Step();
        Assert.False(Hint(host, "VehicleControlsCanvas/Throttle").Lit);
    }

    [Fact]
    public void The_pause_pad_pauses_when_the_free_cursor_clicks_it_and_escape_pauses_as_it_names()
    {
        using var host = CafeHost.Started(2);
        Assert.True(host.Click("HUD/PauseButton"));
        Assert.True(CafeHost.Play.PausePanel.ActiveSelf);
        Assert.True(host.Click("Panels/PausePanel/Card/ResumeButton"));
        host.Step(2);
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.True(CafeHost.Play.PausePanel.ActiveSelf);
    }

    /// <summary>Relative luminance of a colour as drawn over the dark street (its alpha blended onto black).</summary>
    private static float Luminance(NetCafe.Engine.Render.Color c)
    {
        // Undoes the sRGB curve so that the weights apply to linear light; a channel of 0.5 comes
        // out at about 0.214.
        static float Lin(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return c.A * (0.2126f * Lin(c.R) + 0.7152f * Lin(c.G) + 0.0722f * Lin(c.B));
    }

    [Theory]
    [InlineData("Throttle", Key.W)]
    [InlineData("Left", Key.A)]
    [InlineData("Right", Key.Right)]
    public void A_lit_ride_pad_keeps_its_caption_readable_and_goes_back_when_the_key_is_up_even_if_hidden_meanwhile(string pad, Key key)
    {
        using var host = CafeHost.Started(1);
        host.StepSeconds(8.5f);
        var path = "VehicleControlsCanvas/" + pad;
        var image = host.Get(path).GetComponent<NetCafe.Engine.Ui.Image>()!;
        var caption = host.Get(path + "/Text").GetComponent<NetCafe.Engine.Ui.Label>()!;
        // Taken before the key goes down, as the colour the pad must return to at the end.
        var resting = image.Color;
        host.Input.Hold(key);
        host.Step();
        Assert.True(Hint(host, path).Lit);
        Assert.True(host.IsVisible(path + "/Text"));
        // The caption is on top of the fraction, so only a light caption on a darker pad can pass:
        // luminances 1.0 and 0.3 give 1.05 / 0.35 = 3.
        var contrast = (Luminance(caption.Color) + 0.05f) / (Luminance(image.Color) + 0.05f);
        Assert.True(contrast >= 3f, $"the caption reads at {contrast:0.0}:1 on the lit pad");

        // Put away while held (a pause), the key let go meanwhile: it comes back unlit.
        CafeHost.Play.VehicleControlsCanvas.SetActive(false);
        // The canvas goes off before the key goes up, so the pad is hidden at the moment of
        // release and must still be unlit, in its resting colour, one step after it is shown
        // again.
        host.Step();
        host.Input.Release(key);
        host.Step();
        CafeHost.Play.VehicleControlsCanvas.SetActive(true);
        host.Step();
        Assert.False(Hint(host, path).Lit);
        Assert.Equal(resting, image.Color);
    }
}
