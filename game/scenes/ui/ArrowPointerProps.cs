using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud.Pointer;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>The HUD's arrow pointers: the ring arrow to the runaway and the one to the rubbish (each hidden outside its level).</summary>
public static class ArrowPointerProps
{
    public const string Runaway = "RunawayPointer";
    public const string Rubbish = "RubbishPointer";

    /// <summary>The arrow's side, reference units.</summary>
    public const float ArrowSize = 128f;

    /// <summary>Both arrow pointers, sharing one set of arrow pictures.</summary>
    public static void Build(Scene scene, SceneObject hud)
    {
        var sprites = PointerArrowIcons.Paint(Color.FromHex("#3fe06a"));
        Build<RunawayTarget>(scene, hud, Runaway, sprites);
        Build<RubbishHeapTarget>(scene, hud, Rubbish, sprites);
    }

    private static void Build<TSource>(Scene scene, SceneObject hud, string name, Sprite[] sprites) where TSource : PointerSource, new()
    {
        // The pointer runs on the full-screen part, which stays active while the arrow comes and goes.
        var holder = Fill(scene, hud, name);
        var arrow = Rect(scene, holder, "Arrow", Centre, Vector2.Zero, new Vector2(ArrowSize, ArrowSize)).AddComponent<Image>();
        arrow.RaycastTarget = false;
        arrow.Sprite = sprites[0];
        var look = holder.AddComponent<ArrowRingLook>();
        look.Sprites = sprites;
        look.Arrow = arrow;
        var pointer = holder.AddComponent<ScreenPointer>();
        pointer.Source = holder.AddComponent<TSource>();
        pointer.Look = look;
        arrow.GameObject.SetActive(false);
    }
}
