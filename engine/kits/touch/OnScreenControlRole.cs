namespace NetCafe.Engine.Kits.Touch;

/// <summary>What an on-screen control stands for on the desktop.</summary>
public enum OnScreenControlRole
{
    /// <summary>The use button: "Use" (E, right mouse, pad west) reaches the game while it is shown.</summary>
    Use,

    /// <summary>An attack button: "Fire" (left mouse, right trigger) reaches the game while it is shown.</summary>
    Fire,

    /// <summary>The pause button: Escape clicks it while it is shown.</summary>
    Pause,

    /// <summary>The panel of touch controls: mouse look may hold the cursor only while it is up.</summary>
    ControlsPanel,
}
