using NetCafe.Engine.Core;

namespace NetCafe.Game.Unattached;

/// <summary>A camera holder with no behaviour of its own; scenes may carry it.</summary>
public sealed class CameraMovement : Component
{
}
