using System.Text;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Menu;

/// <summary>The lobby's controls page: every action with its key as bound now and its gamepad button.</summary>
public sealed class ControlsPage : Component
{
    public Label ActionsText = null!;
    public Label KeysText = null!;
    public Label PadText = null!;

    // The actions that are not bound on the settings page: (action, keys, pad).
    private static readonly (string Action, string Keys, string Pad)[] Fixed =
    {
        ("视角", "鼠标", "右摇杆"),
        ("返回 / 暂停", "Esc", "Start / 东键"),
        ("全屏", "F11 或 Alt+回车", ""),
        ("截图", "F12", ""),
        ("帧时间", "F3", ""),
    };

    // The pad's buttons of the bindable actions, in the order of the bindings.
    private static readonly string[] PadOfBindable = { "左摇杆上", "左摇杆下", "左摇杆左", "左摇杆右", "西键", "南键", "按下左摇杆", "", "右扳机", "肩键" };

    protected override void OnEnable()
    {
        var actions = new StringBuilder();
        var keys = new StringBuilder();
        var pad = new StringBuilder();
        for (var i = 0; i < SettingsStore.Bindable.Length; i++)
        {
            var (key, action) = SettingsStore.Bindable[i];
            Line(actions, keys, pad, action, KeyNames.Of(KeyRemap.PhysicalOf(key)) + Extra(key), i < PadOfBindable.Length ? PadOfBindable[i] : "");
        }
        foreach (var (action, keyText, padText) in Fixed) Line(actions, keys, pad, action, keyText, padText);
        ActionsText.Text = actions.ToString();
        KeysText.Text = keys.ToString();
        PadText.Text = pad.ToString();
    }

    // Keys that also work besides the bound one.
    private static string Extra(Key key) => key switch
    {
        Key.W => " / 方向键上",
        Key.S => " / 方向键下",
        Key.A => " / 方向键左",
        Key.D => " / 方向键右",
        Key.E => " / 鼠标右键",
        Key.Q => " / 鼠标滚轮",
        _ => "",
    };

    private static void Line(StringBuilder actions, StringBuilder keys, StringBuilder pad, string action, string key, string button)
    {
        if (actions.Length > 0)
        {
            actions.Append('\n');
            keys.Append('\n');
            pad.Append('\n');
        }
        actions.Append(action);
        keys.Append(key);
        pad.Append(button.Length > 0 ? button : "—");
    }
}
