/*
 * Checks how device input is filtered by what the HUD shows before the game reads it through
 * TouchInput. Each test builds a fresh TouchControlsFixture, hides or shows parts of it, sets raw
 * input on the host, steps, and reads the result. The first half covers use, fire and the pause
 * key. The second half covers the cursor, where the state the look asks for and the state that
 * results can differ.
 */
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Kits;

public class TouchInputTests
{
    /// <summary>Which controls are hidden, which device axis is held, and what the game reads.</summary>
    public static TheoryData<string, string, string, float> AxisRules => new()
    {
        { "", "Use", "Use", 1f },
        { "UseButton", "Use", "Use", 0f },
        { "TouchControlsPanel", "Use", "Use", 0f },
        { "", "Fire", "Fire", 1f },
        { "AttackButton", "Fire", "Fire", 1f },
        { "AttackButtonLevel5", "Fire", "Fire", 1f },
        { "AttackButton,AttackButtonLevel5", "Fire", "Fire", 0f },
        { "TouchControlsPanel", "Fire", "Fire", 0f },
        { "UseButton", "Fire", "Fire", 1f },
        { "AttackButton,AttackButtonLevel5", "Use", "Use", 1f },
        { "", "Use", "Fire", 0f },
        { "TouchControlsPanel", "Mouse Scroll Wheel", "Mouse Scroll Wheel", 1f },
    };

    /// <summary>
    /// Two buttons share the fire role, so fire goes quiet when both are hidden, or their panel,
    /// but not when one is. The scroll wheel has no button and still reads 1 with the panel hidden.
    /// </summary>
    [Theory]
    [MemberData(nameof(AxisRules))]
    public void Use_and_fire_reach_the_game_only_while_their_on_screen_control_is_shown(string hidden, string held, string read, float expected)
    {
        using var hud = new TouchControlsFixture();
        // An empty string yields no names, so nothing is hidden; "AttackButton,AttackButtonLevel5"
        // hides both.
        foreach (var name in hidden.Split(',', StringSplitOptions.RemoveEmptyEntries)) hud[name].SetActive(false);
        hud.Host.Input.SetAxis(held, 1f);
        hud.Host.Step();

        Assert.Equal(expected, TouchInput.GetAxis(read));
    }

    [Fact]
    public void Pressing_the_use_button_with_the_mouse_is_use_and_not_an_attack()
    {
        using var hud = new TouchControlsFixture();
        var host = hud.Host;
        // Puts the pointer in the middle of the use button, so the held mouse button lands on that
        // control.
        host.Input.PointerPosition = UiLayout.GetScreenRect(hud.UseButton).Center;
        host.Input.Hold(Key.MouseLeft);
        host.Input.SetAxis(TouchInput.FireAxis, 1f); // the desktop source reads the left button as fire
        host.Step(2);

        Assert.Equal(1f, TouchInput.GetAxis(TouchInput.UseAxis));
        // The raw fire axis is still 1 here; it reads 0 because the press belongs to the use
        // button.
        Assert.Equal(0f, TouchInput.GetAxis(TouchInput.FireAxis));

        // The mouse stays down, so a use that outlived its hidden button would show up here.
        hud.UseButton.SetActive(false);
        host.Step();
        Assert.Equal(0f, TouchInput.GetAxis(TouchInput.UseAxis));
    }

    [Fact]
    public void Escape_clicks_the_pause_control_once_per_press_and_only_while_it_is_shown()
    {
        using var hud = new TouchControlsFixture();
        var host = hud.Host;
        host.Input.Hold(Key.Escape);
        // Five frames with the key held must count as one press.
        host.Step(5);
        Assert.Equal(1, hud.PauseClicks);

        host.Input.Release(Key.Escape);
        // The step lets the release be seen, which makes the next hold a new press.
        host.Step();
        hud.PauseButton.SetActive(false);
        host.Input.Hold(Key.Escape);
        host.Step();
        Assert.False(TouchInput.PausePressed);
        Assert.True(TouchInput.GetKey(TouchInput.BackKey)); // the menus still read the back key
        // One more frame, so that a click arriving late would still be counted.
        host.Step();
        Assert.Equal(1, hud.PauseClicks);
    }

    /// <summary>Controls panel shown, modal shown, the lock the look asks for, and the cursor that results.</summary>
    public static TheoryData<bool, bool, CursorLockMode, CursorLockMode, bool> CursorRules => new()
    {
        { true, false, CursorLockMode.Locked, CursorLockMode.Locked, false },
        { true, true, CursorLockMode.Locked, CursorLockMode.None, true },
        { false, false, CursorLockMode.Locked, CursorLockMode.None, true },
        { false, true, CursorLockMode.Locked, CursorLockMode.None, true },
        { true, false, CursorLockMode.None, CursorLockMode.None, true },
    };

    [Theory]
    [MemberData(nameof(CursorRules))]
    public void The_cursor_is_held_for_mouse_look_only_while_the_controls_are_up_and_no_modal_is_shown(
        bool panelShown, bool modalShown, CursorLockMode wish, CursorLockMode expected, bool visible)
    {
        using var hud = new TouchControlsFixture();
        TouchInput.LockState = wish;
        // Sets visibility to match the wish, so a row that expects a visible cursor under a locked
        // wish proves the HUD overrode both values.
        TouchInput.CursorVisible = wish != CursorLockMode.Locked;
        hud.Panel.SetActive(panelShown);
        hud.Shop.SetActive(modalShown);
        hud.Host.Step();

        // Cursor holds the outcome, TouchInput the wish: a locked wish with the shop open ends as
        // an unlocked cursor.
        Assert.Equal(expected, Cursor.LockState);
        Assert.Equal(visible, Cursor.Visible);
    }

    [Fact]
    public void Closing_the_modal_gives_the_cursor_back_to_mouse_look_and_the_look_moves_only_then()
    {
        using var hud = new TouchControlsFixture();
        hud.Shop.SetActive(true);
        TouchInput.LockState = CursorLockMode.Locked;
        TouchInput.CursorVisible = false;
        hud.Host.Input.LookDelta = new System.Numerics.Vector2(10f, 0f);
        hud.Host.Step();
        // The device reports a delta of 10, but none of it may reach the look while the shop is
        // open.
        Assert.Equal(System.Numerics.Vector2.Zero, TouchInput.LookDelta);

        hud.Shop.SetActive(false);
        // The lock is not asked for again, so the wish made while the shop was open must have been
        // kept.
        hud.Host.Step();
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        Assert.Equal(10f, TouchInput.LookDelta.X);
    }
}
