namespace NetCafe.Engine.Ui;

/// <summary>
/// Breaks text into lines that fit a width: Chinese text between any two characters, Latin text
/// at spaces (a word wider than the line is split where it overflows), always at '\n'. Closing
/// punctuation never starts a line and opening brackets never end one. Lines are ranges of the
/// text, so wrapping allocates nothing beyond the list's own growth.
/// </summary>
public static class TextWrapper
{
    private const string NoBreakBefore = ",.;:?!)]}%'\"，。、；：？！）》」』】〕〉’”…·ー～";
    private const string NoBreakAfter = "([{（《「『【〔〈‘“";

    /// <summary>Fills <paramref name="lines"/>; a <paramref name="maxWidth"/> of 0 or less (or infinity) breaks only at '\n'.</summary>
    public static void Wrap(string text, float fontSize, float maxWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        if (text.Length == 0) return;
        if (!(maxWidth > 0f)) maxWidth = float.PositiveInfinity;
        var lineStart = 0;
        var width = 0f;
        var breakAt = -1;
        var ink = false;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c is '\n' or '\r')
            {
                AddLine(text, lineStart, i, fontSize, measurer, lines);
                i += c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                lineStart = i;
                width = 0f;
                breakAt = -1;
                ink = false;
                continue;
            }
            var length = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            var advance = measurer.MeasureWidth(text.AsSpan(i, length), fontSize);
            if (IsSpace(c))
            {
                // Spaces may hang past the edge; the line breaks after them.
                width += advance;
                i += length;
                continue;
            }
            if (ink && CanBreakBefore(text, i)) breakAt = i;
            if (width + advance > maxWidth && ink)
            {
                var end = breakAt > lineStart ? breakAt : i;
                AddLine(text, lineStart, end, fontSize, measurer, lines);
                lineStart = end;
                breakAt = -1;
                ink = lineStart < i;
                width = measurer.MeasureWidth(text.AsSpan(lineStart, i - lineStart), fontSize);
                continue;
            }
            width += advance;
            i += length;
            ink = true;
        }
        AddLine(text, lineStart, text.Length, fontSize, measurer, lines);
    }

    /// <summary>True for Chinese, Japanese and Korean characters, their punctuation and full-width forms.</summary>
    public static bool IsWide(char c) =>
        c >= '\u1100' && (c <= '\u115F'
            || (c >= '\u2E80' && c <= '\uA4CF')
            || (c >= '\uAC00' && c <= '\uD7A3')
            || char.IsHighSurrogate(c)
            || (c >= '\uF900' && c <= '\uFAFF')
            || (c >= '\uFE30' && c <= '\uFE4F')
            || (c >= '\uFF00' && c <= '\uFF60')
            || (c >= '\uFFE0' && c <= '\uFFE6'));

    private static bool IsSpace(char c) => c is ' ' or '\t';

    private static bool CanBreakBefore(string text, int i)
    {
        var c = text[i];
        var previous = text[i - 1];
        if (IsSpace(previous)) return true;
        if (NoBreakBefore.Contains(c) || NoBreakAfter.Contains(previous)) return false;
        return IsWide(c) || IsWide(previous);
    }

    private static void AddLine(string text, int start, int end, float fontSize, ITextMeasurer measurer, List<TextLine> lines)
    {
        while (end > start && IsSpace(text[end - 1])) end--;
        lines.Add(new TextLine(start, end - start, measurer.MeasureWidth(text.AsSpan(start, end - start), fontSize)));
    }
}
