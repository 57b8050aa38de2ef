using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Game.Hud.Pointer;

/// <summary>
/// What a level's screen pointer points at: one or more spots in the world, and how each counts as
/// seen. The pointer reads it every frame, so a source keeps to plain field reads (no allocation).
/// </summary>
public abstract class PointerSource : Component
{
    /// <summary>The most targets a source may hand over at once.</summary>
    public const int MostTargets = 16;

    /// <summary>What the pointer does while a target is in frame.</summary>
    public virtual InFrameRule InFrame => InFrameRule.HideWhileSeen;

    /// <summary>Share of each half of the screen's width within which a target counts as in frame.</summary>
    public virtual float SeenAcross => 0.92f;

    /// <summary>The same for the height; infinity when the height does not matter.</summary>
    public virtual float SeenUpDown => 0.92f;

    /// <summary>Metres under and over each target that also count as it (a body's knees and head).</summary>
    public virtual float Below => 0f;

    public virtual float Above => 0f;

    /// <summary>Writes the current targets into <paramref name="into"/> and returns how many; 0 hides the pointer.</summary>
    public abstract int Gather(Vector3[] into);

    /// <summary>Whether a sight line stopped by <paramref name="hit"/> still reached target <paramref name="index"/>.</summary>
    public virtual bool IsPartOf(int index, Transform hit) => false;
}
