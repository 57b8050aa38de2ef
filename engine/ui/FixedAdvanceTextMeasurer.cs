namespace NetCafe.Engine.Ui;

/// <summary>
/// Metrics without a font, so layout works headless: a Chinese (or other wide) character advances
/// one em, anything else 0.55 em, and lines are 1.2 em apart.
/// </summary>
public sealed class FixedAdvanceTextMeasurer : ITextMeasurer
{
    public const float WideAdvance = 1f;
    public const float NarrowAdvance = 0.55f;
    public const float LineHeightFactor = 1.2f;

    public static readonly FixedAdvanceTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var ems = 0f;
        foreach (var c in text)
        {
            if (char.IsLowSurrogate(c) || char.IsControl(c)) continue;
            ems += TextWrapper.IsWide(c) ? WideAdvance : NarrowAdvance;
        }
        return ems * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineHeightFactor;
}
