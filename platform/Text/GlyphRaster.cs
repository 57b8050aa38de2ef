using Raylib_cs;

namespace NetCafe.Platform.Text;

/// <summary>
/// Glyphs rasterised and packed into a mipmapped atlas image on the CPU: safe to make on a worker thread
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
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        if (!AllPlaced(glyphs, recs, codepoints.Length, atlas))
        {
            // The native packer guessed too small an atlas (a few tall glyphs): pack them ourselves.
            if (atlas.Data is not null) Raylib.UnloadImage(atlas);
            if (recs is not null) Raylib.MemFree(recs);
            atlas = GlyphAtlasPacker.Pack(glyphs, codepoints.Length, Padding, out recs);
        }
        if (atlas.Data is null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }
        // Mip levels made here, off the main thread: the GPU's own mipmapping is slow to start under software rendering.
        Raylib.ImageMipmaps(&atlas);
        return new GlyphRaster(glyphs, recs, codepoints.Length, atlas, size);
    }

    private static bool AllPlaced(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        if (atlas.Data is null || recs is null) return false;
        for (var i = 0; i < count; i++)
        {
            var rec = recs[i];
            var image = glyphs[i].Image;
            if (rec.Width != image.Width || rec.Height != image.Height || rec.X < 0 || rec.Y < 0
                || rec.X + rec.Width > atlas.Width || rec.Y + rec.Height > atlas.Height) return false;
        }
        return true;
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
        var texture = Raylib.LoadTextureFromImage(Atlas);
        Raylib.UnloadImage(Atlas);
        return new Font { BaseSize = Size, GlyphCount = Count, GlyphPadding = Padding, Texture = texture, Recs = Recs, Glyphs = Glyphs };
    }
}
