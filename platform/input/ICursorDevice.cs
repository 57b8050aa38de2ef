namespace NetCafe.Platform.Inputs;

/// <summary>The window system's mouse cursor.</summary>
public interface ICursorDevice
{
    /// <summary>Hides the cursor and holds it in the window; the mouse reports relative motion only.</summary>
    void Lock();

    /// <summary>Releases a lock and shows the cursor, placed at the window's centre.</summary>
    void Unlock();

    /// <summary>Shows the cursor where it is (also leaves a lock, without moving the pointer).</summary>
    void Show();

    void Hide();
}
