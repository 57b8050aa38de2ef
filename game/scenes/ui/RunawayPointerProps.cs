using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>The HUD's pointer to the runaway when he is out of sight (it stays hidden in other levels).</summary>
public static class RunawayPointerProps
{
    public const string Name = "RunawayPointer";

    /// <summary>The arrow's side, reference units.</summary>
    public const float ArrowSize = 128f;

    public static SceneObject Build(Scene scene, SceneObject hud)
    {
        var holder = Fill(scene, hud, Name);
        var arrow = Rect(scene, holder, "Arrow", Centre, Vector2.Zero, new Vector2(ArrowSize, ArrowSize)).AddComponent<Image>();
        arrow.RaycastTarget = false;
        var pointer = holder.AddComponent<RunawayPointer>();
        pointer.Sprites = PointerArrowIcons.Paint(Color.FromHex("#3fe06a"));
        arrow.Sprite = pointer.Sprites[0];
        pointer.Arrow = arrow;
        arrow.GameObject.SetActive(false);
        return holder;
    }
}
