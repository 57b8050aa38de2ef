using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Hud;

/// <summary>
/// The player's arrow on the minimap: it rides above the player, points the way the view looks,
/// and keeps the same size on the map however far the map is zoomed out.
/// </summary>
public sealed class MinimapMarker : Component
{
    public Transform? View;
    public Camera? Map;

    /// <summary>The map's half extent at which the arrow has its own size.</summary>
    public float BaseHalfExtent = 8f;

    protected override void LateUpdate()
    {
        if (View is { } view)
        {
            var forward = view.Forward;
            if (forward.X * forward.X + forward.Z * forward.Z > 1e-6f)
                Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
        }
        if (Map is { } map)
        {
            var scale = map.OrthographicSize / BaseHalfExtent;
            Transform.LocalScale = new Vector3(scale, 1f, scale);
        }
    }
}
