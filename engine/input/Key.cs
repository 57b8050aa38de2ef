/*
 * Lists the keys whose numeric values InputState uses as indexes into its arrays, so the values
 * run from 0 without gaps.
 */
namespace NetCafe.Engine.Inputs;

/// <summary>Keys and buttons the game reads; mouse buttons are keys too.</summary>
public enum Key
{
    None = 0,
    Escape, Space, Enter, Tab, Backspace, LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Up, Down, Left, Right,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    MouseLeft, MouseRight, MouseMiddle,
    GamepadSouth, GamepadEast, GamepadWest, GamepadNorth, GamepadStart, GamepadSelect,
    GamepadLeftShoulder, GamepadRightShoulder,
    PageUp, PageDown, Home, End,
    GamepadDpadUp, GamepadDpadDown, GamepadDpadLeft, GamepadDpadRight,
    /// <summary>
    /// Must stay last: it sizes those arrays and ends the loop in TestInputSource that releases
    /// keys.
    /// </summary>
    Count,
}
