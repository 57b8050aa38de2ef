using System.Globalization;

namespace NetCafe.Display.Tests;

/// <summary>
/// Opens the real game on each level (`--level N`) at 1280x720 and looks at a frame from the
/// middle of its play: the world must be drawn with depth and detail, not a flat or empty picture.
/// The shots stay in the display folder; the README's pictures are taken from them.
/// </summary>
public class LevelScreenTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Level 1 skips its dream once the skip button shows; levels 2 and 10 wait for their cut-scenes to end.</summary>
    [SkippableTheory]
    [InlineData(1, 9.0, "HUD/SkipCutSceneButton1@6")]
    [InlineData(2, 10.5, null)]
    [InlineData(3, 4.0, null)]
    [InlineData(4, 4.0, null)]
    [InlineData(5, 4.0, null)]
    [InlineData(6, 4.0, null)]
    [InlineData(7, 4.0, null)]
    [InlineData(8, 4.0, null)]
    [InlineData(9, 4.0, null)]
    [InlineData(10, 7.0, null)]
    public void Every_level_shows_a_dressed_world_in_play(int level, double after, string? click)
    {
        var extra = new List<string> { "--level", level.ToString(CultureInfo.InvariantCulture) };
        if (click is not null) extra.AddRange(["--click", click]);
        var shot = GameApp.Screenshot($"level{level}.png", after, Width, Height, [.. extra]);

        // The world between the top bar and the bottom controls, left of the hint panel.
        var (x0, y0, x1, y1) = (0, Height * 15 / 100, Width * 2 / 3, Height * 85 / 100);
        var dark = level == 3; // level 3 starts with the cafe in the dark
        Assert.True(Screens.Variety(shot, x0, y0, x1, y1) > (dark ? 20 : 60), $"Level {level}: the world should be drawn in many shades, not flat.");
        Assert.True(DominantShare(shot, x0, y0, x1, y1) < 0.45, $"Level {level}: one colour should not fill the view (a wall in the face, an empty sky).");
        Assert.True(MeanBrightness(shot, x0, y0, x1, y1) > (dark ? 12 : 45), $"Level {level}: the picture is too dark to play.");
    }

    /// <summary>Share of the region taken by its most common coarse colour (4 bits a channel).</summary>
    private static double DominantShare(PngImage image, int x0, int y0, int x1, int y1)
    {
        var counts = new Dictionary<int, int>();
        var all = 0;
        for (var y = y0; y < y1; y += 2)
            for (var x = x0; x < x1; x += 2)
            {
                var p = image.Pixel(x, y);
                var key = (p.R >> 4) << 8 | (p.G >> 4) << 4 | p.B >> 4;
                counts[key] = counts.GetValueOrDefault(key) + 1;
                all++;
            }
        return all == 0 ? 1 : (double)counts.Values.Max() / all;
    }

    private static double MeanBrightness(PngImage image, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        var all = 0;
        for (var y = y0; y < y1; y += 2)
            for (var x = x0; x < x1; x += 2)
            {
                var p = image.Pixel(x, y);
                sum += (p.R + p.G + p.B) / 3.0;
                all++;
            }
        return all == 0 ? 0 : sum / all;
    }
}
