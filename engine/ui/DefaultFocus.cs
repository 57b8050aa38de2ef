using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>Marks the control the focus ring starts on when its screen opens (the screen's first choice).</summary>
public sealed class DefaultFocus : Component
{
}
