using Raylib_cs;

namespace NetCafe.Platform.Text;

/// <summary>
/// Packs rasterised glyphs, tallest first, into rows of one atlas that is always big enough: one
/// byte of coverage a pixel (the native packer makes two bytes a pixel, guesses the size and can
/// drop glyphs when the guess is short).
/// </summary>
internal static unsafe class GlyphAtlasPacker
{
    private const int MaxSide = 8192;

    /// <summary>
    /// Returns the atlas (freed with UnloadImage) and writes one rectangle a glyph into a native
    /// array (freed with MemFree, or by the font that takes it); an empty image when nothing fits.
    /// </summary>
    public static Image Pack(GlyphInfo* glyphs, int count, int padding, out Rectangle* recs)
    {
        var order = new int[count];
        long area = 0;
        var widest = 1;
        for (var i = 0; i < count; i++)
        {
            order[i] = i;
            var image = glyphs[i].Image;
            area += (long)(image.Width + 2 * padding) * (image.Height + 2 * padding);
            widest = Math.Max(widest, image.Width + 2 * padding);
        }
        // Tallest first keeps the rows tight.
        Array.Sort(order, (a, b) => glyphs[b].Image.Height.CompareTo(glyphs[a].Image.Height));

        var width = 64;
        while (width < MaxSide && ((long)width * width < area || width < widest)) width *= 2;
        var places = new (int X, int Y)[count];
        int height;
        while ((height = Place(glyphs, order, padding, width, places)) > width && width < MaxSide) width *= 2;
        var side = 64;
        while (side < height) side *= 2;
        height = side;
        recs = null;
        if (width > MaxSide || height > MaxSide) return default;

        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height));
        new Span<byte>(pixels, width * height).Clear();
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var (x, y) = places[i];
            recs[i] = new Rectangle(x, y, image.Width, image.Height);
            var source = (byte*)image.Data;
            if (source is null || image.Format != PixelFormat.UncompressedGrayscale) continue;
            for (var row = 0; row < image.Height; row++)
            {
                new ReadOnlySpan<byte>(source + row * image.Width, image.Width).CopyTo(new Span<byte>(pixels + (y + row) * width + x, image.Width));
            }
        }
        return new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>Lays the glyphs out in rows <paramref name="width"/> wide; returns the height used.</summary>
    private static int Place(GlyphInfo* glyphs, int[] order, int padding, int width, (int X, int Y)[] places)
    {
        int x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var image = glyphs[i].Image;
            var cellWidth = image.Width + 2 * padding;
            if (x + cellWidth > width && x > 0)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            places[i] = (x + padding, y + padding);
            x += cellWidth;
            rowHeight = Math.Max(rowHeight, image.Height + 2 * padding);
        }
        return y + rowHeight;
    }
}
