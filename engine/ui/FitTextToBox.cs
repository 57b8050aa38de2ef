using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>
/// Keeps a one-line label inside its rectangle: when the text at its chosen size would run past
/// the sides (less <see cref="Padding"/> each), the font shrinks until it fits, never below half
/// the chosen size; a shorter text grows back. Checked when the text or the width changes.
/// </summary>
public sealed class FitTextToBox : Component
{
    /// <summary>Room kept clear at each side, in reference units.</summary>
    public float Padding = 16f;

    private Label? label;
    private RectTransform? rect;
    private float chosenSize;
    private float lastSet = -1f;
    private string? fittedText;
    private float fittedWidth = -1f;

    protected override void Awake()
    {
        label = GetComponent<Label>();
        rect = GetComponent<RectTransform>();
        Fit();
    }

    protected override void LateUpdate() => Fit();

    /// <summary>Fits now (the builder calls it once the caption is set).</summary>
    public void Fit()
    {
        if (label is null || rect is null) return;
        // A size set from outside (a builder, a page) is the new chosen size.
        var resized = MathF.Abs(label.FontSize - lastSet) > 0.01f;
        if (resized) chosenSize = label.FontSize;
        var width = rect.GetLocalRect().Width - 2f * Padding;
        if (!resized && ReferenceEquals(fittedText, label.Text) && MathF.Abs(fittedWidth - width) < 0.5f) return;
        fittedText = label.Text;
        fittedWidth = width;
        var natural = TextMeasurement.Measurer.MeasureWidth(label.Text, chosenSize);
        var size = natural <= width || natural <= 0f ? chosenSize : MathF.Max(chosenSize * 0.5f, chosenSize * width / natural);
        if (MathF.Abs(label.FontSize - size) > 0.01f) label.FontSize = size;
        lastSet = label.FontSize;
    }
}
