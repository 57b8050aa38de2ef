using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;

namespace NetCafe.Game.Menu;

/// <summary>One control for a stored on/off switch: a press runs the switch-off operation when the key reads on, else the switch-on one.</summary>
public sealed class PrefSwitch : Component
{
    public string Key = "";
    public int OnValue;
    public Action TurnOn = () => { };
    public Action TurnOff = () => { };

    public void Toggle()
    {
        if (PrefStore.GetInt(Key) == OnValue) TurnOff();
        else TurnOn();
    }
}
