using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Game.Levels;
using NetCafe.Game.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Hud.Pointer;

/// <summary>
/// Level 5: the heaps still to mop. While any is in plain view the player can see where to go; when
/// none is, the pointer turns him to the nearest. A heap only just inside the frame counts as out of
/// it: the edges are where the hint panel and the counter sit.
/// </summary>
public sealed class RubbishHeapTarget : PointerSource
{
    /// <summary>The heap's stink column over it counts as seeing the heap.</summary>
    private const float ColumnHeight = 1f;

    private static readonly int Level = LevelTable.IndexOf(LevelKind.MopFloor);

    public override float SeenAcross => 0.85f;

    public override float SeenUpDown => 0.85f;

    public override float Above => ColumnHeight;

    public override int Gather(Vector3[] into)
    {
        var play = GamePlay.Instance;
        if (play is null || play.currentLevelIndex != Level) return 0;
        var heaps = play.Garbage_Level5;
        var count = 0;
        for (var i = 0; i < heaps.Length && count < into.Length; i++)
            if (heaps[i] is { ActiveInHierarchy: true, IsDestroyed: false } heap) into[count++] = heap.Transform.Position;
        return count;
    }

    public override bool IsPartOf(int index, Transform hit)
    {
        // Sight lines only run for heaps in frame; any heap stopping one is a heap in view.
        for (var t = hit; t is not null; t = t.Parent)
            if (t.GameObject.Tag == WorldTags.Garbage) return true;
        return false;
    }
}
