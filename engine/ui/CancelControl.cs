using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>Marks the button that Escape (or the pad's east button) presses on its screen: a back or close control.</summary>
public sealed class CancelControl : Component
{
}
