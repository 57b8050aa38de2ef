using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Game.Play;

namespace NetCafe.Game.Hud;

/// <summary>
/// In the fire level, a mark at the side of the view pointing the way to the nearest fire still
/// burning while that fire is out of sight to the side or behind; a fire in view is found by its
/// flames and smoke.
/// </summary>
public sealed class FirePointer : Component
{
    /// <summary>How far aside (degrees, either way) a fire may be before the mark points to it.</summary>
    public const float InViewDegrees = 35f;

    public SceneObject[] Fires = [];
    public SceneObject ToLeft = null!, ToRight = null!;

    /// <summary>The side pointed to now: -1 left, 1 right, 0 none.</summary>
    public int Side { get; private set; }

    protected override void LateUpdate()
    {
        var side = Wanted();
        if (side == Side) return;
        Side = side;
        ToLeft.SetActive(side < 0);
        ToRight.SetActive(side > 0);
    }

    private int Wanted()
    {
        var play = GamePlay.Instance;
        // Only with the extinguisher in hand: not in the short circuit's cut-scene nor the ending.
        if (play is null || !play.Fire_Extinghser.ActiveInHierarchy || play.PlayerController?.View is not { } view) return 0;
        var eye = view.Position;
        SceneObject? nearest = null;
        var best = float.MaxValue;
        foreach (var fire in Fires)
        {
            if (!fire.ActiveInHierarchy) continue;
            var distance = Vector3.DistanceSquared(fire.Transform.Position, eye);
            if (distance < best) (nearest, best) = (fire, distance);
        }
        if (nearest is null) return 0;
        var to = nearest.Transform.Position - eye;
        var forward = view.Forward;
        var aside = MathF.Atan2(to.X, to.Z) - MathF.Atan2(forward.X, forward.Z);
        aside = MathF.IEEERemainder(aside, 2f * MathF.PI) * 180f / MathF.PI;
        if (MathF.Abs(aside) <= InViewDegrees) return 0;
        // The view turns right (clockwise from above) as the yaw grows.
        return aside > 0f ? 1 : -1;
    }
}
