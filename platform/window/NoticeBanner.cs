using System.Numerics;
using NetCafe.Platform.Text;
using Raylib_cs;

namespace NetCafe.Platform.Window;

/// <summary>
/// A short notice in the top-left corner of the window, clear of the screens' buttons, for the first seconds of the run (settings that
/// will not be saved, for one), then gone for good.
/// </summary>
internal sealed class NoticeBanner
{
    private const double ShownSeconds = 10;
    private const double FadeSeconds = 1;
    private const float TextEm = 16f;

    private readonly string[] lines;
    private double shownFor;

    public NoticeBanner(string? text, FontLibrary fonts)
    {
        lines = string.IsNullOrWhiteSpace(text) ? [] : text.Split('\n');
        foreach (var line in lines) fonts.Require(line);
    }

    public bool Showing => lines.Length > 0 && shownFor < ShownSeconds;

    public void Draw(FontLibrary fonts, float frameSeconds)
    {
        if (!Showing) return;
        shownFor += frameSeconds;
        var alpha = (float)Math.Clamp((ShownSeconds - shownFor) / FadeSeconds, 0, 1);
        var lineHeight = fonts.LineHeight(TextEm);
        var width = 0f;
        foreach (var line in lines) width = MathF.Max(width, fonts.MeasureWidth(line, TextEm));
        const float padding = 10f;
        var boxWidth = width + 2 * padding;
        var boxHeight = lines.Length * lineHeight + 2 * padding;
        const float x = 12, y = 12;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, boxWidth, boxHeight), 0.2f, 8, Fade(new Color(40, 24, 8, 230), alpha));
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(x, y, boxWidth, boxHeight), 0.2f, 8, 2f, Fade(new Color(255, 190, 60, 255), alpha));
        for (var i = 0; i < lines.Length; i++)
            fonts.DrawLine(lines[i], new Vector2(x + padding, y + padding + i * lineHeight), TextEm, Fade(new Color(255, 236, 200, 255), alpha));
    }

    private static Color Fade(Color c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * alpha));
}
