using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>The on and off pictures of a switch: a pill with its knob right (on, lit) or left (off, grey).</summary>
public static class SwitchSprites
{
    private const int Width = 128;
    private const int Height = 64;

    public static readonly Sprite On = Paint("SwitchOn", Color.FromHex("#35c77b"), knobRight: true);
    public static readonly Sprite Off = Paint("SwitchOff", Color.FromHex("#8d8a97"), knobRight: false);

    private static Sprite Paint(string name, Color track, bool knobRight)
    {
        var rgba = new byte[Width * Height * 4];
        const float r = Height / 2f;
        var knobX = knobRight ? Width - r : r;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var px = x + 0.5f;
            var py = y + 0.5f;
            // Distance outside the pill (negative inside), for a soft one-pixel edge.
            var cx = Math.Clamp(px, r, Width - r);
            var pill = MathF.Sqrt((px - cx) * (px - cx) + (py - r) * (py - r)) - r;
            var knob = MathF.Sqrt((px - knobX) * (px - knobX) + (py - r) * (py - r)) - (r - 6f);
            var color = knob < 0.5f ? Color.Lerp(Color.White, track, Math.Clamp(knob + 0.5f, 0f, 1f)) : track;
            var alpha = Math.Clamp(0.5f - pill, 0f, 1f);
            var (cr, cg, cb, _) = color.ToBytes();
            var i = (y * Width + x) * 4;
            rgba[i] = cr;
            rgba[i + 1] = cg;
            rgba[i + 2] = cb;
            rgba[i + 3] = (byte)(alpha * 255f);
        }
        return new Sprite(name, Width, Height, rgba);
    }
}
