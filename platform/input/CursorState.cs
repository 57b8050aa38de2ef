using NetCafe.Engine.Inputs;

namespace NetCafe.Platform.Inputs;

/// <summary>
/// Brings the window's cursor to what the game wants, touching the device only when that changes.
/// Out of focus the lock is let go (the cursor shows) and the game's wish returns with the focus.
/// The window system offers no confining, so <see cref="CursorLockMode.Confined"/> acts as
/// <see cref="CursorLockMode.None"/>.
/// </summary>
public sealed class CursorState
{
    private readonly ICursorDevice device;
    private bool shown = true;

    public CursorState(ICursorDevice device) => this.device = device;

    /// <summary>Whether the device holds the cursor locked now.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>Whether the last <see cref="Apply"/> locked or released the cursor.</summary>
    public bool LockChanged { get; private set; }

    public void Apply(CursorLockMode wish, bool visible, bool focused)
    {
        var lockNow = focused && wish == CursorLockMode.Locked;
        var showNow = !lockNow && (visible || wish == CursorLockMode.Locked);
        LockChanged = lockNow != IsLocked;
        if (lockNow == IsLocked && showNow == shown) return;

        if (lockNow) device.Lock();
        else
        {
            // Unlocking recentres the pointer, which must not pull it back from another window.
            if (IsLocked && focused) device.Unlock();
            else if (IsLocked || showNow) device.Show();
            if (!showNow) device.Hide();
        }
        IsLocked = lockNow;
        shown = showNow;
    }
}
