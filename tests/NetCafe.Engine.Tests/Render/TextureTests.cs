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
        // The empty with-expression makes a separate but equal description. The same bytes must
        // come out, so the result may depend only on the values, the seed included.
        Assert.Equal(pixels.Rgba, (description with { }).Generate(64, 32).Rgba);
        var distinct = new HashSet<int>();
        for (var i = 0; i < pixels.Rgba.Length; i += 4)
        {
            Assert.Equal(255, pixels.Rgba[i + 3]);
            // Red, green and blue are packed into one integer so that the set counts whole
            // colours. Alpha is left out, as it has just been checked.
            distinct.Add(pixels.Rgba[i] << 16 | pixels.Rgba[i + 1] << 8 | pixels.Rgba[i + 2]);
        }
        Assert.True(distinct.Count >= 2, $"{kind} painted one flat colour");
    }

    [Fact]
    public void Checker_alternates_cells_from_the_bottom_left()
    {
        // Two cells across 4 pixels make each cell 2 pixels wide. Pixel 0 is in the first cell and
        // pixel 2 in the second, and (3, 3) is one cell along both ways, so it is white again.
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
        // The limit itself is not tested here, only the first size beyond it.
        Assert.Throws<ArgumentOutOfRangeException>(() => description.Generate(16, GeneratedTexture.MaxSize + 1));
    }

    [Fact]
    public void The_sky_blends_from_bottom_through_horizon_to_top()
    {
        // Stars and clouds are switched on, yet straight up, level and straight down must still
        // give the three plain colours exactly.
        var look = Skybox.Describe(Skybox.Create(Color.Blue, Color.White, Color.Black, stars: 0.5f, clouds: 0.3f));
        Assert.Equal(Color.Blue, look.Sample(System.Numerics.Vector3.UnitY));
        Assert.Equal(Color.White, look.Sample(System.Numerics.Vector3.UnitZ));
        Assert.Equal(Color.Black, look.Sample(-System.Numerics.Vector3.UnitY));
        var panorama = look.GeneratePanorama(64, 32);
        // Row 0 is the bottom of the image and looks straight down, where each yaw is the same
        // direction. The whole row must therefore have one colour.
        for (var x = 0; x < 64; x++) Assert.Equal(Color.Black, panorama.GetPixel(x, 0));
        Assert.Equal(panorama.Rgba, look.GeneratePanorama(64, 32).Rgba);
    }
}
