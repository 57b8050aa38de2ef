using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Game.Play;

namespace NetCafe.Game.Hud.Pointer;

/// <summary>
/// Level 4: while a chair is carried, its marker (the only one shown), marked even in frame because
/// the desks hide a marker on the floor from most of the hall. None once the use prompt offers to set
/// the chair down: the player is there.
/// </summary>
public sealed class ChairMarkerTarget : PointerSource
{
    /// <summary>How far over the marker's tile the pointer aims, in metres: about a seated head's height.</summary>
    public const float AboveMarker = 1.2f;

    /// <summary>The use prompt: once it offers to set the chair down, the pointer goes.</summary>
    public UsePrompt? Prompt;

    public override InFrameRule InFrame => InFrameRule.MarkIt;

    public override float SeenAcross => 1f - WedgePointerLook.EdgeMargin * 2f;

    // Over or under the frame the wedge is held at the top or bottom, still over the marker.
    public override float SeenUpDown => float.PositiveInfinity;

    public override int Gather(Vector3[] into)
    {
        var play = GamePlay.Instance;
        if (play is null || Prompt is { InReach: true }) return 0;
        var count = 0;
        Add(play.Level4Waypoint1, into, ref count);
        Add(play.Level4Waypoint2, into, ref count);
        Add(play.Level4Waypoint3, into, ref count);
        Add(play.Level4Waypoint4, into, ref count);
        return count;
    }

    private static void Add(SceneObject? marker, Vector3[] into, ref int count)
    {
        if (marker is not { ActiveInHierarchy: true, IsDestroyed: false } || count >= into.Length) return;
        into[count++] = marker.Transform.Position + new Vector3(0f, AboveMarker, 0f);
    }
}
