using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Kits.Touch;

/// <summary>
/// The input the game reads: the named axes, the back key and the cursor. On the desktop two
/// rules stand in for a finger on the screen:
/// <list type="number">
/// <item>"Use" and "Fire" from the keyboard, mouse or pad reach the game only while an
/// <see cref="OnScreenControl"/> of that role is active in the hierarchy and no
/// <see cref="ModalPanel"/> is shown; pressing such a control with the mouse reads 1 as well. A
/// left click that lands on another on-screen control is a click, not an attack.</item>
/// <item>The cursor is held for mouse look only while a controls panel is up and no
/// <see cref="ModalPanel"/> is shown; otherwise it is free and visible, and the mouse does not
/// turn the view.</item>
/// </list>
/// Escape acts as pause only through a pause control (it clicks the control while it is shown and
/// no modal panel is); a panel that answers Escape itself takes the press with <see cref="TryTakeBackPress"/>.
/// </summary>
public static class TouchInput
{
    public const string UseAxis = "Use";
    public const string FireAxis = "Fire";
    public const string ScrollAxis = "Mouse Scroll Wheel";
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    /// <summary>The device's back key (key code 27).</summary>
    public const Key BackKey = Key.Escape;

    private static readonly List<OnScreenControl> Controls = new();
    private static readonly List<ModalPanel> Modals = new();
    private static CursorLockMode lockWish;
    private static bool visibleWish = true;
    private static long backPressTakenFrame = -1;
    private static long modalClosedFrame = -1;

    /// <summary>
    /// True where the game is played on a touch screen: the on-screen controls are pads to press.
    /// On the desktop (false) they are drawn as hints naming their keys.
    /// </summary>
    public static bool TouchScreen { get; set; }

    /// <summary>An axis as the game sees it: "Use" and "Fire" under the desktop rule, the others as the devices give them.</summary>
    public static float GetAxis(string name)
    {
        if (name == UseAxis) return Gated(OnScreenControlRole.Use, name);
        if (name == FireAxis) return Gated(OnScreenControlRole.Fire, name);
        return Input.GetAxis(name);
    }

    /// <summary>Whether a key is held now (the back key for the menus).</summary>
    public static bool GetKey(Key key) => Input.GetKey(key);

    /// <summary>True in the frame Escape went down while a pause control is shown.</summary>
    public static bool PausePressed => Input.GetKeyDown(BackKey) && HasActive(OnScreenControlRole.Pause);

    /// <summary>True while a control of <paramref name="role"/> is active in the hierarchy.</summary>
    public static bool HasActive(OnScreenControlRole role)
    {
        for (var i = 0; i < Controls.Count; i++)
            if (Controls[i].Role == role) return true;
        return false;
    }

    /// <summary>
    /// True while a modal panel is shown, and in the frame the last one closed, so the key that
    /// closed it (Space on a resume button, Escape) does not also reach the game.
    /// </summary>
    public static bool ModalShown => Modals.Count > 0 || (GameEngine.Current?.FrameIndex ?? 0) == modalClosedFrame;

    /// <summary>Whether mouse look may hold the cursor now: controls panel up, no modal panel.</summary>
    public static bool MouseLookAllowed => HasActive(OnScreenControlRole.ControlsPanel) && Modals.Count == 0;

    /// <summary>True while the cursor is held for mouse look; the look delta is zero otherwise.</summary>
    public static bool MouseLookActive => Cursor.LockState == CursorLockMode.Locked;

    /// <summary>The look motion of this frame (mouse and right stick), zero unless mouse look holds the cursor.</summary>
    public static Vector2 LookDelta => MouseLookActive ? Input.LookDelta : Vector2.Zero;

    /// <summary>The cursor lock the game asks for; granted only while <see cref="MouseLookAllowed"/>.</summary>
    public static CursorLockMode LockState
    {
        get => lockWish;
        set
        {
            lockWish = value;
            ApplyCursor();
        }
    }

    /// <summary>Whether the game wants the cursor shown; a free cursor under the desktop rule always shows.</summary>
    public static bool CursorVisible
    {
        get => visibleWish;
        set
        {
            visibleWish = value;
            ApplyCursor();
        }
    }

    internal static void Register(OnScreenControl control)
    {
        if (!Controls.Contains(control)) Controls.Add(control);
        ApplyCursor();
    }

    internal static void Unregister(OnScreenControl control)
    {
        Controls.Remove(control);
        ApplyCursor();
    }

    internal static void Register(ModalPanel panel)
    {
        if (!Modals.Contains(panel)) Modals.Add(panel);
        ApplyCursor();
    }

    internal static void Unregister(ModalPanel panel)
    {
        if (Modals.Remove(panel) && Modals.Count == 0) modalClosedFrame = GameEngine.Current?.FrameIndex ?? 0;
        ApplyCursor();
    }

    /// <summary>Lets one taker (a pause control, a panel's back key) have this frame's Escape press.</summary>
    public static bool TryTakeBackPress()
    {
        var frame = GameEngine.Current?.FrameIndex ?? 0;
        if (frame == backPressTakenFrame) return false;
        backPressTakenFrame = frame;
        return true;
    }

    [StaticReset]
    internal static void Reset()
    {
        Controls.Clear();
        Modals.Clear();
        lockWish = CursorLockMode.None;
        visibleWish = true;
        backPressTakenFrame = -1;
        modalClosedFrame = -1;
        TouchScreen = false;
    }

    private static float Gated(OnScreenControlRole role, string axis)
    {
        if (ModalShown) return 0f;
        var shown = false;
        for (var i = 0; i < Controls.Count; i++)
        {
            var control = Controls[i];
            if (control.Role != role) continue;
            if (control.IsPressedByPointer) return 1f;
            shown = true;
        }
        if (!shown) return 0f;
        // A left click on another on-screen control belongs to that control.
        if (role == OnScreenControlRole.Fire && EventSystem.Current?.Pressed is not null) return 0f;
        return Input.GetAxis(axis);
    }

    private static void ApplyCursor()
    {
        if (MouseLookAllowed)
        {
            Cursor.LockState = lockWish;
            Cursor.Visible = visibleWish;
        }
        else
        {
            Cursor.LockState = CursorLockMode.None;
            Cursor.Visible = true;
        }
    }
}
