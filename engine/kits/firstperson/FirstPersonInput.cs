using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Settings;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// The player's input component: this frame's look deltas, movement, jump and sprint, and the
/// scroll-wheel value the weapon selector compares with the wheel's axis. Movement, jump and
/// sprint reach the player only while the touch controls panel is up (not during cut-scenes) and
/// no modal panel is shown (a pause or result panel takes the keys).
/// Look follows the player's settings (sensitivity, inverted look) and moves only while mouse
/// look holds the cursor.
/// </summary>
public sealed class FirstPersonInput : Component
{
    /// <summary>Look units per pixel of mouse motion at 100 % sensitivity; the look component multiplies by its own sensitivity.</summary>
    public const float LookUnitsPerPixel = 0.05f;

    /// <summary>The scroll-wheel value; set above the wheel's axis to select the held weapon.</summary>
    public float ScrollWheel { get; set; }

    /// <summary>Yaw delta of this frame (positive turns right).</summary>
    public float LookHorizontal => IsActiveAndEnabled ? Look.X : 0f;

    /// <summary>Pitch delta of this frame (positive looks up, unless the player inverted it).</summary>
    public float LookVertical => IsActiveAndEnabled ? Look.Y : 0f;

    public bool ControlsUp => IsActiveAndEnabled && TouchInput.HasActive(OnScreenControlRole.ControlsPanel) && !TouchInput.ModalShown;

    /// <summary>Sideways (x, right positive) and forward (y) movement, each -1..1.</summary>
    public Vector2 Move => ControlsUp
        ? new Vector2(TouchInput.GetAxis(TouchInput.HorizontalAxis), TouchInput.GetAxis(TouchInput.VerticalAxis))
        : Vector2.Zero;

    public bool JumpPressed => ControlsUp && Input.GetKeyDown(Key.Space);

    public bool SprintHeld => ControlsUp && (Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift));

    public bool UsePressed => IsActiveAndEnabled && TouchInput.GetAxis(TouchInput.UseAxis) == 1f;

    public bool FirePressed => IsActiveAndEnabled && TouchInput.GetAxis(TouchInput.FireAxis) == 1f;

    private static Vector2 Look
    {
        get
        {
            var pixels = TouchInput.LookDelta;
            var scale = LookUnitsPerPixel * PlayerSettings.MouseSensitivity / 100f;
            // Screen y grows downwards: moving the mouse up looks up.
            var vertical = -pixels.Y * scale;
            return new Vector2(pixels.X * scale, PlayerSettings.InvertLook ? -vertical : vertical);
        }
    }
}
