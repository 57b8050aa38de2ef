namespace NetCafe.Engine.Ui;

/// <summary>One wrapped line: a range of the label's text (trailing spaces left out) and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width)
{
    public ReadOnlySpan<char> Slice(string text) => text.AsSpan(Start, Length);
}
