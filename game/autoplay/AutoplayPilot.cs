using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Settings;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;

namespace NetCafe.Game.Autoplay;

/// <summary>
/// The hands on the keyboard and mouse: turns the view with look deltas (in mouse pixels, through
/// the player's own sensitivity), holds the movement axes, Use, Fire and Shift, and points and
/// clicks the mouse on a widget. Everything goes into the input source for the coming frame.
/// </summary>
public sealed class AutoplayPilot
{
    /// <summary>The fastest the view turns, degrees per frame (a brisk flick of the mouse).</summary>
    public const float MaxTurnPerFrame = 7f;

    private readonly TestInputSource input;

    public AutoplayPilot(TestInputSource input) => this.input = input;

    public void BeginFrame() => input.LookDelta = Vector2.Zero;

    /// <summary>Lets go of every key, axis and button.</summary>
    public void LetGo()
    {
        Move(0f, 0f);
        Use(false);
        Fire(false);
        Sprint(false);
        input.Release(Key.MouseLeft);
        input.LookDelta = Vector2.Zero;
    }

    public void Move(float sideways, float forward)
    {
        input.SetAxis(TouchInput.HorizontalAxis, sideways);
        input.SetAxis(TouchInput.VerticalAxis, forward);
    }

    public void Use(bool held) => input.SetAxis(TouchInput.UseAxis, held ? 1f : 0f);

    public void Fire(bool held) => input.SetAxis(TouchInput.FireAxis, held ? 1f : 0f);

    public void Sprint(bool held)
    {
        if (held) input.Hold(Key.LeftShift);
        else input.Release(Key.LeftShift);
    }

    public void Jump() => input.Tap(Key.Space);

    /// <summary>The player in control's view (its camera), or null between scenes and in cut-scenes without one.</summary>
    public static Transform? View
    {
        get
        {
            var play = GamePlay.Instance;
            if (play is null || play.IsDestroyed || play.CurrentController is not { IsDestroyed: false } player || !player.ActiveInHierarchy) return null;
            return play.PlayerController?.View ?? player.Transform;
        }
    }

    /// <summary>The player's feet.</summary>
    public static Vector3? Feet
    {
        get
        {
            var play = GamePlay.Instance;
            if (play is null || play.IsDestroyed || play.CurrentController is not { IsDestroyed: false } player || !player.ActiveInHierarchy) return null;
            return player.Transform.Position;
        }
    }

    /// <summary>Turns the view towards <paramref name="target"/> this frame; the angle (degrees) still to turn.</summary>
    public float LookTowards(Vector3 target) => Turn(target, lookPitch: true);

    /// <summary>Turns only about the vertical towards <paramref name="target"/>, and levels the view; the heading error in degrees.</summary>
    public float HeadTowards(Vector3 target)
    {
        if (View is not { } view) return 180f;
        return Turn(new Vector3(target.X, view.Position.Y, target.Z), lookPitch: true);
    }

    private float Turn(Vector3 target, bool lookPitch)
    {
        if (View is not { } view) return 180f;
        var forward = view.Forward;
        var to = target - view.Position;
        var flat = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
        if (flat < 1e-4f && MathF.Abs(to.Y) < 1e-4f) return 0f;
        var yawError = WrapDegrees(Degrees(MathF.Atan2(to.X, to.Z)) - Degrees(MathF.Atan2(forward.X, forward.Z)));
        var pitchError = lookPitch ? Degrees(MathF.Atan2(to.Y, flat)) - Degrees(MathF.Asin(Math.Clamp(forward.Y, -1f, 1f))) : 0f;
        var perPixel = DegreesPerPixel(view);
        var yawStep = Math.Clamp(yawError * 0.5f, -MaxTurnPerFrame, MaxTurnPerFrame);
        var pitchStep = Math.Clamp(pitchError * 0.5f, -MaxTurnPerFrame, MaxTurnPerFrame);
        // Screen y grows downwards: the mouse goes up to look up (the other way round when inverted).
        var vertical = -pitchStep / perPixel;
        if (PlayerSettings.InvertLook) vertical = -vertical;
        input.LookDelta = new Vector2(yawStep / perPixel, vertical);
        return MathF.Sqrt(yawError * yawError + pitchError * pitchError);
    }

    private static float DegreesPerPixel(Transform view)
    {
        var look = view.GameObject.GetComponent<FirstPersonLook>();
        var sensitivity = look?.Sensitivity ?? 4f;
        return FirstPersonInput.LookUnitsPerPixel * PlayerSettings.MouseSensitivity / 100f * sensitivity;
    }

    /// <summary>Moves the mouse over the centre of the widget and holds the left button (release it next frame).</summary>
    public void PressOn(SceneObject widget)
    {
        input.PointerPosition = UiLayout.GetScreenRect(widget).Center;
        input.Hold(Key.MouseLeft);
    }

    public void ReleaseMouse() => input.Release(Key.MouseLeft);

    public static float WrapDegrees(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }

    private static float Degrees(float radians) => radians * 180f / MathF.PI;
}
