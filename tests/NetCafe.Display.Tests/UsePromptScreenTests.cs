using System.Globalization;
using NetCafe.TestSupport;

namespace NetCafe.Display.Tests;

/// <summary>
/// Looks at what the player is told in play: the use reticle and its prompt for a door, a chair's
/// marker and a fire, and an ad over a running level with its close button. The shots stay in the
/// display folder; the docs' pictures are taken from them.
/// </summary>
public class UsePromptScreenTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [SkippableTheory]
    [InlineData("prompt-door.png", 3, "look=World/Cafe/NewShop_Door1", 2.0f)]
    [InlineData("prompt-chair-marker.png", 4, "marker", 2.0f)]
    [InlineData("prompt-fire.png", 10, "look=Levels/Level10/Fire1", 7.5f)]
    public void Aimed_at_a_usable_thing_the_reticle_shows_in_the_middle_and_its_prompt_low_on_the_screen(string name, int level, string action, float at)
    {
        var shot = Capture(name, level, at + 1f, action, at);
        var s = Height / 1080f;
        var (cx, cy) = (Width / 2, Height / 2);
        Assert.True(Screens.FractionWhere(shot, cx - 5, cy - 5, cx + 5, cy + 5, Gold) > 0.3, "The use reticle's gold dot should sit in the middle.");
        // Low in the middle, clear of what the reticle rests on: 180 to 242 reference pixels up from the bottom.
        var (x0, y0, x1, y1) = (cx - (int)(170 * s), Height - (int)(234 * s), cx + (int)(170 * s), Height - (int)(188 * s));
        Assert.True(Screens.FractionWhere(shot, x0, y0, x1, y1, White) > 0.03, "The prompt should be written in white low in the middle of the screen.");
        Assert.True(Screens.FractionWhere(shot, x0, y0, x1, y1, p => p.R + p.G + p.B < 3 * 70) > 0.4, "The prompt should stand on its dark backing.");
    }

    [SkippableFact]
    public void An_ad_over_a_running_level_shows_its_card_and_close_button_over_the_dimmed_play()
    {
        var shot = Capture("ad-over-level.png", 3, 6.5f, "ad", 2f);
        var s = Height / 1080f;
        var (cx, cy) = (Width / 2, Height / 2);
        Assert.True(Screens.FractionWhere(shot, cx - (int)(540 * s), cy - (int)(320 * s), cx + (int)(540 * s), cy - (int)(200 * s), Paper) > 0.5, "The ad's card should cover the middle.");
        Assert.True(Screens.FractionWhere(shot, cx - (int)(150 * s), cy + (int)(260 * s), cx + (int)(150 * s), cy + (int)(320 * s), Orange) > 0.3, "The close button should show once the countdown is over.");
        Assert.True(Screens.Variety(shot, 0, 0, Width, (int)(100 * s)) > 4, "The level should still be drawn, dimmed, around the card.");
    }

    private static bool Gold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 160 && p.B < 140;

    private static bool White((byte R, byte G, byte B) p) => p.R > 215 && p.G > 215 && p.B > 215;

    private static bool Paper((byte R, byte G, byte B) p) => p.R > 225 && p.G > 220 && p.B > 210;

    private static bool Orange((byte R, byte G, byte B) p) => p.R > 220 && p.G is > 110 and < 170 && p.B < 100;

    private static PngImage Capture(string name, int level, float after, string action, float actionAt)
    {
        Skip.IfNot(GameApp.HasDisplay, "No display: set DISPLAY (CI runs these under xvfb-run).");
        Directory.CreateDirectory(GameApp.ShotFolder);
        var path = Path.Combine(GameApp.ShotFolder, name);
        File.Delete(path);
        var probe = ChildProcess.BakedPath(typeof(UsePromptScreenTests).Assembly, "CafeProbePath");
        var result = ChildProcess.Run(probe,
            [level.ToString(CultureInfo.InvariantCulture), $"{Width}x{Height}", path, after.ToString(CultureInfo.InvariantCulture), action,
                actionAt.ToString(CultureInfo.InvariantCulture)],
            TimeSpan.FromSeconds(120));
        Assert.True(result.ExitCode == 0, $"The probe exited with {result.ExitCode}:\n{result.Output}\n{result.Error}");
        Assert.True(File.Exists(path), $"No screenshot was written.\n{result.Output}\n{result.Error}");
        return PngImage.Load(path);
    }
}
