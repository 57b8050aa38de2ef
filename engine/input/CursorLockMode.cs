namespace NetCafe.Engine.Inputs;

/// <summary>How the mouse cursor is held by the game window.</summary>
public enum CursorLockMode
{
    /// <summary>Free to move anywhere.</summary>
    None,

    /// <summary>Hidden and held in place; the mouse only reports motion (for mouse look).</summary>
    Locked,

    /// <summary>Kept inside the window where the platform supports it; free elsewhere.</summary>
    Confined,
}
