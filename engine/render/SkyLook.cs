using System.Numerics;
using System.Runtime.CompilerServices;

namespace NetCafe.Engine.Render;

/// <summary>A gradient sky with optional stars and clouds, as read from a sky material.</summary>
public readonly record struct SkyLook(Color Top, Color Horizon, Color Bottom, float Stars, float Clouds)
{
    /// <summary>The gradient's colour looking along <paramref name="direction"/> (no stars or clouds).</summary>
    public Color Sample(Vector3 direction)
    {
        var length = direction.Length();
        var up = length > 1e-12f ? direction.Y / length : 0f;
        return up >= 0f
            ? Color.Lerp(Horizon, Top, MathF.Pow(up, 0.6f))
            : Color.Lerp(Horizon, Bottom, MathF.Pow(-up, 0.4f));
    }

    /// <summary>
    /// The whole sky as an equirectangular picture: U is the yaw from +Z round through +X, V the
    /// elevation from straight down (0) to straight up (1). It tiles seamlessly in U.
    /// </summary>
    public TexturePixels GeneratePanorama(int width, int height)
    {
        if (width is < 1 or > GeneratedTexture.MaxSize || height is < 1 or > GeneratedTexture.MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"Sky size {width}x{height} is outside 1..{GeneratedTexture.MaxSize}.");
        var pixels = new TexturePixels(width, height);
        PaintPanorama(pixels, Clouds > 0f ? new float[width * height] : null);
        return pixels;
    }

    // Skips tiering: painted once per sky at scene build, where unoptimised code would cost more than compiling it well.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PaintPanorama(TexturePixels pixels, float[]? clouds)
    {
        int width = pixels.Width, height = pixels.Height;
        // The gradient only changes with elevation; stars and clouds only above the horizon, which starts at this row.
        var firstSkyRow = height;
        for (var y = height - 1; y >= 0 && MathF.Sin(Elevation(y, height)) > 0f; y--) firstSkyRow = y;
        if (clouds is not null) TextureNoise.FillFractal(clouds, width, height, firstSkyRow, height, 8, 4242, stretchV: 0.5f);
        var cloudColor = TexturePixels.Channels(Color.Lerp(Horizon, Color.White, 0.8f));
        var white = Vector4.One;
        var starChance = Stars * 0.004f;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Row(y);
            var elevation = Elevation(y, height);
            var up = MathF.Sin(elevation);
            var gradient = TexturePixels.Channels(Sample(new Vector3(0f, up, MathF.Cos(elevation))).WithAlpha(1f));
            var detailed = y >= firstSkyRow;
            var haze = MathF.Min(1f, up * 4f);
            for (var x = 0; x < width; x++)
            {
                var color = gradient;
                if (detailed && Stars > 0f && TextureNoise.Hash(x, y, 917) < starChance)
                    color = TexturePixels.Blend(color, white, 0.6f + 0.4f * TextureNoise.Hash(y, x, 31));
                if (detailed && clouds is not null)
                {
                    var cover = Math.Clamp((clouds[y * width + x] - (1f - Clouds)) * 3f, 0f, 1f) * haze;
                    color = TexturePixels.Blend(color, cloudColor, cover);
                }
                color.W = 1f;
                TexturePixels.Put(row, x, color);
            }
        }
    }

    private static float Elevation(int y, int height) => ((y + 0.5f) / height - 0.5f) * MathF.PI;
}
