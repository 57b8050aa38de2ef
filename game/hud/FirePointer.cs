using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;

namespace NetCafe.Game.Hud;

/// <summary>
/// In the fire level, a mark at the side of the view pointing the way to the nearest fire still
/// burning, shown only while no burning fire is on screen: a fire in view is found by its flames
/// and smoke, and a mark pointing away from it would only lead the player off.
/// </summary>
public sealed class FirePointer : Component
{
    /// <summary>How high over its base a fire's flames are looked for on screen.</summary>
    public const float FlameHeight = 0.6f;

    // The HUD's corners, as shares of the screen from its left and bottom: the clock's stack at the
    // top left and the hint panel at the top right, with the task bar between them. A fire drawn
    // under them is not seen.
    private const float Edge = 0.02f;
    private const float TopBand = 0.14f;
    private const float StackRight = 0.16f, StackBottom = 0.64f;
    private const float HintLeft = 0.70f, HintBottom = 0.71f;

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
        var camera = RenderRegistry.Current?.MainCamera;
        var aspect = UiScreen.Width / (float)UiScreen.Height;
        var eye = view.Position;
        SceneObject? nearest = null;
        var best = float.MaxValue;
        foreach (var fire in Fires)
        {
            if (!fire.ActiveInHierarchy) continue;
            if (camera is not null && OnScreen(camera.WorldToViewport(fire.Transform.Position + new Vector3(0f, FlameHeight, 0f), aspect))) return 0;
            var distance = Vector3.DistanceSquared(fire.Transform.Position, eye);
            if (distance < best) (nearest, best) = (fire, distance);
        }
        if (nearest is null) return 0;
        var to = nearest.Transform.Position - eye;
        var forward = view.Forward;
        var aside = MathF.Atan2(to.X, to.Z) - MathF.Atan2(forward.X, forward.Z);
        aside = MathF.IEEERemainder(aside, 2f * MathF.PI);
        // The view turns right (clockwise from above) as the yaw grows.
        return aside > 0f ? 1 : -1;
    }

    /// <summary>Whether a point of the view (see <see cref="Camera.WorldToViewport"/>) is seen: in front, on screen and not under the HUD.</summary>
    public static bool OnScreen(Vector3 at)
    {
        if (at.Z <= 0f || at.X < Edge || at.X > 1f - Edge || at.Y < Edge || at.Y > 1f - TopBand) return false;
        if (at.X < StackRight && at.Y > StackBottom) return false;
        return !(at.X > HintLeft && at.Y > HintBottom);
    }
}
