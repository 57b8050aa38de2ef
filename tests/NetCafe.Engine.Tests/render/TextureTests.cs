/*
 * Checks textures and skies generated in code, pixel by pixel, without a GameHost. The pattern
 * tests look at repeatability, opacity, cell layout and size limits. The seam tests compare the
 * colour jump across opposite edges with the largest step between neighbours inside: LargestStep
 * finds that step and Difference measures each jump, so the limit follows the pattern instead of
 * being a fixed number.
 */
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Tests.Render;

public class TextureTests
{
    [Theory]
    [InlineData(TextureKind.Wood)]
    [InlineData(TextureKind.Tiles)]
    [InlineData(TextureKind.Brick)]
    [InlineData(TextureKind.Screen)]
    [InlineData(TextureKind.Checker)]
    [InlineData(TextureKind.Noise)]
    [InlineData(TextureKind.Stripes)]
    public void Every_pattern_is_repeatable_varied_and_opaque(TextureKind kind)
    {
        var description = new GeneratedTexture(kind, new Color(0.8f, 0.6f, 0.3f), new Color(0.1f, 0.1f, 0.15f), 4f, Seed: 7);
        var pixels = description.Generate(64, 32);
        Assert.Equal(64 * 32 * 4, pixels.Rgba.Length);
        // An equal copy of the record must give the same bytes, so the result may depend only on
        // the record's values and the size.
        Assert.Equal(pixels.Rgba, (description with { }).Generate(64, 32).Rgba);
        var distinct = new HashSet<int>();
        for (var i = 0; i < pixels.Rgba.Length; i += 4)
        {
            Assert.Equal(255, pixels.Rgba[i + 3]);
            // Packs red, green and blue into one int, (1, 2, 3) becoming 0x010203, so the set
            // counts distinct colours.
            distinct.Add(pixels.Rgba[i] << 16 | pixels.Rgba[i + 1] << 8 | pixels.Rgba[i + 2]);
        }
        Assert.True(distinct.Count >= 2, $"{kind} painted one flat colour");
    }

    [Fact]
    public void Checker_alternates_cells_from_the_bottom_left()
    {
        // Scale 2 over 4 pixels gives cells 2 pixels wide; (3, 3) lies in cell (1, 1), diagonal to
        // the first, and has its colour again.
        var pixels = new GeneratedTexture(TextureKind.Checker, Color.White, Color.Black, 2f).Generate(4, 4);
        Assert.Equal(Color.White, pixels.GetPixel(0, 0));
        Assert.Equal(Color.Black, pixels.GetPixel(2, 0));
        Assert.Equal(Color.Black, pixels.GetPixel(0, 2));
        Assert.Equal(Color.White, pixels.GetPixel(3, 3));
    }

    [Fact]
    public void Sizes_outside_the_limit_are_refused()
    {
        var description = new GeneratedTexture(TextureKind.Noise, Color.White, Color.Black);
        Assert.Throws<ArgumentOutOfRangeException>(() => description.Generate(0, 16));
        Assert.Throws<ArgumentOutOfRangeException>(() => description.Generate(16, GeneratedTexture.MaxSize + 1));
    }

    [Fact]
    public void The_sky_blends_from_bottom_through_horizon_to_top()
    {
        var look = Skybox.Describe(Skybox.Create(Color.Blue, Color.White, Color.Black, stars: 0.5f, clouds: 0.3f));
        Assert.Equal(Color.Blue, look.Sample(System.Numerics.Vector3.UnitY));
        Assert.Equal(Color.White, look.Sample(System.Numerics.Vector3.UnitZ));
        Assert.Equal(Color.Black, look.Sample(-System.Numerics.Vector3.UnitY));
        var panorama = look.GeneratePanorama(64, 32);
        // Row 0 is the bottom of the panorama, where neither stars nor clouds may show.
        for (var x = 0; x < 64; x++) Assert.Equal(Color.Black, panorama.GetPixel(x, 0));
        Assert.Equal(panorama.Rgba, look.GeneratePanorama(64, 32).Rgba);
    }

    [Theory]
    [InlineData(268435456f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(-3f)]
    public void Any_scale_paints_an_opaque_texture(float scale)
    {
        // Huge, negative and NaN scales must neither throw nor leave a transparent pixel; the
        // inner loop starts at 3 to visit the alpha bytes alone.
        foreach (var kind in Enum.GetValues<TextureKind>())
        {
            var pixels = new GeneratedTexture(kind, Color.White, Color.Gray, scale, Seed: 2).Generate(16, 8);
            for (var i = 3; i < pixels.Rgba.Length; i += 4) Assert.Equal(255, pixels.Rgba[i]);
        }
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(3f, 11)]
    [InlineData(4f, -5)]
    public void Noise_wraps_across_the_edges_as_smoothly_as_inside(float scale, int seed)
    {
        var pixels = new GeneratedTexture(TextureKind.Noise, Color.White, Color.Black, scale, seed).Generate(64, 48);
        AssertSeamless(pixels);
    }

    [Fact]
    public void The_cloudy_sky_wraps_round_the_yaw_seam()
    {
        // Stars are off, so the clouds alone change the colour along a row.
        var look = new SkyLook(Color.Blue, Color.Gray, Color.Black, Stars: 0f, Clouds: 0.8f);
        var panorama = look.GeneratePanorama(128, 64);
        for (var y = 0; y < panorama.Height; y++)
        {
            // Each row is held to its own largest step, because a limit taken from the whole image
            // could hide a jump in a calm row. Only the left and right edges meet in a panorama,
            // so top and bottom are not compared.
            var seam = Difference(panorama.GetPixel(0, y), panorama.GetPixel(panorama.Width - 1, y));
            Assert.True(seam <= LargestStep(panorama, rows: y..(y + 1)) + 1e-6f, $"row {y} jumps {seam} at the seam");
        }
    }

    private static void AssertSeamless(TexturePixels pixels)
    {
        // One limit serves both directions: a seam passes if it is no sharper than the sharpest
        // step anywhere inside.
        var inside = Math.Max(LargestStep(pixels, rows: ..), LargestStep(pixels, columns: ..));
        for (var y = 0; y < pixels.Height; y++)
            Assert.True(Difference(pixels.GetPixel(0, y), pixels.GetPixel(pixels.Width - 1, y)) <= inside, $"row {y} jumps at the left/right seam");
        for (var x = 0; x < pixels.Width; x++)
            Assert.True(Difference(pixels.GetPixel(x, 0), pixels.GetPixel(x, pixels.Height - 1)) <= inside, $"column {x} jumps at the top/bottom seam");
    }

    /// <summary>The largest change between neighbours along the given rows (or up the given columns), seams excluded.</summary>
    private static float LargestStep(TexturePixels pixels, Range? rows = null, Range? columns = null)
    {
        var largest = 0f;
        if (rows is { } r)
        {
            // Resolves the range against the height: .. gives (0, Height) and 5..6 gives (5, 1).
            // The inner loop stops at the last neighbour pair, so the seam itself cannot raise the
            // limit.
            var (first, count) = r.GetOffsetAndLength(pixels.Height);
            for (var y = first; y < first + count; y++)
            for (var x = 0; x + 1 < pixels.Width; x++)
                largest = Math.Max(largest, Difference(pixels.GetPixel(x, y), pixels.GetPixel(x + 1, y)));
        }
        if (columns is { } c)
        {
            var (first, count) = c.GetOffsetAndLength(pixels.Width);
            for (var x = first; x < first + count; x++)
            for (var y = 0; y + 1 < pixels.Height; y++)
                largest = Math.Max(largest, Difference(pixels.GetPixel(x, y), pixels.GetPixel(x, y + 1)));
        }
        return largest;
    }

    /// <summary>
    /// Alpha is left out; white against black gives 3.
    /// </summary>
    private static float Difference(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
