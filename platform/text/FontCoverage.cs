using System.Globalization;

namespace NetCafe.Platform.Text;

/// <summary>The code points the shipped font has glyphs for, read from the list that ships beside it.</summary>
public sealed class FontCoverage
{
    private readonly HashSet<int>? codepoints;

    private FontCoverage(HashSet<int>? codepoints) => this.codepoints = codepoints;

    /// <summary>Every code point counts as covered (no list was found).</summary>
    public static FontCoverage Everything { get; } = new(null);

    public bool Covers(int codepoint) => codepoints?.Contains(codepoint) ?? true;

    /// <summary>Reads one hexadecimal code point a line; <see cref="Everything"/> when the file is missing or unreadable.</summary>
    public static FontCoverage Load(string listPath)
    {
        try
        {
            if (!File.Exists(listPath)) return Everything;
            var set = new HashSet<int>();
            foreach (var line in File.ReadLines(listPath))
            {
                var text = line.Trim();
                if (text.Length > 0 && int.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var cp)) set.Add(cp);
            }
            return set.Count > 0 ? new FontCoverage(set) : Everything;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Everything;
        }
    }
}
