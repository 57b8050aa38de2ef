namespace NetCafe.Engine.Ui;

/// <summary>What the pointer is doing to a control, for its tint.</summary>
public enum SelectionState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
