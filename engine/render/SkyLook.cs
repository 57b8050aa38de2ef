using System.Numerics;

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
        for (var y = 0; y < height; y++)
        {
            var elevation = ((y + 0.5f) / height - 0.5f) * MathF.PI;
            var up = MathF.Sin(elevation);
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width;
                var color = Sample(new Vector3(0f, up, MathF.Cos(elevation)));
                if (up > 0f) color = AddSkyDetail(color, u, (y + 0.5f) / height, up, x, y);
                pixels.SetPixel(x, y, color.WithAlpha(1f));
            }
        }
        return pixels;
    }

    private Color AddSkyDetail(Color color, float u, float v, float up, int x, int y)
    {
        if (Stars > 0f && TextureNoise.Hash(x, y, 917) < Stars * 0.004f)
            color = Color.Lerp(color, Color.White, 0.6f + 0.4f * TextureNoise.Hash(y, x, 31));
        if (Clouds > 0f)
        {
            var density = TextureNoise.Fractal(u, v * 0.5f, 8, 4242);
            var cover = Math.Clamp((density - (1f - Clouds)) * 3f, 0f, 1f) * MathF.Min(1f, up * 4f);
            color = Color.Lerp(color, Color.Lerp(Horizon, Color.White, 0.8f), cover);
        }
        return color;
    }
}
