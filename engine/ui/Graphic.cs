using NetCafe.Engine.Animation;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Ui;

/// <summary>
/// Something a canvas draws: a colour, a rectangle from the layout, and whether the pointer can
/// hit it. A control (<see cref="Selectable"/>) that targets it tints it by its state.
/// </summary>
public abstract class Graphic : Component, IColorTarget, IAlphaTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's own alpha, kept within 0 to 1.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether the pointer hits this graphic (and the control above it in the hierarchy).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The control whose state tints this graphic, if any.</summary>
    public Selectable? TintSource { get; internal set; }

    /// <summary>The colour to draw with: own colour times the control's tint, alpha times the canvas groups' alpha.</summary>
    public Color GetDisplayColor()
    {
        var color = Color;
        var source = TintSource;
        if (source is not null && !source.IsDestroyed) color *= source.CurrentTint;
        return color.WithAlpha(color.A * CanvasGroup.AlphaAt(GameObject));
    }

    /// <summary>The alpha this graphic is drawn with.</summary>
    public float EffectiveAlpha => GetDisplayColor().A;

    public UiRect GetScreenRect() => UiLayout.GetScreenRect(GameObject);

    public Canvas? Canvas => UiLayout.CanvasOf(GameObject);

    protected override void Awake()
    {
        if (TintSource is not null) return;
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Selectable selectable && (selectable.TargetGraphic is null || selectable.TargetGraphic == this))
            {
                selectable.TargetGraphic = this;
                return;
            }
    }
}
