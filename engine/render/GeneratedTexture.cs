namespace NetCafe.Engine.Render;

/// <summary>
/// A texture described rather than stored: a pattern, two colours, how many times the pattern
/// repeats across the texture, and a seed for its variations. Equal descriptions paint equal
/// pixels, so the renderer can share one uploaded texture between them.
/// </summary>
public sealed record GeneratedTexture(TextureKind Kind, Color Primary, Color Secondary, float Scale = 4f, int Seed = 0)
{
    /// <summary>Largest edge <see cref="Generate"/> accepts.</summary>
    public const int MaxSize = 4096;

    /// <summary>Paints the pattern; it tiles seamlessly when <see cref="Scale"/> is a whole number.</summary>
    public TexturePixels Generate(int width, int height)
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture size {width}x{height} is outside 1..{MaxSize}.");
        var pixels = new TexturePixels(width, height);
        TexturePainter.Paint(this, pixels);
        return pixels;
    }
}
