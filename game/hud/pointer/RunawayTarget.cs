using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Game.Play;

namespace NetCafe.Game.Hud.Pointer;

/// <summary>Level 8: the runaway's chest until he is down; in plain view his own arrow floats over him, so the pointer goes.</summary>
public sealed class RunawayTarget : PointerSource
{
    /// <summary>How high on him the pointer aims (his chest).</summary>
    public const float ChestHeight = 1.1f;

    private const float HeadHeight = 1.7f;
    private const float KneeHeight = 0.3f;

    // Close up his chest may be under or over the frame while the rest of him fills it.
    public override float Below => ChestHeight - KneeHeight;

    public override float Above => HeadHeight - ChestHeight;

    public override int Gather(Vector3[] into)
    {
        var runner = GamePlay.Instance?.Runaway_Level8;
        if (runner is null || runner.Down || !runner.GameObject.ActiveInHierarchy) return 0;
        into[0] = runner.Transform.Position + new Vector3(0f, ChestHeight, 0f);
        return 1;
    }

    public override bool IsPartOf(int index, Transform hit)
    {
        var runner = GamePlay.Instance?.Runaway_Level8?.Transform;
        return runner is not null && (hit == runner || hit.IsChildOf(runner));
    }
}
