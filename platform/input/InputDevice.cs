namespace NetCafe.Platform.Inputs;

/// <summary>Which device a game key is read from.</summary>
public enum InputDevice
{
    Keyboard,
    Mouse,
    Gamepad,
}
