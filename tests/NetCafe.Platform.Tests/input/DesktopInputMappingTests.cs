using System.Numerics;
using NetCafe.Engine.Inputs;
using NetCafe.Platform.Inputs;
using Raylib_cs;

namespace NetCafe.Platform.Tests.Inputs;

public class DesktopInputMappingTests
{
    [Fact]
    public void Every_game_key_has_its_own_device_button()
    {
        var seen = new HashSet<KeyBinding>();
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            var binding = DesktopKeyMap.For(key);
            Assert.False(binding.Device == InputDevice.Keyboard && binding.Code == (int)KeyboardKey.Null, $"{key} is not bound");
            Assert.True(seen.Add(binding), $"{key} shares {binding} with another key");
        }
    }

    [Theory]
    [InlineData(Key.A, InputDevice.Keyboard, (int)KeyboardKey.A)]
    [InlineData(Key.Z, InputDevice.Keyboard, (int)KeyboardKey.Z)]
    [InlineData(Key.Alpha0, InputDevice.Keyboard, (int)KeyboardKey.Zero)]
    [InlineData(Key.Alpha9, InputDevice.Keyboard, (int)KeyboardKey.Nine)]
    [InlineData(Key.F12, InputDevice.Keyboard, (int)KeyboardKey.F12)]
    [InlineData(Key.Escape, InputDevice.Keyboard, (int)KeyboardKey.Escape)]
    [InlineData(Key.MouseRight, InputDevice.Mouse, (int)MouseButton.Right)]
    [InlineData(Key.GamepadSouth, InputDevice.Gamepad, (int)GamepadButton.RightFaceDown)]
    [InlineData(Key.GamepadStart, InputDevice.Gamepad, (int)GamepadButton.MiddleRight)]
    public void Keys_map_to_the_button_of_the_same_name(Key key, InputDevice device, int code) =>
        Assert.Equal(new KeyBinding(device, code), DesktopKeyMap.For(key));

    [Theory]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(-1f, 0f, -1f)]
    [InlineData(0.59f, 0f, 0.5f)]
    [InlineData(float.NaN, 0f, 0f)]
    public void Sticks_ignore_the_dead_zone_and_reach_full_tilt(float x, float y, float expectedX) =>
        Assert.Equal(expectedX, StickShaping.Shape(new Vector2(x, y)).X, 2);

    [Fact]
    public void Diagonal_stick_past_full_tilt_stays_within_one() =>
        Assert.True(StickShaping.Shape(new Vector2(1f, 1f)).Length() <= 1.0001f);

    [Theory]
    [InlineData(true, false, 0f, 1f)]
    [InlineData(true, false, 0.7f, 1f)]
    [InlineData(true, true, 0f, 0f)]
    [InlineData(false, true, -0.5f, -1f)]
    [InlineData(false, false, 0.3f, 0.3f)]
    public void Keys_and_stick_add_up_within_the_axis_range(bool positive, bool negative, float stick, float expected) =>
        Assert.Equal(expected, StickShaping.Combine(positive, negative, stick), 4);

    [Theory]
    [InlineData(-1f, false)]
    [InlineData(0f, false)]
    [InlineData(0.9f, true)]
    public void A_trigger_fires_only_when_pressed_past_halfway(float raw, bool held) =>
        Assert.Equal(held, StickShaping.TriggerHeld(raw));
}
