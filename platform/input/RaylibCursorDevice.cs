/*
 * Forwards lock, unlock, show and hide straight to raylib's process-wide cursor calls and keeps no
 * state itself.
 */
using Raylib_cs;

namespace NetCafe.Platform.Inputs;

/// <summary>The desktop window's cursor.</summary>
public sealed class RaylibCursorDevice : ICursorDevice
{
    public void Lock() => Raylib.DisableCursor();

    public void Unlock() => Raylib.EnableCursor();

    public void Show() => Raylib.ShowCursor();

    public void Hide() => Raylib.HideCursor();
}
