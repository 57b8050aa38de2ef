using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>
/// Small pictures of the heads-up display drawn in code: a key (a ring, its shaft and two teeth)
/// in a given metal, and a heart for the health bar. Each shape is a signed distance (negative
/// inside), so its edge is soft at any size and a dark rim keeps it readable on any background.
/// </summary>
public static class HudIcons
{
    private const int Size = 96;

    public static Sprite Key(string name, Color metal) => Paint(name, metal, KeyDistance);

    public static readonly Sprite Heart = Paint("HeartIcon", Color.FromHex("#ff4d5e"), HeartDistance);

    /// <summary>A wedge pointing down, its tip at the bottom middle: "here", over a place in the world.</summary>
    public static Sprite PointerDown(string name, Color fill) => Paint(name, fill, (x, y) => Triangle(x, y, new(0.12f, 0.14f), new(0.88f, 0.14f), new(0.5f, 0.9f)));

    /// <summary>A wedge pointing left or right, its tip at the middle of that side: "turn this way".</summary>
    public static Sprite PointerSide(string name, Color fill, bool right) => right
        ? Paint(name, fill, (x, y) => Triangle(x, y, new(0.14f, 0.12f), new(0.9f, 0.5f), new(0.14f, 0.88f)))
        : Paint(name, fill, (x, y) => Triangle(x, y, new(0.86f, 0.12f), new(0.86f, 0.88f), new(0.1f, 0.5f)));

    /// <summary>The key lies across the picture: the ring on the left, the teeth under the shaft's right end.</summary>
    private static float KeyDistance(float x, float y)
    {
        var ring = MathF.Abs(Length(x - 0.27f, y - 0.5f) - 0.15f) - 0.065f;
        var shaft = Box(x - 0.62f, y - 0.5f, 0.26f, 0.045f);
        var toothA = Box(x - 0.8f, y - 0.6f, 0.035f, 0.08f);
        var toothB = Box(x - 0.68f, y - 0.58f, 0.03f, 0.06f);
        return MathF.Min(MathF.Min(ring, shaft), MathF.Min(toothA, toothB));
    }

    /// <summary>The classic heart curve (x² + y² − 1)³ − x²y³, scaled into the picture.</summary>
    private static float HeartDistance(float x, float y)
    {
        var hx = (x - 0.5f) * 2.6f;
        var hy = (0.45f - y) * 2.6f;
        var a = hx * hx + hy * hy - 1f;
        var f = a * a * a - hx * hx * hy * hy * hy;
        // Not a true distance; scaled so the soft edge is about a pixel wide at this size.
        return f * 0.05f;
    }

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    /// <summary>The greatest of the distances past the three edges (a, b, c in either winding): exact inside, near enough outside.</summary>
    private static float Triangle(float x, float y, System.Numerics.Vector2 a, System.Numerics.Vector2 b, System.Numerics.Vector2 c)
    {
        var winding = MathF.Sign((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X));
        return MathF.Max(Edge(x, y, a, b, winding), MathF.Max(Edge(x, y, b, c, winding), Edge(x, y, c, a, winding)));
    }

    private static float Edge(float x, float y, System.Numerics.Vector2 from, System.Numerics.Vector2 to, float winding)
    {
        var ex = to.X - from.X;
        var ey = to.Y - from.Y;
        // Positive on the outer side of the edge.
        return -winding * (ex * (y - from.Y) - ey * (x - from.X)) / Length(ex, ey);
    }

    private static float Box(float x, float y, float halfWidth, float halfHeight)
    {
        var dx = MathF.Abs(x) - halfWidth;
        var dy = MathF.Abs(y) - halfHeight;
        return Length(MathF.Max(dx, 0f), MathF.Max(dy, 0f)) + MathF.Min(MathF.Max(dx, dy), 0f);
    }

    private static Sprite Paint(string name, Color fill, Func<float, float, float> distance)
    {
        var rgba = new byte[Size * Size * 4];
        var pixel = 1f / Size;
        var rim = Color.FromHex("#2a1d08");
        var light = Color.Lerp(fill, Color.White, 0.45f);
        for (var py = 0; py < Size; py++)
            for (var px = 0; px < Size; px++)
            {
                var x = (px + 0.5f) * pixel;
                var y = (py + 0.5f) * pixel;
                var d = distance(x, y);
                // A rim three pixels wide outside the shape, the shape lighter towards its top.
                var inside = Math.Clamp(0.5f - d / pixel, 0f, 1f);
                var outline = Math.Clamp(0.5f - (d - 3f * pixel) / pixel, 0f, 1f);
                var body = Color.Lerp(light, fill, y);
                var color = Color.Lerp(rim, body, inside);
                var (r, g, b, _) = color.ToBytes();
                var i = (py * Size + px) * 4;
                rgba[i] = r;
                rgba[i + 1] = g;
                rgba[i + 2] = b;
                rgba[i + 3] = (byte)(MathF.Max(inside, outline * 0.85f) * 255f);
            }
        return new Sprite(name, Size, Size, rgba);
    }
}
