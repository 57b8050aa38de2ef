/*
 * Builds a frame from four child objects, one per edge of the parent. AddBars picks the anchors
 * and thickness for each edge, and Bar makes the object, stretched along its edge by the anchors
 * and thickened by SizeDelta.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Ui;

/// <summary>A rectangular outline: four bars along the inside edges of an object's rectangle, which the pointer passes through.</summary>
public static class Outline
{
    public static void AddBars(Scene scene, SceneObject parent, float thickness, Color color)
    {
        Bar(scene, parent, "Top", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, thickness), color);
        Bar(scene, parent, "Bottom", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, thickness), color);
        Bar(scene, parent, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(thickness, 0f), color);
        Bar(scene, parent, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(thickness, 0f), color);
    }

    private static void Bar(Scene scene, SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Color color)
    {
        var bar = scene.CreateObject(name, parent);
        var rect = bar.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // Sharing the anchor's corner makes the thickness grow inwards: the bottom bar's pivot (0,
        // 1) puts its lower edge on the parent's, so it covers the last thickness units above it.
        rect.Pivot = anchorMin;
        rect.SizeDelta = size;
        var image = bar.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
    }
}
