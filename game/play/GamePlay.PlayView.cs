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
    private const int GuideArrowCount = 7;

    /// <summary>One bit for each of <see cref="GuideArrow"/> the level's end put away, to show again on a revive.</summary>
    private int arrowsPutAway;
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
        for (var i = 0; i < GuideArrowCount; i++)
            if (GuideArrow(i) is { IsDestroyed: false, ActiveSelf: true } arrow)
            {
                arrow.SetActive(false);
                arrowsPutAway |= 1 << i;
            }
    }

    private void ResumePlayView()
    {
        if (!LevelOver) return;
        LevelOver = false;
        if (heldItemHiddenFrom is { IsDestroyed: false } eye) eye.CullingMask |= eye.OverlayMask;
        heldItemHiddenFrom = null;
        for (var i = 0; i < GuideArrowCount; i++)
            if ((arrowsPutAway & (1 << i)) != 0 && GuideArrow(i) is { IsDestroyed: false } arrow) arrow.SetActive(true);
        arrowsPutAway = 0;
    }

    private SceneObject? GuideArrow(int index) => index switch
    {
        0 => Arrow1_Level7,
        1 => Arrow2_Level7,
        2 => Arrow3_Level7,
        3 => Arrow_Level8,
        4 => Arrow1_Level9,
        5 => Arrow2_Level9,
        _ => Arrow3_Level9,
    };
}
