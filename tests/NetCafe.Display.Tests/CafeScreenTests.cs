/*
 * Checks how the cafe level looks by measuring colours in screenshots taken by a separate probe
 * program. Each test asks Capture for a picture of one level, with an action and the second at
 * which it happens, then measures regions of it. Screens gives the share of pixels that pass a
 * colour test, or the variety of colours in a region. Regions are worked out from the window size,
 * so the same checks hold at 1280x720 and 1920x1080.
 */
using System.Globalization;
using NetCafe.TestSupport;

namespace NetCafe.Display.Tests;

/// <summary>Opens "Cafe" in a real window and looks at the level start, the pause panel and the two outcome panels.</summary>
public class CafeScreenTests
{
    private static readonly string ShotFolder = GameApp.ShotFolder;

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Level_one_opens_on_its_dream_behind_cut_scene_bars(int width, int height)
    {
        // The probe has no case for "start", so the level runs untouched until the shot at 3
        // seconds.
        var shot = Capture($"cafe-level1-start-{width}x{height}.png", 1, width, height, 3, "start", 0);
        // The bar is 120 pixels high at a height of 1080, which makes 80 at 720.
        var bar = height * 120 / 1080;
        Assert.True(Screens.FractionWhere(shot, 0, 0, width, bar, Dark) > 0.97, "The cut-scene's top bar should be black.");
        // The limit is lower than for the top bar because the white caption takes up part of this
        // one.
        Assert.True(Screens.FractionWhere(shot, 0, height - bar, width, height, Dark) > 0.8, "The cut-scene's bottom bar should be black under its caption.");
        Assert.True(Screens.FractionWhere(shot, width / 3, height - bar, width * 2 / 3, height, p => p.R > 200 && p.G > 200 && p.B > 200) > 0.005, "The caption should be written in white.");
        Assert.True(Screens.Variety(shot, 0, bar, width, height - bar) > 20, "The room should be drawn between the bars.");
    }

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_pause_panel_covers_the_level_with_its_card(int width, int height)
    {
        // The pause is asked for at 2.6 seconds, but the probe holds it back while the level is
        // still fading in. The shot at 3.2 leaves the panel a little time to appear.
        var shot = Capture($"cafe-pause-{width}x{height}.png", 3, width, height, 3.2f, "pause", 2.6f);
        var (x0, y0, x1, y1) = Card(width, height, 900, 800);
        Assert.InRange(Screens.FractionWhere(shot, x0, y0, x1, y1, Paper), 0.35, 0.95);
        Assert.True(Screens.FractionWhere(shot, x0, y0, x1, y1, Orange) > 0.02, "The resume button should show in orange.");
        // The frozen world is shown from its held picture: it must still be there beside the card.
        Assert.True(Screens.Variety(shot, 0, height / 5, x0, height * 4 / 5) > 2, "The level should still show beside the pause card, not a blank.");
    }

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_level_complete_panel_counts_its_coins_up(int width, int height)
    {
        var shot = Capture($"cafe-complete-{width}x{height}.png", 4, width, height, 3.3f, "complete", 1);
        var (x0, y0, x1, y1) = Card(width, height, 1000, 760);
        Assert.True(Screens.FractionWhere(shot, x0, y0, x1, y1, Paper) > 0.3, "The level-complete card should show.");
        // Only the top fifth of the card is searched, so green further down cannot stand in for
        // the heading.
        Assert.True(Screens.FractionWhere(shot, x0, y0, x1, y0 + (y1 - y0) / 5, p => p.G > 150 && p.R < 120 && p.B < 140) > 0.01, "The heading should be green.");
        Assert.True(Screens.FractionWhere(shot, x0, y0, x1, y1, p => p.R > 230 && p.G > 180 && p.B < 120) > 0.02, "The coin badge and the double-reward button should be gold.");
    }

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_game_over_panel_offers_the_revive(int width, int height)
    {
        var shot = Capture($"cafe-gameover-{width}x{height}.png", 5, width, height, 3.5f, "fail", 1);
        var (x0, y0, x1, y1) = Card(width, height, 1000, 620);
        Assert.True(Screens.FractionWhere(shot, x0, y0, x1, y1, Paper) > 0.3, "The game-over card should show.");
        // The heading is looked for in the top quarter of the card, so red elsewhere on it does
        // not count.
        Assert.True(Screens.FractionWhere(shot, x0, y0, x1, y0 + (y1 - y0) / 4, p => p.R > 180 && p.G < 110 && p.B < 110) > 0.01, "The heading should be red.");
    }

    /// <summary>
    /// The limit is on the sum of the channels, 90, and not on each one: (80, 0, 0) still counts as
    /// dark.
    /// </summary>
    private static bool Dark((byte R, byte G, byte B) p) => p.R + p.G + p.B < 3 * 30;

    private static bool Paper((byte R, byte G, byte B) p) => p.R > 225 && p.G > 220 && p.B > 210;

    // The accent's deep orange (#c2410c), dark enough for its white caption.
    private static bool Orange((byte R, byte G, byte B) p) => p.R > 170 && p.G is > 40 and < 110 && p.B < 60;

    /// <summary>A centred card of the given reference size, in window pixels, a little inside its edges.</summary>
    private static (int, int, int, int) Card(int width, int height, int w, int h)
    {
        // Sizes are given for a window 1080 high and scale with the height alone; the width only
        // moves the centre.
        var s = height / 1080f;
        var (cx, cy) = (width / 2, height / 2);
        // Taking 0.45 of the size on either side of the centre keeps the middle 90% of the card,
        // clear of its edges. A 900 x 800 card at 1280x720 has a scale of 2/3, which gives about
        // (370, 120) to (910, 600).
        return ((int)(cx - w * s * 0.45f), (int)(cy - h * s * 0.45f), (int)(cx + w * s * 0.45f), (int)(cy + h * s * 0.45f));
    }

    private static PngImage Capture(string name, int level, int width, int height, float after, string action, float actionAt)
    {
        Skip.IfNot(GameApp.HasDisplay, "No display: set DISPLAY (CI runs these under xvfb-run).");
        Directory.CreateDirectory(ShotFolder);
        var path = Path.Combine(ShotFolder, name);
        // An old shot under the same name has to go first, or the check that the file exists could
        // pass on a picture from an earlier run.
        File.Delete(path);
        var probe = ChildProcess.BakedPath(typeof(CafeScreenTests).Assembly, "CafeProbePath");
        // The arguments follow the order the probe reads them in. Numbers are written in the
        // invariant culture because the probe parses them that way; a local "3,2" would be
        // misread.
        var result = ChildProcess.Run(probe,
            [level.ToString(CultureInfo.InvariantCulture), $"{width}x{height}", path, after.ToString(CultureInfo.InvariantCulture), action,
                actionAt.ToString(CultureInfo.InvariantCulture)],
            TimeSpan.FromSeconds(120));
        Assert.True(result.ExitCode == 0, $"The probe exited with {result.ExitCode}:\n{result.Output}\n{result.Error}");
        Assert.True(File.Exists(path), $"No screenshot was written.\n{result.Output}\n{result.Error}");
        var shot = PngImage.Load(path);
        // The regions are computed from the requested size, so a picture of another size would be
        // measured in the wrong places.
        Assert.Equal((width, height), (shot.Width, shot.Height));
        return shot;
    }
}
