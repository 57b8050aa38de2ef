using System.Diagnostics;
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using Raylib_cs;

namespace NetCafe.Platform.Text;

/// <summary>
/// The game's one typeface, rasterised for exactly the code points the texts use. Texts announce
/// their characters with <see cref="Require"/>; <see cref="Commit"/> rebuilds the glyph atlas at
/// most once a frame when something new appeared. Sizes are em sizes: a line is
/// <see cref="LineHeight"/> tall. Characters drawn in lines taller than
/// <see cref="LargeTextLinePixels"/> are rasterised again, on a worker, into a second atlas at
/// <see cref="LargeAtlasLineHeight"/>, so big titles are not blown up from small glyphs.
/// Pen advances always come from the first atlas, so layout does not shift when the second arrives.
/// </summary>
public sealed unsafe class FontLibrary : ITextMeasurer, IDisposable
{
    /// <summary>Rasterised line height in pixels: crisp up to large 1080p titles, mipmapped below.</summary>
    public const int AtlasLineHeight = 72;

    /// <summary>Line height of the atlas for large text: about the tallest title line at 1080p.</summary>
    public const int LargeAtlasLineHeight = 256;

    /// <summary>Lines taller than this (in screen pixels) draw from the large atlas once it is ready.</summary>
    public const float LargeTextLinePixels = 84f;

    private readonly byte[]? fileData;
    private readonly FontCoverage coverage;
    private readonly FontFileMetrics metrics;
    private readonly HashSet<int> wanted = new();
    private readonly HashSet<int> warnedMissing = new();
    private readonly HashSet<int> wantedLarge = new();
    private readonly GlyphAtlas atlas = new();
    private readonly GlyphAtlas largeAtlas = new();
    private bool dirty;
    private bool largeDirty;
    private bool largeFailed;
    private Task<GlyphRaster?>? pending;
    private Task<GlyphRaster?>? largePending;

    private FontLibrary(byte[]? fileData, FontCoverage coverage)
    {
        this.fileData = fileData;
        this.coverage = coverage;
        metrics = fileData is null ? FontFileMetrics.Fallback : FontFileMetrics.Read(fileData);
        for (var c = 32; c < 127; c++) wanted.Add(c);
    }

    /// <summary>Number of atlas rebuilds so far.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Rises whenever either atlas is replaced (the old one's memory is then free).</summary>
    public int AtlasVersion { get; private set; }

    /// <summary>Milliseconds the last rebuild took.</summary>
    public double LastRebuildMs { get; private set; }

    public int GlyphCount => atlas.GlyphCount;

    /// <summary>Characters in the large-text atlas so far.</summary>
    public int LargeGlyphCount => largeAtlas.GlyphCount;

    public bool IsShippedFont => fileData is not null;

    public Font Font => atlas.Font;

    public FontFileMetrics Metrics => metrics;

    /// <summary>
    /// Loads the shipped font from <paramref name="fontPath"/> (found beside the program when null)
    /// and starts rasterising the characters of <paramref name="initialTexts"/> on a worker thread,
    /// so that work overlaps opening the window. Without the font the native built-in font is
    /// used (Latin only) and an error is logged. Draw only after the window is open.
    /// </summary>
    public static FontLibrary Begin(IEnumerable<string>? initialTexts = null, string? fontPath = null)
    {
        fontPath ??= AssetLocator.Find(AssetLocator.FontRelativePath);
        FontLibrary library;
        if (fontPath is null)
        {
            Log.Error($"The game font {AssetLocator.FontRelativePath} was not found beside the program; Chinese text will not show.");
            library = new FontLibrary(null, FontCoverage.Everything);
        }
        else
        {
            try
            {
                var data = File.ReadAllBytes(fontPath);
                library = new FontLibrary(data, FontCoverage.Load(Path.ChangeExtension(fontPath, ".codepoints.txt")));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The game font {fontPath} could not be read ({e.Message}); Chinese text will not show.");
                library = new FontLibrary(null, FontCoverage.Everything);
            }
        }
        if (initialTexts is not null)
            foreach (var text in initialTexts) library.Require(text);
        library.StartRaster();
        return library;
    }

    /// <summary>Loads the font with the window already open and rasterises at once.</summary>
    public static FontLibrary Open(string? fontPath = null)
    {
        var library = Begin(null, fontPath);
        library.Commit();
        return library;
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

    /// <summary>Rebuilds the atlas when new characters were required (or takes the one rasterised ahead); true when it did.</summary>
    public bool Commit()
    {
        CommitLarge();
        if (pending is null && !dirty) return false;
        var started = Stopwatch.GetTimestamp();
        GlyphRaster? raster;
        if (pending is not null && !dirty)
        {
            raster = pending.Result;
        }
        else
        {
            // Characters arrived after the ahead-of-time raster started: rasterise the lot again.
            pending?.Result?.Discard();
            raster = fileData is null ? null : GlyphRaster.Rasterize(fileData, TakeWanted(), AtlasLineHeight);
        }
        pending = null;
        dirty = false;
        Install(raster);
        Rebuilds++;
        AtlasVersion++;
        LastRebuildMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return true;
    }

    /// <summary>Height of one line of text at <paramref name="emSize"/>.</summary>
    public float LineHeight(float emSize) => emSize * metrics.LineHeightEm;

    /// <summary>Width of <paramref name="text"/> (one line) at <paramref name="emSize"/>.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float emSize)
    {
        var scale = atlas.ScaleFor(LineHeight(emSize));
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
            width += Advance(NextCodepoint(text, ref i), scale, emSize);
        return width;
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/>.</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 topLeft, float emSize, Color tint)
    {
        var linePixels = LineHeight(emSize);
        var scale = atlas.ScaleFor(linePixels);
        var large = linePixels > LargeTextLinePixels;
        if (large) RequireLarge(text);
        var largeScale = largeAtlas.ScaleFor(linePixels);
        var x = MathF.Round(topLeft.X);
        var y = MathF.Round(topLeft.Y);
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodepoint(text, ref i);
            if (!atlas.TryGetGlyph(cp, out var index))
            {
                x += Advance(cp, scale, emSize);
                continue;
            }
            if (cp != ' ' && cp != '\t')
            {
                if (large && largeAtlas.TryGetGlyph(cp, out var largeIndex)) largeAtlas.DrawGlyph(largeIndex, x, y, largeScale, tint);
                else atlas.DrawGlyph(index, x, y, scale, tint);
            }
            x += atlas.AdvanceOf(index) * scale;
        }
    }

    public void Dispose()
    {
        pending?.Result?.Discard();
        pending = null;
        largePending?.Result?.Discard();
        largePending = null;
        atlas.Dispose();
        largeAtlas.Dispose();
    }

    private void StartRaster()
    {
        dirty = false;
        if (fileData is null)
        {
            pending = Task.FromResult<GlyphRaster?>(null);
            return;
        }
        pending = RasterizeAhead(fileData, TakeWanted(), AtlasLineHeight);
    }

    private int[] TakeWanted()
    {
        var codepoints = new int[wanted.Count];
        wanted.CopyTo(codepoints);
        Array.Sort(codepoints);
        return codepoints;
    }

    private void Install(GlyphRaster? raster)
    {
        if (raster is null)
        {
            if (fileData is not null) Log.Error("The game font could not be rasterised; the built-in font is used instead.");
            atlas.Install(Raylib.GetFontDefault(), owned: false);
            return;
        }
        var next = raster.ToFont();
        Raylib.SetTextureFilter(next.Texture, TextureFilter.Trilinear);
        atlas.Install(next, owned: true);
    }

    /// <summary>Notes the characters of a large line that the large atlas lacks; they are rasterised in one batch.</summary>
    private void RequireLarge(ReadOnlySpan<char> text)
    {
        if (fileData is null || largeFailed) return;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodepoint(text, ref i);
            if (cp <= ' ' || !atlas.TryGetGlyph(cp, out _)) continue;
            if (wantedLarge.Add(cp)) largeDirty = true;
        }
    }

    /// <summary>Takes a finished large-text raster, and starts the next one when characters were added.</summary>
    private void CommitLarge()
    {
        if (largePending is not null)
        {
            if (!largePending.IsCompleted) return;
            var raster = largePending.Result;
            largePending = null;
            if (raster is null)
            {
                largeFailed = true;
                largeDirty = false;
                Log.Warning("Large text could not be rasterised; it is drawn from the small glyphs.");
                return;
            }
            var next = raster.ToFont();
            Raylib.SetTextureFilter(next.Texture, TextureFilter.Trilinear);
            largeAtlas.Install(next, owned: true);
            AtlasVersion++;
        }
        if (!largeDirty || fileData is null) return;
        largeDirty = false;
        var codepoints = new int[wantedLarge.Count];
        wantedLarge.CopyTo(codepoints);
        Array.Sort(codepoints);
        largePending = RasterizeAhead(fileData, codepoints, LargeAtlasLineHeight);
    }

    // Its own method: a lambda's captures would otherwise be allocated on every call of the caller.
    private static Task<GlyphRaster?> RasterizeAhead(byte[] data, int[] codepoints, int lineHeight) =>
        Task.Run(() => GlyphRaster.Rasterize(data, codepoints, lineHeight));

    private float Advance(int cp, float scale, float emSize)
    {
        if (cp < 32) return 0f;
        if (atlas.TryGetGlyph(cp, out var index)) return atlas.AdvanceOf(index) * scale;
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
