using NetCafe.Engine.Core;

namespace NetCafe.Game.Hud.Pointer;

/// <summary>How a screen pointer draws what it has worked out; told every frame, so it keeps to field writes.</summary>
public abstract class PointerLook : Component
{
    /// <summary>
    /// <paramref name="across"/> and <paramref name="up"/> are the target's place on the screen (−1 to 1
    /// from the centre) when over it; <paramref name="degrees"/> the way to turn (clockwise from straight
    /// up, 180 behind) at the edge; <paramref name="metres"/> the distance along the floor.
    /// </summary>
    public abstract void Show(PointerPlace place, float across, float up, float degrees, float metres);
}
