using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>
/// Scrolls a tall <see cref="Content"/> vertically inside a <see cref="Viewport"/> (its own
/// rectangle when none is set), by the wheel over it or by dragging it. The content's height is
/// <see cref="FixedContentHeight"/> when set, else measured from the content and its direct
/// children (a label counts with its wrapped height). Everything below the scroll rect is clipped
/// to the viewport, for drawing and for the pointer. Offsets are in reference units; the
/// normalized position runs from 0 at the top to 1 at the bottom.
/// </summary>
public sealed class ScrollRect : Component
{
    private RectTransform? content;
    private Vector2 contentHome;
    private float offset;

    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            contentHome = value?.AnchoredPosition ?? Vector2.Zero;
            offset = 0f;
        }
    }

    public RectTransform? Viewport { get; set; }

    /// <summary>Reference units scrolled per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>The content's height in reference units; 0 measures it.</summary>
    public float FixedContentHeight { get; set; }

    /// <summary>How far the content is scrolled up, in reference units, kept within 0 and <see cref="MaxScrollOffset"/>.</summary>
    public float ScrollOffset
    {
        get => offset;
        set => Apply(value);
    }

    public float MaxScrollOffset => MathF.Max(0f, MeasureContentHeight() - ViewportLocalRect.Height);

    /// <summary>0 at the top, 1 at the bottom; always 0 when everything fits.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var max = MaxScrollOffset;
            return max > 0f ? Math.Clamp(offset / max, 0f, 1f) : 0f;
        }
        set
        {
            if (!float.IsNaN(value)) Apply(Math.Clamp(value, 0f, 1f) * MaxScrollOffset);
        }
    }

    /// <summary>The clipping rectangle in window pixels.</summary>
    public UiRect GetViewportScreenRect() => UiLayout.GetScreenRect(Viewport?.GameObject ?? GameObject);

    /// <summary>Height of the content in reference units.</summary>
    public float MeasureContentHeight()
    {
        if (FixedContentHeight > 0f) return FixedContentHeight;
        if (content is null || content.IsDestroyed) return 0f;
        var obj = content.GameObject;
        var top = UiLayout.FrameOf(obj).Local.Y;
        var bottom = BottomOf(obj);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveInHierarchy) bottom = MathF.Max(bottom, BottomOf(child));
        }
        return bottom - top;
    }

    /// <summary>Scrolls by wheel steps; a positive step (wheel away from the player) moves towards the top.</summary>
    public void ScrollByWheel(float steps) => Apply(offset - steps * ScrollSensitivity);

    /// <summary>Follows a pointer drag of <paramref name="pixelsDown"/> window pixels: dragging down shows what is above.</summary>
    internal void DragBy(float pixelsDown)
    {
        var scale = UiLayout.FrameOf(GameObject).PixelScale;
        if (scale > 0f) Apply(offset - pixelsDown / scale);
    }

    protected override void Awake()
    {
        if (content is not null) contentHome = content.AnchoredPosition - new Vector2(0f, -offset);
    }

    // The content may have shrunk (a shorter text): keep the offset within the new range.
    protected override void LateUpdate()
    {
        if (offset > 0f) Apply(offset);
    }

    private UiRect ViewportLocalRect => UiLayout.FrameOf(Viewport?.GameObject ?? GameObject).Local;

    private void Apply(float requested)
    {
        if (float.IsNaN(requested)) return;
        offset = Math.Clamp(requested, 0f, MaxScrollOffset);
        if (content is not null) content.AnchoredPosition = contentHome + new Vector2(0f, -offset);
    }

    private static float BottomOf(SceneObject obj)
    {
        var local = UiLayout.FrameOf(obj).Local;
        var bottom = local.Bottom;
        var label = obj.GetComponent<Label>();
        if (label is not null) bottom = MathF.Max(bottom, local.Y + label.PreferredHeight);
        return bottom;
    }
}
