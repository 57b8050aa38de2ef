/*
 * Averages frame measurements over a window and shows them as three lines of text. Record adds to
 * the sums on each call, visible or not, and rewrites the lines only when the window is full. Draw
 * just paints the lines as they stand, so the numbers hold still between refreshes and the text is
 * not rebuilt per frame.
 */
using System.Numerics;
using Raylib_cs;

namespace NetCafe.Platform.Diagnostics;

/// <summary>The F3 panel: milliseconds per frame (update, draw, total), frames per second, draw calls and triangles, averaged over half a second.</summary>
public sealed unsafe class FrameTimeOverlay
{
    private const double RefreshSeconds = 0.5;
    private const float TextSize = 20f;

    private readonly CodepointLine timesLine = new();
    private readonly CodepointLine rateLine = new();
    private readonly CodepointLine drawLine = new();
    private double updateSum, drawSum, totalSum, windowSeconds;
    private long drawCallSum, triangleSum;
    private int samples;

    public FrameTimeOverlay()
    {
        // Placeholders shown until the first window has filled.
        timesLine.Append("update - ms  draw - ms  total - ms");
        rateLine.Append("- fps");
        drawLine.Append("- draw calls  - triangles");
    }

    public bool Visible { get; set; }

    /// <summary>Adds one frame's measurements.</summary>
    public void Record(double updateMs, double drawMs, double totalMs, RenderStats stats)
    {
        updateSum += updateMs;
        drawSum += drawMs;
        totalSum += totalMs;
        drawCallSum += stats.DrawCalls;
        triangleSum += stats.Triangles;
        // The window is measured by the frames' own total times, not by a clock.
        windowSeconds += totalMs / 1000.0;
        samples++;
        // With 16 ms frames the window closes at the 32nd, at 0.512 s, and the rate is 32 / 0.512
        // = 62.5 fps. Past this line samples is at least 1, so the divisions below have a nonzero
        // divisor.
        if (windowSeconds < RefreshSeconds) return;
        var n = (double)samples;
        timesLine.Clear().Append("update ").Append(updateSum / n, 2).Append(" ms  draw ").Append(drawSum / n, 2)
            .Append(" ms  total ").Append(totalSum / n, 2).Append(" ms");
        rateLine.Clear().Append(samples / windowSeconds, 1).Append(" fps");
        // Whole-number division drops the remainder: 100 calls over 32 frames show as 3.
        drawLine.Clear().Append(drawCallSum / samples).Append(" draw calls  ").Append(triangleSum / samples).Append(" triangles");
        updateSum = drawSum = totalSum = windowSeconds = 0;
        drawCallSum = triangleSum = 0;
        samples = 0;
    }

    public void Draw()
    {
        if (!Visible) return;
        Raylib.DrawRectangle(8, 8, 470, 86, new Color(0, 0, 0, 170));
        var font = Raylib.GetFontDefault();
        DrawLine(font, timesLine, 18, 16);
        DrawLine(font, rateLine, 18, 42);
        DrawLine(font, drawLine, 18, 68);
    }

    private static void DrawLine(Font font, CodepointLine line, float x, float y)
    {
        // Pinned because native code reads the array directly; Length keeps leftovers of a longer
        // earlier line from being drawn.
        fixed (int* codepoints = line.Buffer)
            Raylib.DrawTextCodepoints(font, codepoints, line.Length, new Vector2(x, y), TextSize, 2f, Color.RayWhite);
    }
}
