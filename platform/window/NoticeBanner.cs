using System.Numerics;
using NetCafe.Engine.Core;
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

    /// <summary>Heads the reasons a store ran into during the run (a full disk, a lock held by another program).</summary>
    public const string StorageHeading = "存储出现问题\nStorage trouble:";

    private readonly string startText;
    private string[] lines;
    private double shownFor;
    private int storageVersion;

    public NoticeBanner(string? text, FontLibrary fonts)
    {
        startText = string.IsNullOrWhiteSpace(text) ? "" : text;
        lines = startText.Length == 0 ? [] : startText.Split('\n');
        foreach (var line in lines) fonts.Require(line);
    }

    public bool Showing => lines.Length > 0 && shownFor < ShownSeconds;

    /// <summary>Whether the next frame must be drawn for the notice: it shows (and fades), or a new reason came in.</summary>
    public bool NeedsDrawing => Showing || StorageNotice.Version != storageVersion;

    public void Draw(FontLibrary fonts, float frameSeconds)
    {
        if (StorageNotice.Version != storageVersion) ShowStorageTrouble(fonts);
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

    /// <summary>A new reason arrived: shows it, with what was there at start, for another ten seconds.</summary>
    private void ShowStorageTrouble(FontLibrary fonts)
    {
        storageVersion = StorageNotice.Version;
        var reasons = StorageNotice.Text;
        var text = reasons.Length == 0 ? startText : (startText.Length > 0 ? startText + "\n" : "") + StorageHeading + "\n" + reasons;
        lines = text.Length == 0 ? [] : text.Split('\n');
        foreach (var line in lines) fonts.Require(line);
        shownFor = 0;
    }

    private static Color Fade(Color c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * alpha));
}
