using Raylib_cs;

namespace NetCafe.Platform.Text;

/// <summary>One uploaded glyph atlas and the lookup from code point to its glyph slot.</summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private readonly Dictionary<int, int> glyphIndex = new();
    private Font font;
    private bool ownsFont;

    public Font Font => font;

    public int GlyphCount => glyphIndex.Count;

    /// <summary>Swaps in <paramref name="next"/>, freeing the previous font when it was ours.</summary>
    public void Install(Font next, bool owned)
    {
        var previous = font;
        var ownedPrevious = ownsFont;
        font = next;
        ownsFont = owned;
        if (ownedPrevious) Raylib.UnloadFont(previous);
        glyphIndex.Clear();
        for (var i = 0; i < font.GlyphCount; i++) glyphIndex[font.Glyphs[i].Value] = i;
    }

    public bool TryGetGlyph(int codepoint, out int index) => glyphIndex.TryGetValue(codepoint, out index);

    /// <summary>Factor from atlas pixels to screen pixels for a line <paramref name="linePixels"/> tall.</summary>
    public float ScaleFor(float linePixels) => font.BaseSize == 0 ? 0f : linePixels / font.BaseSize;

    /// <summary>Pen advance of the glyph in slot <paramref name="index"/>, in atlas pixels.</summary>
    public float AdvanceOf(int index)
    {
        var advance = font.Glyphs[index].AdvanceX;
        return advance == 0 ? font.Recs[index].Width : advance;
    }

    /// <summary>Draws the glyph in slot <paramref name="index"/> with its pen position at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void DrawGlyph(int index, float x, float y, float scale, Color tint)
    {
        var glyph = font.Glyphs[index];
        var rec = font.Recs[index];
        if (rec.Width <= 0) return;
        var pad = font.GlyphPadding;
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dest = new Rectangle(x + (glyph.OffsetX - pad) * scale, y + (glyph.OffsetY - pad) * scale,
            (rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale);
        Raylib.DrawTexturePro(font.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(font);
        ownsFont = false;
        font = default;
        glyphIndex.Clear();
    }
}
