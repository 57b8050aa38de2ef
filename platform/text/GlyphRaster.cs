using Raylib_cs;

namespace NetCafe.Platform.Text;

/// <summary>
/// Glyphs rasterised and packed into a mipmapped one-byte coverage atlas on the CPU: safe to make on a worker thread
/// while the window opens. Only turning the atlas into a texture needs the window.
/// </summary>
internal sealed unsafe class GlyphRaster
{
    public const int Padding = 4;

    private GlyphRaster(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas, int size)
    {
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Atlas = atlas;
        Size = size;
    }

    public GlyphInfo* Glyphs { get; }
    public Rectangle* Recs { get; }
    public int Count { get; }
    public Image Atlas { get; }
    public int Size { get; }

    /// <summary>Rasterises <paramref name="codepoints"/> at <paramref name="size"/> pixels a line; null when the font yields nothing.</summary>
    public static GlyphRaster? Rasterize(byte[] fontFile, int[] codepoints, int size)
    {
        GlyphInfo* glyphs;
        fixed (byte* file = fontFile)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(file, fontFile.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        var atlas = GlyphAtlasPacker.Pack(glyphs, codepoints.Length, Padding, out var recs);
        // The atlas holds every glyph now: the separate glyph images would only be kept twice.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (atlas.Data is null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs is not null) Raylib.MemFree(recs);
            return null;
        }
        // Mip levels made here, off the main thread: the GPU's own mipmapping is slow to start under software rendering.
        Raylib.ImageMipmaps(&atlas);
        return new GlyphRaster(glyphs, recs, codepoints.Length, atlas, size);
    }

    /// <summary>Frees a raster that will not be used.</summary>
    public void Discard()
    {
        Raylib.UnloadFontData(Glyphs, Count);
        Raylib.MemFree(Recs);
        Raylib.UnloadImage(Atlas);
    }

    /// <summary>Uploads the atlas and hands the glyphs over to a native font (which then owns them).</summary>
    public Font ToFont()
    {
        var atlas = Atlas;
        // One byte a pixel read as alpha; where the driver cannot be told so, two bytes as the native fonts use.
        if (!CoverageTexture.CanUpload) Raylib.ImageFormat(&atlas, PixelFormat.UncompressedGrayAlpha);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (CoverageTexture.CanUpload) CoverageTexture.ReadAsAlpha(texture);
        return new Font { BaseSize = Size, GlyphCount = Count, GlyphPadding = Padding, Texture = texture, Recs = Recs, Glyphs = Glyphs };
    }
}
