using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Settings;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// The camera rig on the player's camera: names the player it belongs to (the look component
/// finds the player's input there), keeps the field of view on the player's setting, and lifts or
/// lowers the eye by the walker's height adjustment. The look component turns this object.
/// </summary>
public sealed class FirstPersonCamera : Component
{
    private float baseEyeHeight;
    private int appliedSettings = -1;

    public SceneObject? Player { get; set; }

    /// <summary>The player's walker, for the height adjustment; found on <see cref="Player"/> when not set.</summary>
    public FirstPersonWalker? Walker { get; set; }

    protected override void Awake()
    {
        baseEyeHeight = Transform.LocalPosition.Y;
        Walker ??= Player?.GetComponent<FirstPersonWalker>();
    }

    protected override void LateUpdate()
    {
        if (appliedSettings != PlayerSettings.Version)
        {
            appliedSettings = PlayerSettings.Version;
            var camera = GetComponent<Camera>();
            if (camera is not null) camera.FieldOfView = PlayerSettings.FieldOfView;
        }
        if (Walker is { } walker)
        {
            var local = Transform.LocalPosition;
            var eye = baseEyeHeight + walker.HeightAdjustment;
            if (local.Y != eye) Transform.LocalPosition = local with { Y = eye };
        }
    }
}
