using NetCafe.Engine.Core;
namespace NetCafe.Engine.Inputs;

/// <summary>
/// What the game wants of the mouse cursor. The backend applies it once a frame; while the
/// window is out of focus the lock is released and the wish comes back with the focus.
/// A locked cursor is hidden whatever <see cref="Visible"/> says.
/// </summary>
public static class Cursor
{
    public static CursorLockMode LockState { get; set; }

    public static bool Visible { get; set; } = true;

    [StaticReset]
    internal static void Reset()
    {
        LockState = CursorLockMode.None;
        Visible = true;
    }
}
