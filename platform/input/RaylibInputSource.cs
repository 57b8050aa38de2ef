using System.Numerics;
using NetCafe.Engine.Inputs;
using Raylib_cs;

namespace NetCafe.Platform.Inputs;

/// <summary>
/// Keyboard, mouse and the first gamepad, read once a frame into the game's input state:
/// WASD/arrows and the left stick move, the mouse and the right stick look, E, the right mouse
/// button and the pad's west button are "Use", the left mouse button and the right trigger are
/// "Fire", the wheel and the shoulders scroll, the pad's south button jumps and start is back.
/// The game's cursor wish is applied first; a locked cursor points at the window's centre.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    public const string UseAxis = "Use";
    public const string FireAxis = "Fire";
    public const string ScrollAxis = "Mouse Scroll Wheel";

    private readonly CursorState cursor = new(new RaylibCursorDevice());
    private readonly ButtonEdgeKeeper[] mouseEdges = { new(), new(), new() };
    private readonly ButtonEdgeKeeper[] keyEdges = Enumerable.Range(0, (int)Key.Count).Select(_ => new ButtonEdgeKeeper()).ToArray();
    private readonly int[] keyPresses = new int[(int)Key.Count];

    // Locking or releasing the cursor warps the pointer; the next frames' mouse deltas are that
    // jump, not the player's hand, and would snap the view.
    private const int LookSettleFrames = 2;
    private int lookSettle;

    /// <summary>Which gamepad to read.</summary>
    public int GamepadIndex { get; set; }

    /// <summary>Look speed of the right stick at full tilt, in pointer pixels per second.</summary>
    public float StickLookPixelsPerSecond { get; set; } = 900f;

    /// <summary>The length of the frame being read, in seconds; the window's loop sets it (a still frame is not drawn, so raylib's own count skips it).</summary>
    public float FrameSeconds { get; set; }

    public void Poll(InputState state)
    {
        var focused = Raylib.IsWindowFocused();
        cursor.Apply(Cursor.LockState, Cursor.Visible, focused);
        if (cursor.LockChanged) lookSettle = LookSettleFrames;
        var pad = GamepadIndex;
        var padReady = Raylib.IsGamepadAvailable(pad);
        var bindings = DesktopKeyMap.All;
        for (var k = 1; k < bindings.Length; k++)
            state.SetHeld((Key)k, IsDown(bindings[k], pad, padReady));
        KeepQuickKeys(state);
        KeepQuickClicks(state);

        var move = Vector2.Zero;
        var look = Vector2.Zero;
        var fireTrigger = false;
        var scroll = Raylib.GetMouseWheelMove();
        if (padReady)
        {
            move = StickShaping.Shape(new Vector2(
                Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
                Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY)));
            look = StickShaping.Shape(new Vector2(
                Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX),
                Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY)));
            fireTrigger = StickShaping.TriggerHeld(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger));
            if (state.IsHeld(Key.GamepadSouth)) state.SetHeld(Key.Space, true);
            if (state.IsHeld(Key.GamepadStart)) state.SetHeld(Key.Escape, true);
            if (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftThumb)) state.SetHeld(Key.LeftShift, true);
            if (state.WentDown(Key.GamepadRightShoulder)) scroll += 1f;
            if (state.WentDown(Key.GamepadLeftShoulder)) scroll -= 1f;
        }

        state.SetAxis(HorizontalAxis, StickShaping.Combine(
            state.IsHeld(Key.D) || state.IsHeld(Key.Right), state.IsHeld(Key.A) || state.IsHeld(Key.Left), move.X));
        // Stick up reads negative; forward is positive.
        state.SetAxis(VerticalAxis, StickShaping.Combine(
            state.IsHeld(Key.W) || state.IsHeld(Key.Up), state.IsHeld(Key.S) || state.IsHeld(Key.Down), -move.Y));
        var use = state.IsHeld(Key.E) || state.IsHeld(Key.MouseRight) || state.IsHeld(Key.GamepadWest);
        state.SetAxis(UseAxis, use ? 1f : 0f);
        // The switch-item key steps the held item as a wheel notch does.
        if (state.WentDown(Key.Q)) scroll += 1f;
        var fire = state.IsHeld(Key.MouseLeft) || fireTrigger;
        state.SetAxis(FireAxis, fire ? 1f : 0f);
        state.SetAxis(ScrollAxis, scroll);
        state.ScrollDelta = scroll;
        // A mouse passing over a window in the background must not turn the camera.
        var mouseLook = focused && lookSettle == 0 ? Raylib.GetMouseDelta() : Vector2.Zero;
        if (lookSettle > 0) lookSettle--;
        state.LookDelta = mouseLook + look * (StickLookPixelsPerSecond * FrameSeconds);
        // A locked pointer's position runs off without bound; the game aims at the centre.
        state.PointerPosition = cursor.IsLocked
            ? new Vector2(Raylib.GetScreenWidth() * 0.5f, Raylib.GetScreenHeight() * 0.5f)
            : Raylib.GetMousePosition();
    }

    // Raylib queues every key press of the frame, so a key pressed and let go between two frames
    // still reads down for one frame. The first press is also the frame's physical key.
    private void KeepQuickKeys(InputState state)
    {
        state.PhysicalKeyDown = Key.None;
        Array.Clear(keyPresses);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var physical = DesktopKeyMap.KeyOfKeyboardCode(code);
            if (physical == Key.None) continue;
            if (state.PhysicalKeyDown == Key.None) state.PhysicalKeyDown = physical;
            var bindings = DesktopKeyMap.All;
            for (var k = 1; k < bindings.Length; k++)
                if (bindings[k].Device == InputDevice.Keyboard && bindings[k].Code == code) keyPresses[k]++;
        }
        var all = DesktopKeyMap.All;
        for (var k = 1; k < all.Length; k++)
            if (all[k].Device == InputDevice.Keyboard) state.SetHeld((Key)k, keyEdges[k].Next(state.IsHeld((Key)k), keyPresses[k], 0));
    }

    // A press and release between two frames still reaches the game as one frame down.
    private void KeepQuickClicks(InputState state)
    {
        MouseButtonEvents.EnsureInstalled();
        if (!MouseButtonEvents.Installed) return;
        for (var k = Key.MouseLeft; k <= Key.MouseMiddle; k++)
        {
            var binding = DesktopKeyMap.For(k);
            if (binding.Device != InputDevice.Mouse) continue;
            var (presses, releases) = MouseButtonEvents.Take(binding.Code);
            state.SetHeld(k, mouseEdges[k - Key.MouseLeft].Next(state.IsHeld(k), presses, releases));
        }
    }

    private static bool IsDown(KeyBinding binding, int pad, bool padReady) => binding.Device switch
    {
        InputDevice.Keyboard => Raylib.IsKeyDown((KeyboardKey)binding.Code),
        InputDevice.Mouse => Raylib.IsMouseButtonDown((MouseButton)binding.Code),
        _ => padReady && Raylib.IsGamepadButtonDown(pad, (GamepadButton)binding.Code),
    };
}
