namespace NetCafe.Engine.Ui;

/// <summary>
/// A text label. It wraps its text to its rectangle's width in reference units and keeps the
/// lines until the text, the size, the width, the wrap flag or the font metrics change; the
/// backend draws <see cref="Lines"/> at <see cref="GetPixelFontSize"/>. Labels let the pointer
/// through unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Label : Graphic
{
    private string text = "";
    private float fontSize = 36f;
    private float lineSpacing = 1f;
    private List<TextLine> lines = new();
    private List<string?> lineTexts = new();
    private string? wrappedText;
    private float wrappedSize;
    private float wrappedWidth;
    private bool wrappedWrap;
    private ITextMeasurer? wrappedMeasurer;
    private int wrappedMetricsVersion;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Font size in reference units (an em).</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A font size is a positive number.");
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Wraps to the rectangle's width; when off, lines break only at '\n'.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => lineSpacing = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Line spacing is a positive number.");
    }

    public bool Bold { get; set; }

    /// <summary>Counts the times the lines were laid out again, so a backend can rebuild what it caches per line.</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>The wrapped lines, laid out again only when something they depend on changed.</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            Refresh();
            return lines;
        }
    }

    /// <summary>Line height in reference units, spacing included.</summary>
    public float LineHeight => TextMeasurement.Measurer.LineHeight(fontSize) * lineSpacing;

    /// <summary>Height the wrapped text needs, in reference units.</summary>
    public float PreferredHeight => Lines.Count * LineHeight;

    /// <summary>Width of the widest wrapped line, in reference units.</summary>
    public float PreferredWidth
    {
        get
        {
            var widest = 0f;
            var all = Lines;
            for (var i = 0; i < all.Count; i++) widest = MathF.Max(widest, all[i].Width);
            return widest;
        }
    }

    /// <summary>The font size in window pixels.</summary>
    public float GetPixelFontSize() => fontSize * UiLayout.FrameOf(GameObject).PixelScale;

    /// <summary>The characters of line <paramref name="index"/>.</summary>
    public ReadOnlySpan<char> GetLineSpan(int index) => Lines[index].Slice(text);

    /// <summary>Line <paramref name="index"/> as a string, made once per layout.</summary>
    public string GetLineText(int index)
    {
        var line = Lines[index];
        return lineTexts[index] ??= text.Substring(line.Start, line.Length);
    }

    private void Refresh()
    {
        var width = Wrap && IsAttached ? UiLayout.FrameOf(GameObject).Local.Width : 0f;
        var measurer = TextMeasurement.Measurer;
        if (ReferenceEquals(wrappedText, text) && wrappedSize == fontSize && wrappedWidth == width && wrappedWrap == Wrap
            && ReferenceEquals(wrappedMeasurer, measurer) && wrappedMetricsVersion == TextMeasurement.Version) return;
        TextWrapper.Wrap(text, fontSize, Wrap ? width : 0f, measurer, lines);
        lineTexts.Clear();
        for (var i = 0; i < lines.Count; i++) lineTexts.Add(null);
        wrappedText = text;
        wrappedSize = fontSize;
        wrappedWidth = width;
        wrappedWrap = Wrap;
        wrappedMeasurer = measurer;
        wrappedMetricsVersion = TextMeasurement.Version;
        LayoutVersion++;
    }
}
