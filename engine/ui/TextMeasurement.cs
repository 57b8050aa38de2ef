using NetCafe.Engine.Core;
namespace NetCafe.Engine.Ui;

/// <summary>
/// The font metrics every label lays out with. The backend plugs in its real font here and calls
/// <see cref="NotifyMetricsChanged"/> when the font changes (e.g. glyphs were added), so labels wrap again.
/// </summary>
public static class TextMeasurement
{
    private static ITextMeasurer measurer = FixedAdvanceTextMeasurer.Instance;

    public static ITextMeasurer Measurer
    {
        get => measurer;
        set
        {
            measurer = value ?? FixedAdvanceTextMeasurer.Instance;
            Version++;
        }
    }

    /// <summary>Changes whenever the metrics may have changed; labels compare it with their cached layout.</summary>
    public static int Version { get; private set; }

    public static void NotifyMetricsChanged() => Version++;

    [StaticReset]
    internal static void Reset()
    {
        measurer = FixedAdvanceTextMeasurer.Instance;
        Version = 0;
    }
}
