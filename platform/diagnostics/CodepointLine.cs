/*
 * Builds a line of text in one fixed int array that is reused after Clear, ready for drawing by
 * code point. The Append methods return the line so calls can be chained, and all of them write
 * within the capacity: what does not fit is dropped without an error.
 */
namespace NetCafe.Platform.Diagnostics;

/// <summary>A reusable line of code points built from constant text and numbers without allocating.</summary>
public sealed class CodepointLine
{
    private readonly int[] buffer;

    public CodepointLine(int capacity = 96) => buffer = new int[capacity];

    public int Length { get; private set; }

    /// <summary>
    /// The live array, not a copy; only the first Length entries belong to the current line, and
    /// older text may follow them.
    /// </summary>
    public int[] Buffer => buffer;

    public CodepointLine Clear()
    {
        Length = 0;
        return this;
    }

    public CodepointLine Append(string text)
    {
        for (var i = 0; i < text.Length && Length < buffer.Length; i++) buffer[Length++] = text[i];
        return this;
    }

    /// <summary>Appends <paramref name="value"/> with <paramref name="decimals"/> digits after the point (0..3).</summary>
    public CodepointLine Append(double value, int decimals)
    {
        if (!double.IsFinite(value)) return Append("-");
        if (value < 0)
        {
            Push('-');
            value = -value;
        }
        var scale = decimals switch { <= 0 => 1L, 1 => 10L, 2 => 100L, _ => 1000L };
        // Rounding the scaled value as a whole lets carries reach the integer part: 0.999 with 2
        // decimals becomes 100 and prints 1.00. The cap at 1e12 keeps the product within a long.
        var scaled = (long)Math.Round(Math.Min(value, 1e12) * scale, MidpointRounding.AwayFromZero);
        AppendDigits(scaled / scale);
        if (decimals <= 0) return this;
        Push('.');
        var fraction = scaled % scale;
        // Walks down from the highest decimal place, so leading zeros survive: 5 at scale 100
        // gives 0, then 5.
        for (var divisor = scale / 10; divisor >= 1; divisor /= 10) Push('0' + (int)(fraction / divisor % 10));
        return this;
    }

    public CodepointLine Append(long value) => Append(value, 0);

    public override string ToString()
    {
        var chars = new char[Length];
        for (var i = 0; i < Length; i++) chars[i] = (char)buffer[i];
        return new string(chars);
    }

    private void AppendDigits(long value)
    {
        var start = Length;
        // The body runs at least once, so zero still prints a digit. Digits come out lowest first
        // and are reversed in place afterwards.
        do
        {
            Push('0' + (int)(value % 10));
            value /= 10;
        } while (value > 0);
        Array.Reverse(buffer, start, Length - start);
    }

    private void Push(int codepoint)
    {
        if (Length < buffer.Length) buffer[Length++] = codepoint;
    }
}
