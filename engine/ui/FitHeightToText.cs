using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>Keeps a label's rectangle as tall as its wrapped text, so a scroll view can measure it.</summary>
public sealed class FitHeightToText : Component
{
    private Label? label;
    private RectTransform? rect;

    protected override void Awake()
    {
        label = GetComponent<Label>();
        rect = GetComponent<RectTransform>();
    }

    protected override void LateUpdate()
    {
        if (label is null || rect is null) return;
        var height = label.PreferredHeight;
        if (MathF.Abs(rect.SizeDelta.Y - height) > 0.5f) rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }
}
