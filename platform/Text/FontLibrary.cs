using System.Diagnostics;
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.UI;
using Raylib_cs;

namespace NetCafe.Platform.Text;

/// <summary>
/// The game's one typeface, rasterised for exactly the code points the texts use. Texts announce
/// their characters with <see cref="Require"/>; <see cref="Commit"/> rebuilds the glyph atlas at
/// most once a frame when something new appeared. Sizes are em sizes: a line is
/// <see cref="LineHeight"/> tall.
/// </summary>
public sealed unsafe class FontLibrary : ITextMeasurer, IDisposable
{
    /// <summary>Rasterised line height in pixels: crisp up to large 1080p titles, mipmapped below.</summary>
    public const int AtlasLineHeight = 72;

    private readonly byte[]? fileData;
    private readonly FontCoverage coverage;
    private readonly FontFileMetrics metrics;
    private readonly HashSet<int> wanted = new();
    private readonly HashSet<int> warnedMissing = new();
    private readonly Dictionary<int, int> glyphIndex = new();
    private Font font;
    private bool ownsFont;
    private bool dirty;

    private FontLibrary(byte[]? fileData, FontCoverage coverage)
    {
        this.fileData = fileData;
        this.coverage = coverage;
        metrics = fileData is null ? FontFileMetrics.Fallback : FontFileMetrics.Read(fileData);
        for (var c = 32; c < 127; c++) wanted.Add(c);
        dirty = true;
    }

    /// <summary>Number of atlas rebuilds so far.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Milliseconds the last rebuild took.</summary>
    public double LastRebuildMs { get; private set; }

    public int GlyphCount => glyphIndex.Count;

    public bool IsShippedFont => fileData is not null;

    public Font Font => font;

    public FontFileMetrics Metrics => metrics;

    /// <summary>
    /// Loads the shipped font from <paramref name="fontPath"/> (found beside the program when null).
    /// Without it the native built-in font is used (Latin only) and an error is logged.
    /// Needs the window to be open.
    /// </summary>
    public static FontLibrary Open(string? fontPath = null)
    {
        fontPath ??= AssetLocator.Find(AssetLocator.FontRelativePath);
        if (fontPath is not null)
        {
            try
            {
                var data = File.ReadAllBytes(fontPath);
                var list = Path.ChangeExtension(fontPath, ".codepoints.txt");
                var library = new FontLibrary(data, FontCoverage.Load(list));
                library.Commit();
                return library;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The game font {fontPath} could not be read ({e.Message}); Chinese text will not show.");
            }
        }
        else
        {
            Log.Error($"The game font {AssetLocator.FontRelativePath} was not found beside the program; Chinese text will not show.");
        }
        var fallback = new FontLibrary(null, FontCoverage.Everything);
        fallback.Commit();
        return fallback;
    }

    /// <summary>Notes every character of <paramref name="text"/>; new ones are rasterised at the next <see cref="Commit"/>.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodepoint(text, ref i);
            if (cp < 32 || wanted.Contains(cp)) continue;
            if (!coverage.Covers(cp))
            {
                if (warnedMissing.Add(cp)) Log.Warning($"The game font has no glyph for U+{cp:X4}; it is left out.");
                continue;
            }
            wanted.Add(cp);
            dirty = true;
        }
    }

    /// <summary>Rebuilds the atlas when new characters were required; true when it did.</summary>
    public bool Commit()
    {
        if (!dirty) return false;
        dirty = false;
        var started = Stopwatch.GetTimestamp();
        var previous = font;
        var ownedPrevious = ownsFont;
        if (fileData is null)
        {
            font = Raylib.GetFontDefault();
            ownsFont = false;
        }
        else
        {
            var codepoints = new int[wanted.Count];
            wanted.CopyTo(codepoints);
            Array.Sort(codepoints);
            var loaded = Raylib.LoadFontFromMemory(".otf", fileData, AtlasLineHeight, codepoints, codepoints.Length);
            if (loaded.GlyphCount == 0 || loaded.Texture.Id == 0)
            {
                Log.Error("The game font could not be rasterised; the built-in font is used instead.");
                font = Raylib.GetFontDefault();
                ownsFont = false;
            }
            else
            {
                font = loaded;
                ownsFont = true;
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(&texture);
                font.Texture = texture;
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            }
        }
        if (ownedPrevious) Raylib.UnloadFont(previous);
        glyphIndex.Clear();
        for (var i = 0; i < font.GlyphCount; i++) glyphIndex[font.Glyphs[i].Value] = i;
        Rebuilds++;
        LastRebuildMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return true;
    }

    /// <summary>Height of one line of text at <paramref name="emSize"/>.</summary>
    public float LineHeight(float emSize) => emSize * metrics.LineHeightEm;

    /// <summary>Width of <paramref name="text"/> (one line) at <paramref name="emSize"/>.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float emSize)
    {
        var scale = PixelScale(emSize);
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
            width += Advance(NextCodepoint(text, ref i), scale, emSize);
        return width;
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/>.</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 topLeft, float emSize, Color tint)
    {
        var scale = PixelScale(emSize);
        var pad = font.GlyphPadding;
        var x = MathF.Round(topLeft.X);
        var y = MathF.Round(topLeft.Y);
        var texture = font.Texture;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodepoint(text, ref i);
            if (!glyphIndex.TryGetValue(cp, out var index))
            {
                x += Advance(cp, scale, emSize);
                continue;
            }
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (cp != ' ' && cp != '\t' && rec.Width > 0)
            {
                var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var dest = new Rectangle(x + (glyph.OffsetX - pad) * scale, y + (glyph.OffsetY - pad) * scale,
                    (rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale);
                Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
            }
            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale;
        }
    }

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(font);
        ownsFont = false;
        font = default;
        glyphIndex.Clear();
    }

    private float PixelScale(float emSize) => font.BaseSize == 0 ? 0f : emSize * metrics.LineHeightEm / font.BaseSize;

    private float Advance(int cp, float scale, float emSize)
    {
        if (cp < 32) return 0f;
        if (glyphIndex.TryGetValue(cp, out var index))
        {
            var glyph = font.Glyphs[index];
            return (glyph.AdvanceX == 0 ? font.Recs[index].Width : glyph.AdvanceX) * scale;
        }
        // Not rasterised yet: ideographs and full-width forms are one em, the rest about half.
        return cp >= 0x2E80 ? emSize : emSize * 0.5f;
    }

    private static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }
        return c;
    }
}
