/*
 * Turns a key into the short label shown to the player, through one switch that holds no state:
 * range arms cover letters, digits and function keys, and named keys get fixed labels, mostly
 * Chinese.
 */
using NetCafe.Engine.Inputs;

namespace NetCafe.Game.Menu;

/// <summary>How a key is named to the player.</summary>
public static class KeyNames
{
    /// <summary>
    /// Digits are named by their distance from Alpha0, so Alpha7 gives "7".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= Key.F1 and <= Key.F12 => key.ToString(),
        Key.Space => "空格",
        Key.Enter => "回车",
        Key.Tab => "Tab",
        Key.Backspace => "退格",
        Key.LeftShift => "左 Shift",
        Key.RightShift => "右 Shift",
        Key.LeftControl => "左 Ctrl",
        Key.RightControl => "右 Ctrl",
        Key.LeftAlt => "左 Alt",
        Key.RightAlt => "右 Alt",
        Key.Up => "方向键上",
        Key.Down => "方向键下",
        Key.Left => "方向键左",
        Key.Right => "方向键右",
        Key.Escape => "Esc",
        Key.MouseLeft => "左键",
        Key.MouseRight => "右键",
        Key.MouseMiddle => "中键",
        _ => key.ToString(),
    };
}
