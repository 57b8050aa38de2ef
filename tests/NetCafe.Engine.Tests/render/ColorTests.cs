/*
 * Checks that Color turns hex text into byte channels and back, refuses malformed text, and
 * compares and blends by channel.
 */
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Tests.Render;

public class ColorTests
{
    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("00ff0080", 0, 255, 0, 128)]
    [InlineData("#1a2B3c", 26, 43, 60, 255)]
    public void Hex_colours_parse_with_or_without_alpha(string hex, byte r, byte g, byte b, byte a)
    {
        var color = Color.FromHex(hex);
        Assert.Equal((r, g, b, a), color.ToBytes());
        // The round trip may change the text's case or prefix, but never the colour.
        Assert.Equal(color, Color.FromHex(color.ToHex()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#FF0000FF00")]
    [InlineData(null)]
    public void Malformed_hex_is_refused(string? hex)
    {
        Assert.False(Color.TryParseHex(hex, out _));
        // Null is tried only through TryParseHex; the other malformed texts must also make FromHex
        // throw.
        if (hex is not null) Assert.Throws<FormatException>(() => Color.FromHex(hex));
    }

    [Fact]
    public void Equality_is_exact_on_all_four_channels_and_lerp_clamps()
    {
        Assert.NotEqual(new Color(0, 1, 0, 0), new Color(0, 1, 0, 1));
        Assert.Equal(new Color(0, 1, 0, 0), Color.Green.WithAlpha(0));
        // Negative and positive zero are equal floats with different bits, so the hash codes must
        // agree as well, or equal colours could be lost in a dictionary.
        Assert.True(new Color(-0f, 0, 0, 0) == Color.Clear);
        Assert.Equal(new Color(-0f, 0, 0, 0).GetHashCode(), Color.Clear.GetHashCode());
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 3f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Color.Lerp(Color.Black, Color.White, 0.5f));
    }
}
