using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Touch;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// The kit's own plain mouse look for scenes without one of their own: yaw and pitch from the
/// player's input, pitch held within <see cref="PitchLimit"/>, turning the camera rig against
/// its parent's rotation. It asks for the cursor while the game runs and lets it go while the
/// time scale is 0.
/// </summary>
public sealed class FirstPersonLook : Component
{
    public FirstPersonInput? Input { get; set; }

    public float Sensitivity { get; set; } = 4f;

    public float PitchLimit { get; set; } = 85f;

    /// <summary>Accumulated yaw in degrees (positive turns right).</summary>
    public float Yaw { get; set; }

    /// <summary>Accumulated pitch in degrees (positive looks up).</summary>
    public float Pitch { get; set; }

    protected override void Update()
    {
        if (GameClock.TimeScale <= 0f)
        {
            TouchInput.LockState = CursorLockMode.None;
            TouchInput.CursorVisible = true;
            return;
        }
        TouchInput.LockState = CursorLockMode.Locked;
        TouchInput.CursorVisible = false;
        if (Input is { } input)
        {
            Yaw = (Yaw + input.LookHorizontal * Sensitivity) % 360f;
            Pitch = Math.Clamp(Pitch + input.LookVertical * Sensitivity, -PitchLimit, PitchLimit);
        }
        const float toRadians = MathF.PI / 180f;
        // +Z forward, +Y up: a positive yaw turns right, a positive pitch tips the view up.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * toRadians)
            * Quaternion.CreateFromAxisAngle(-Vector3.UnitX, Pitch * toRadians);
    }
}
