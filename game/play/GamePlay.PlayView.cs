using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Play;

/// <summary>
/// What of the play view goes once a level is won or lost: the whole HUD (hidden by its cover while
/// <see cref="LevelOver"/> holds), the item in the player's hands and the level's guide arrows, so the
/// closing shot and the outcome panels stand over a clean view. A revive brings them back.
/// </summary>
public sealed partial class GamePlay
{
    private readonly List<SceneObject> arrowsPutAway = new();
    private Camera? heldItemHiddenFrom;

    /// <summary>True from the moment the level is completed or failed until a revive continues it.</summary>
    public bool LevelOver { get; private set; }

    private void EndPlayView()
    {
        if (LevelOver) return;
        LevelOver = true;
        // The held item is the layer the player's camera draws over the scene; culling it hides only that.
        if (PlayerController?.View?.GameObject.GetComponent<Camera>() is { } eye)
        {
            eye.CullingMask &= ~eye.OverlayMask;
            heldItemHiddenFrom = eye;
        }
        foreach (var arrow in GuideArrows())
            if (arrow is { IsDestroyed: false, ActiveSelf: true })
            {
                arrow.SetActive(false);
                arrowsPutAway.Add(arrow);
            }
    }

    private void ResumePlayView()
    {
        if (!LevelOver) return;
        LevelOver = false;
        if (heldItemHiddenFrom is { IsDestroyed: false } eye) eye.CullingMask |= eye.OverlayMask;
        heldItemHiddenFrom = null;
        foreach (var arrow in arrowsPutAway)
            if (!arrow.IsDestroyed) arrow.SetActive(true);
        arrowsPutAway.Clear();
    }

    private IEnumerable<SceneObject?> GuideArrows() =>
        [Arrow1_Level7, Arrow2_Level7, Arrow3_Level7, Arrow_Level8, Arrow1_Level9, Arrow2_Level9, Arrow3_Level9];
}
