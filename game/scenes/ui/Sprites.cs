using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>Pictures generated in code, so the game ships no image files.</summary>
public static class Sprites
{
    public static Sprite VerticalGradient(string name, Color top, Color bottom, int height = 256)
    {
        var rgba = new byte[4 * height];
        for (var y = 0; y < height; y++)
        {
            var (r, g, b, a) = Color.Lerp(top, bottom, y / (float)(height - 1)).ToBytes();
            rgba[y * 4] = r;
            rgba[y * 4 + 1] = g;
            rgba[y * 4 + 2] = b;
            rgba[y * 4 + 3] = a;
        }
        return new Sprite(name, 1, height, rgba);
    }

    /// <summary>
    /// <paramref name="color"/> at the picture's edges fading to clear within <paramref name="band"/>
    /// of the half size from them: a frame for the screen's edge, clear in the middle.
    /// </summary>
    public static Sprite EdgeGlow(string name, Color color, float band = 0.3f, int width = 64, int height = 36)
    {
        var rgba = new byte[4 * width * height];
        var (r, g, b, a) = color.ToBytes();
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var fromSide = Math.Min(x, width - 1 - x) / (width * 0.5f);
                var fromTop = Math.Min(y, height - 1 - y) / (height * 0.5f);
                var inside = Math.Clamp(Math.Min(fromSide, fromTop) / band, 0f, 1f);
                var i = (y * width + x) * 4;
                rgba[i] = r;
                rgba[i + 1] = g;
                rgba[i + 2] = b;
                rgba[i + 3] = (byte)(a * (1f - inside) * (1f - inside));
            }
        return new Sprite(name, width, height, rgba);
    }
}
