using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Kits.Vehicle;

/// <summary>
/// The scooter's own on-screen controls canvas: throttle, brake, left and right buttons. The rider
/// reads <see cref="Throttle"/> and <see cref="Steer"/> from here; the keys (W/S/A/D, arrows,
/// left stick) and the buttons pressed with the mouse drive only while the canvas is shown, so the
/// game stops the scooter by hiding it.
/// </summary>
public sealed class ScooterControls : Component
{
    public SceneObject? ThrottleButton { get; set; }
    public SceneObject? BrakeButton { get; set; }
    public SceneObject? LeftButton { get; set; }
    public SceneObject? RightButton { get; set; }

    /// <summary>The get-off button (it stands for "Use"); hidden while the rider may not get off.</summary>
    public SceneObject? GetOffButton { get; set; }

    /// <summary>-1 (full brake or reverse) to 1 (full throttle).</summary>
    public float Throttle => IsActiveAndEnabled
        ? Math.Clamp(TouchInput.GetAxis(TouchInput.VerticalAxis) + Held(ThrottleButton) - Held(BrakeButton), -1f, 1f)
        : 0f;

    /// <summary>-1 (left) to 1 (right).</summary>
    public float Steer => IsActiveAndEnabled
        ? Math.Clamp(TouchInput.GetAxis(TouchInput.HorizontalAxis) + Held(RightButton) - Held(LeftButton), -1f, 1f)
        : 0f;

    /// <summary>True while the brake is asked for (Space, or the brake button).</summary>
    public bool Handbrake => IsActiveAndEnabled && (Input.GetKey(Key.Space) || Held(BrakeButton) > 0f);

    private static float Held(SceneObject? button)
    {
        if (button is null || !button.ActiveInHierarchy) return 0f;
        var pressed = EventSystem.Current?.Pressed;
        return pressed is not null && !pressed.IsDestroyed && pressed.GameObject.Transform.IsChildOf(button.Transform) ? 1f : 0f;
    }
}
