using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>
/// Keeps a panel as tall as the wrapped text of one of its labels (plus the space above and below
/// it), so a short hint takes a small corner of the view and a long one still fits.
/// </summary>
public sealed class FitPanelToLabel : Component
{
    public Label? Text;
    public float Above;
    public float Below;

    private RectTransform? rect;
    private RectTransform? textRect;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        textRect = Text?.GetComponent<RectTransform>();
    }

    protected override void LateUpdate()
    {
        if (Text is null || rect is null || textRect is null) return;
        var textHeight = Text.PreferredHeight;
        if (MathF.Abs(textRect.SizeDelta.Y - textHeight) > 0.5f) textRect.SizeDelta = new Vector2(textRect.SizeDelta.X, textHeight);
        var height = Above + textHeight + Below;
        if (MathF.Abs(rect.SizeDelta.Y - height) > 0.5f) rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }
}
