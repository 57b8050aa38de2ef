using System.Numerics;
using NetCafe.Engine.Ui;

namespace NetCafe.Platform.Ui;

/// <summary>
/// The outline of a pie-filled rectangle: the centre, then points along the edge from the fill's
/// start to its end, passing through every corner in between. Screen coordinates, Y down.
/// </summary>
public static class RadialFillShape
{
    /// <summary>Edge points a full fill needs: start, four corners, end.</summary>
    public const int MaxEdgePoints = 6;

    /// <summary>
    /// Writes the edge points into <paramref name="edge"/> and returns how many there are (0 for
    /// an empty fill). <paramref name="origin"/>: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public static int Build(UiRect rect, float fill, int origin, bool clockwise, Span<Vector2> edge)
    {
        if (!(fill > 0f) || rect.Width <= 0f || rect.Height <= 0f) return 0;
        fill = MathF.Min(fill, 1f);
        var start = (origin & 3) switch
        {
            0 => MathF.PI / 2f,
            1 => 0f,
            2 => -MathF.PI / 2f,
            _ => MathF.PI,
        };
        // With Y down, growing angles turn clockwise on screen.
        var sweep = fill * 2f * MathF.PI * (clockwise ? 1f : -1f);
        var end = start + sweep;
        var count = 0;
        edge[count++] = EdgePoint(rect, start);
        var cornerAngle = MathF.Atan2(rect.Height, rect.Width);
        Span<float> corners = stackalloc float[] { cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, -cornerAngle };
        Span<float> passed = stackalloc float[4];
        var passedCount = 0;
        var walked = MathF.Abs(sweep);
        foreach (var corner in corners)
        {
            // How far along the sweep the corner lies; only corners strictly inside it count.
            var along = Wrap(clockwise ? corner - start : start - corner);
            if (along <= 1e-5f || along >= walked - 1e-5f) continue;
            var j = passedCount++;
            while (j > 0 && passed[j - 1] > along)
            {
                passed[j] = passed[j - 1];
                j--;
            }
            passed[j] = along;
        }
        for (var i = 0; i < passedCount; i++)
            edge[count++] = EdgePoint(rect, start + (clockwise ? passed[i] : -passed[i]));
        edge[count++] = EdgePoint(rect, end);
        return count;
    }

    private static float Wrap(float angle)
    {
        var full = 2f * MathF.PI;
        angle %= full;
        return angle < 0f ? angle + full : angle;
    }

    private static Vector2 EdgePoint(UiRect rect, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var hw = rect.Width * 0.5f;
        var hh = rect.Height * 0.5f;
        var tx = MathF.Abs(cos) > 1e-6f ? hw / MathF.Abs(cos) : float.PositiveInfinity;
        var ty = MathF.Abs(sin) > 1e-6f ? hh / MathF.Abs(sin) : float.PositiveInfinity;
        var t = MathF.Min(tx, ty);
        return rect.Center + new Vector2(cos, sin) * t;
    }
}
