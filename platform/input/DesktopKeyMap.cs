/*
 * Maps each game key to a device button by array index. Build fills the default table once, and
 * Bindings is a working copy with the player's remapping applied. Reads through For or All compare
 * KeyRemap.Version with the last applied version and rebuild the copy when they differ, so a remap
 * takes effect at the next read. The reverse lookup from keyboard code to game key is made from
 * the defaults and ignores remapping.
 */
using NetCafe.Engine.Inputs;
using Raylib_cs;

namespace NetCafe.Platform.Inputs;

/// <summary>
/// The desktop binding of every game key: keyboard keys, mouse buttons and gamepad buttons, with
/// the player's own bindings (<see cref="KeyRemap"/>) applied.
/// </summary>
public static class DesktopKeyMap
{
    /// <summary>
    /// Static fields initialise in the order written, and the next two read Defaults, so this one
    /// has to stay first.
    /// </summary>
    private static readonly KeyBinding[] Defaults = Build();
    /// <summary>
    /// A separate array, because Apply overwrites it while still reading the defaults.
    /// </summary>
    private static readonly KeyBinding[] Bindings = (KeyBinding[])Defaults.Clone();
    private static readonly Dictionary<int, Key> KeysByKeyboardCode = KeyboardCodes();
    private static int appliedVersion;

    /// <summary>The device button for <paramref name="key"/>.</summary>
    public static KeyBinding For(Key key) => All[(int)key];

    /// <summary>Every binding, indexed by <see cref="Key"/>; <see cref="Key.None"/> has none.</summary>
    public static ReadOnlySpan<KeyBinding> All
    {
        get
        {
            // The span returned below covers the live array, so one kept by a caller shows later
            // remaps too.
            if (appliedVersion != KeyRemap.Version) Apply();
            return Bindings;
        }
    }

    /// <summary>The game key a keyboard code stands for by default, or None.</summary>
    public static Key KeyOfKeyboardCode(int code) => KeysByKeyboardCode.TryGetValue(code, out var key) ? key : Key.None;

    private static void Apply()
    {
        appliedVersion = KeyRemap.Version;
        // Reads from Defaults, never from Bindings, so remaps do not build on each other and a
        // swap works: if PhysicalOf gives Enter for Space and Space for Enter, each takes the
        // other's default button.
        for (var k = 0; k < Bindings.Length; k++) Bindings[k] = Defaults[(int)KeyRemap.PhysicalOf((Key)k)];
    }

    private static Dictionary<int, Key> KeyboardCodes()
    {
        var map = new Dictionary<int, Key>();
        // Starts at 1 to pass over the first entry. If two keys shared a keyboard code, the later
        // one would win.
        for (var k = 1; k < Defaults.Length; k++)
            if (Defaults[k].Device == InputDevice.Keyboard) map[Defaults[k].Code] = (Key)k;
        return map;
    }

    private static KeyBinding[] Build()
    {
        // A key left out below keeps the default binding, keyboard code 0, which is the same as
        // KeyboardKey.Null. A new game key therefore needs a line here to work.
        var map = new KeyBinding[(int)Key.Count];
        map[(int)Key.None] = KeyBinding.Keyboard(KeyboardKey.Null);
        map[(int)Key.Escape] = KeyBinding.Keyboard(KeyboardKey.Escape);
        map[(int)Key.Space] = KeyBinding.Keyboard(KeyboardKey.Space);
        map[(int)Key.Enter] = KeyBinding.Keyboard(KeyboardKey.Enter);
        map[(int)Key.Tab] = KeyBinding.Keyboard(KeyboardKey.Tab);
        map[(int)Key.Backspace] = KeyBinding.Keyboard(KeyboardKey.Backspace);
        map[(int)Key.LeftShift] = KeyBinding.Keyboard(KeyboardKey.LeftShift);
        map[(int)Key.RightShift] = KeyBinding.Keyboard(KeyboardKey.RightShift);
        map[(int)Key.LeftControl] = KeyBinding.Keyboard(KeyboardKey.LeftControl);
        map[(int)Key.RightControl] = KeyBinding.Keyboard(KeyboardKey.RightControl);
        map[(int)Key.LeftAlt] = KeyBinding.Keyboard(KeyboardKey.LeftAlt);
        map[(int)Key.RightAlt] = KeyBinding.Keyboard(KeyboardKey.RightAlt);
        map[(int)Key.Up] = KeyBinding.Keyboard(KeyboardKey.Up);
        map[(int)Key.Down] = KeyBinding.Keyboard(KeyboardKey.Down);
        map[(int)Key.Left] = KeyBinding.Keyboard(KeyboardKey.Left);
        map[(int)Key.Right] = KeyBinding.Keyboard(KeyboardKey.Right);
        // Relies on the letters being consecutive in both enums: i = 2 binds C to C. The digit and
        // function key loops below need the same of their ranges.
        for (var i = 0; i < 26; i++)
            map[(int)Key.A + i] = KeyBinding.Keyboard(KeyboardKey.A + i);
        for (var i = 0; i < 10; i++)
            map[(int)Key.Alpha0 + i] = KeyBinding.Keyboard(KeyboardKey.Zero + i);
        for (var i = 0; i < 12; i++)
            map[(int)Key.F1 + i] = KeyBinding.Keyboard(KeyboardKey.F1 + i);
        map[(int)Key.MouseLeft] = KeyBinding.Mouse(MouseButton.Left);
        map[(int)Key.MouseRight] = KeyBinding.Mouse(MouseButton.Right);
        map[(int)Key.MouseMiddle] = KeyBinding.Mouse(MouseButton.Middle);
        // Face buttons are bound by position, not by the printed label, so the lowest one is South
        // on any pad layout.
        map[(int)Key.GamepadSouth] = KeyBinding.Gamepad(GamepadButton.RightFaceDown);
        map[(int)Key.GamepadEast] = KeyBinding.Gamepad(GamepadButton.RightFaceRight);
        map[(int)Key.GamepadWest] = KeyBinding.Gamepad(GamepadButton.RightFaceLeft);
        map[(int)Key.GamepadNorth] = KeyBinding.Gamepad(GamepadButton.RightFaceUp);
        map[(int)Key.GamepadStart] = KeyBinding.Gamepad(GamepadButton.MiddleRight);
        map[(int)Key.GamepadSelect] = KeyBinding.Gamepad(GamepadButton.MiddleLeft);
        // raylib calls the shoulder buttons trigger 1; the lower triggers are its trigger 2 and
        // are not bound here.
        map[(int)Key.GamepadLeftShoulder] = KeyBinding.Gamepad(GamepadButton.LeftTrigger1);
        map[(int)Key.GamepadRightShoulder] = KeyBinding.Gamepad(GamepadButton.RightTrigger1);
        map[(int)Key.PageUp] = KeyBinding.Keyboard(KeyboardKey.PageUp);
        map[(int)Key.PageDown] = KeyBinding.Keyboard(KeyboardKey.PageDown);
        map[(int)Key.Home] = KeyBinding.Keyboard(KeyboardKey.Home);
        map[(int)Key.End] = KeyBinding.Keyboard(KeyboardKey.End);
        map[(int)Key.GamepadDpadUp] = KeyBinding.Gamepad(GamepadButton.LeftFaceUp);
        map[(int)Key.GamepadDpadDown] = KeyBinding.Gamepad(GamepadButton.LeftFaceDown);
        map[(int)Key.GamepadDpadLeft] = KeyBinding.Gamepad(GamepadButton.LeftFaceLeft);
        map[(int)Key.GamepadDpadRight] = KeyBinding.Gamepad(GamepadButton.LeftFaceRight);
        return map;
    }
}
