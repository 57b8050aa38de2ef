using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>Marks a button that plays a sound of its own when pressed, so the scene's click sound stays quiet for it.</summary>
public sealed class OwnClickSound : Component
{
}
