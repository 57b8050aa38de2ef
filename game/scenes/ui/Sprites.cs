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
}
