using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Kits.Minimap;

/// <summary>
/// Holds a top-down orthographic camera above the follow target <see cref="Target"/> (one for
/// the whole game, set by the level that shows the map), so it draws the map into its render
/// texture for the HUD. With <see cref="RotateWithTarget"/> the map turns so that the target's
/// heading points up.
/// </summary>
public sealed class MinimapCamera : Component
{
    private static readonly Quaternion LookDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>The object the map follows.</summary>
    public static SceneObject? Target { get; set; }

    /// <summary>Metres above the target.</summary>
    public float Height { get; set; } = 30f;

    public bool RotateWithTarget { get; set; }

    protected override void LateUpdate()
    {
        var target = Target;
        if (target is null || target.IsDestroyed) return;
        var targetTransform = target.Transform;
        var yaw = 0f;
        if (RotateWithTarget)
        {
            var forward = targetTransform.Forward;
            if (forward.X * forward.X + forward.Z * forward.Z > 1e-8f) yaw = MathF.Atan2(forward.X, forward.Z);
        }
        Transform.SetPositionAndRotation(
            targetTransform.Position + new Vector3(0f, Height, 0f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * LookDown);
    }

    /// <summary>Makes the camera on this object orthographic over <paramref name="halfExtent"/> metres, drawing into <paramref name="texture"/>.</summary>
    public Camera Configure(RenderTexture texture, float halfExtent, int cullingMask)
    {
        var camera = GetComponent<Camera>() ?? GameObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = halfExtent;
        camera.TargetTexture = texture;
        camera.CullingMask = cullingMask;
        camera.NearClip = 0.3f;
        camera.FarClip = Height + 50f;
        camera.ClearMode = CameraClearMode.SolidColor;
        return camera;
    }

    [StaticReset]
    internal static void Reset() => Target = null;
}
