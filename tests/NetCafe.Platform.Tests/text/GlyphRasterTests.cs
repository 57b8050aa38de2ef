using NetCafe.Platform;
using NetCafe.Platform.Text;
using Raylib_cs;

namespace NetCafe.Platform.Tests.Text;

public sealed unsafe class GlyphRasterTests
{
    [Theory]
    [InlineData(FontLibrary.AtlasLineHeight)]
    [InlineData(FontLibrary.LargeAtlasLineHeight)]
    public void The_atlas_holds_every_glyph_once_in_one_byte_a_pixel_and_the_glyph_images_are_freed(int lineHeight)
    {
        var font = File.ReadAllBytes(AssetLocator.Find(AssetLocator.FontRelativePath)!);
        // Latin, punctuation and a run of ideographs, tall and wide ones mixed.
        var codepoints = Enumerable.Range(33, 94).Concat(Enumerable.Range(0x4E00, lineHeight > 100 ? 40 : 400)).Concat([0x3001, 0x300A, 0xFF1A]).ToArray();

        var raster = GlyphRaster.Rasterize(font, codepoints, lineHeight)!;
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayscale, raster.Atlas.Format);
            Assert.True(raster.Atlas.Mipmaps > 1);
            var placed = new List<Rectangle>();
            for (var i = 0; i < raster.Count; i++)
            {
                var rec = raster.Recs[i];
                Assert.True(raster.Glyphs[i].Image.Data is null, "glyph images are kept besides the atlas");
                Assert.InRange(rec.X, 0, raster.Atlas.Width - rec.Width);
                Assert.InRange(rec.Y, 0, raster.Atlas.Height - rec.Height);
                if (rec.Width == 0) continue;
                Assert.DoesNotContain(placed, other => rec.X < other.X + other.Width && other.X < rec.X + rec.Width && rec.Y < other.Y + other.Height && other.Y < rec.Y + rec.Height);
                placed.Add(rec);
            }
            Assert.Equal(codepoints.Length, raster.Count);
        }
        finally
        {
            raster.Discard();
        }
    }
}
