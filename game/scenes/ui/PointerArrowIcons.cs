using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>
/// The off-screen pointer's arrow, drawn in code in <see cref="Directions"/> turns (the interface
/// draws pictures unrotated): picture i points i × 360 / <see cref="Directions"/> degrees clockwise
/// from straight up. A fat head on a short tail, bright green like the arrow over the runner's head,
/// in a dark rim so it reads on the sky and on the road alike.
/// </summary>
public static class PointerArrowIcons
{
    public const int Directions = 24;
    private const int Size = 80;

    public static Sprite[] Paint(Color fill)
    {
        var sprites = new Sprite[Directions];
        for (var i = 0; i < Directions; i++) sprites[i] = Paint("PointerArrow" + i, fill, i * 360f / Directions);
        return sprites;
    }

    private static Sprite Paint(string name, Color fill, float degrees)
    {
        var rgba = new byte[Size * Size * 4];
        var pixel = 1f / Size;
        var rim = Color.FromHex("#0c2414");
        var light = Color.Lerp(fill, Color.White, 0.4f);
        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        for (var py = 0; py < Size; py++)
            for (var px = 0; px < Size; px++)
            {
                // Turn the pixel back into the upright arrow's frame (y grows downwards on screen).
                var x = (px + 0.5f) * pixel - 0.5f;
                var y = (py + 0.5f) * pixel - 0.5f;
                var ux = x * cos + y * sin;
                var uy = -x * sin + y * cos;
                var d = UprightDistance(ux, uy);
                var inside = Math.Clamp(0.5f - d / pixel, 0f, 1f);
                var outline = Math.Clamp(0.5f - (d - 3f * pixel) / pixel, 0f, 1f);
                var body = Color.Lerp(light, fill, Math.Clamp(uy + 0.5f, 0f, 1f));
                var (r, g, b, _) = Color.Lerp(rim, body, inside).ToBytes();
                var at = (py * Size + px) * 4;
                rgba[at] = r;
                rgba[at + 1] = g;
                rgba[at + 2] = b;
                rgba[at + 3] = (byte)(MathF.Max(inside, outline * 0.9f) * 255f);
            }
        return new Sprite(name, Size, Size, rgba);
    }

    /// <summary>Signed distance to the arrow pointing up, centred on the picture (negative inside).</summary>
    private static float UprightDistance(float x, float y)
    {
        // The head: a triangle from the tip at the top to a base across the middle.
        var head = Triangle(x, y, 0f, -0.42f, -0.34f, 0.02f, 0.34f, 0.02f);
        var tail = Box(x, y - 0.17f, 0.12f, 0.17f);
        return MathF.Min(head, tail);
    }

    private static float Box(float x, float y, float halfWidth, float halfHeight)
    {
        var dx = MathF.Abs(x) - halfWidth;
        var dy = MathF.Abs(y) - halfHeight;
        return MathF.Sqrt(MathF.Max(dx, 0f) * MathF.Max(dx, 0f) + MathF.Max(dy, 0f) * MathF.Max(dy, 0f)) + MathF.Min(MathF.Max(dx, dy), 0f);
    }

    /// <summary>Exact signed distance to a triangle.</summary>
    private static float Triangle(float px, float py, float ax, float ay, float bx, float by, float cx, float cy)
    {
        float Edge(float x0, float y0, float x1, float y1, out float side)
        {
            var ex = x1 - x0;
            var ey = y1 - y0;
            var wx = px - x0;
            var wy = py - y0;
            var t = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0f, 1f);
            var dx = wx - ex * t;
            var dy = wy - ey * t;
            side = ex * wy - ey * wx;
            return dx * dx + dy * dy;
        }
        var d = MathF.Min(Edge(ax, ay, bx, by, out var s0), MathF.Min(Edge(bx, by, cx, cy, out var s1), Edge(cx, cy, ax, ay, out var s2)));
        var inside = (s0 >= 0f && s1 >= 0f && s2 >= 0f) || (s0 <= 0f && s1 <= 0f && s2 <= 0f);
        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    }
}
