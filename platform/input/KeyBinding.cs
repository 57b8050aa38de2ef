/*
 * Pairs a device with a raylib code that means something only together with it: 0 is no key on the
 * keyboard but the left mouse button.
 */
using Raylib_cs;

namespace NetCafe.Platform.Inputs;

/// <summary>The device button behind one game key.</summary>
public readonly record struct KeyBinding(InputDevice Device, int Code)
{
    public static KeyBinding Keyboard(KeyboardKey key) => new(InputDevice.Keyboard, (int)key);
    public static KeyBinding Mouse(MouseButton button) => new(InputDevice.Mouse, (int)button);
    public static KeyBinding Gamepad(GamepadButton button) => new(InputDevice.Gamepad, (int)button);
}
