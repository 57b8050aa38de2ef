using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>
/// Places a UI object inside its parent's rectangle, in the canvas's reference units. Y grows
/// downwards: anchor and pivot (0, 0) are the top-left corner, (1, 1) the bottom-right, and a
/// positive <see cref="AnchoredPosition"/>.Y moves the object down. The anchors pick two points
/// of the parent; the rectangle spans them plus <see cref="SizeDelta"/>, and its pivot sits at
/// the pivot-weighted point between them plus <see cref="AnchoredPosition"/>. The object's
/// transform scale (X, Y) scales the rectangle and its children about the pivot; the transform's
/// position is not used.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>
    /// Covers the whole window whatever its parent (a background, a popup's shade), past the
    /// canvas's safe area; the other fields are then not used.
    /// </summary>
    public bool CoverWindow { get; set; }

    /// <summary>Pins the rectangle to one point of the parent (a corner, an edge's middle, the centre), with its pivot there too.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Covers the parent's rectangle, less <paramref name="inset"/> units on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Half;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>The rectangle in window pixels, through every parent up to the canvas's scaling.</summary>
    public UiRect GetScreenRect() => UiLayout.FrameOf(GameObject).ScreenRect;

    /// <summary>The rectangle in reference units (before any transform scale).</summary>
    public UiRect GetLocalRect() => UiLayout.FrameOf(GameObject).Local;

    public UiFrame GetFrame() => UiLayout.FrameOf(GameObject);

    internal UiFrame PlaceIn(UiFrame outer)
    {
        var parent = outer.Local;
        var low = parent.Position + AnchorMin * parent.Size;
        var high = parent.Position + AnchorMax * parent.Size;
        var size = high - low + SizeDelta;
        var pivotPoint = low + (high - low) * Pivot + AnchoredPosition;
        var corner = pivotPoint - size * Pivot;
        var local = new UiRect(corner.X, corner.Y, size.X, size.Y);
        var scale = Transform.LocalScale;
        return outer.Nest(local, pivotPoint, new Vector2(scale.X, scale.Y));
    }
}
