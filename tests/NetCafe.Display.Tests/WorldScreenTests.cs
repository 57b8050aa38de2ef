using NetCafe.TestSupport;

namespace NetCafe.Display.Tests;

/// <summary>
/// The world's objects in a real window: the player walks up to each, presses its keys, and the
/// picture is held still for the screenshot (taken at 1280x720 into the display-test folder).
/// </summary>
public class WorldScreenTests
{
    private const int Width = 1280, Height = 720;

    // The world part of the picture: left of the hint panel, between the top bar and the health bar.
    private const int X0 = 0, Y0 = 150, X1 = 840, Y1 = 650;

    [SkippableFact]
    public void The_old_cafe_is_dark_before_the_switchboard_and_lit_after()
    {
        var dark = Capture("dark");
        var lit = Capture("lit");
        Assert.True(Screens.FractionWhere(dark, X0, Y0, X1, Y1, p => p.R + p.G + p.B < 3 * 45) > 0.85, "Before the lights the hall should be dark.");
        Assert.True(Screens.FractionWhere(dark, 540, 200, 740, 460, p => p.R > 150 && p.G < 90 && p.B < 90) > 0.0005, "The switchboard's pilot light should glow in the dark.");
        Assert.True(Screens.FractionWhere(lit, X0, Y0, X1, Y1, p => p.R + p.G + p.B > 3 * 150) > 0.3, "After the switchboard the hall should be bright.");
    }

    [SkippableFact]
    public void A_carried_chair_shows_its_glowing_marker()
    {
        var shot = Capture("chairs");
        Assert.True(Screens.FractionWhere(shot, X0, Y0, X1, Y1, p => p.G > p.R + 30 && p.G > p.B) > 0.005, "The green marker should show.");
    }

    [SkippableFact]
    public void A_heap_of_rubbish_is_mopped_and_a_fire_sprayed()
    {
        var mop = Capture("mop");
        var fire = Capture("fire");
        Assert.True(Screens.Variety(mop, X0, Y0, X1, Y1) > 10, "The heap and the mop should be drawn.");
        Assert.True(Screens.FractionWhere(fire, X0, 0, X1, Y1, p => p.R > 200 && p.G is > 60 and < 190 && p.B < 90) > 0.005, "The flames should show.");
        Assert.True(Screens.FractionWhere(fire, 700, 400, 1280, 720, p => p.R > 200 && p.G < 110 && p.B < 110) > 0.02, "The red extinguisher should be in hand.");
    }

    [SkippableFact]
    public void The_office_computer_shows_the_shop()
    {
        var shot = Capture("shop");
        Assert.True(Screens.FractionWhere(shot, 260, 130, 1020, 600, p => p.B > 50 && p.R < 60 && p.G < 90) > 0.3, "The shop's dark blue screen should cover the middle.");
        Assert.True(Screens.FractionWhere(shot, 260, 380, 1020, 440, p => p.G > 150 && p.R < 100) > 0.05, "The green add-to-cart buttons should show.");
    }

    [SkippableFact]
    public void A_struck_bystander_lies_on_the_ground_as_a_ragdoll()
    {
        var shot = Capture("ragdoll");
        Assert.True(Screens.FractionWhere(shot, X0, Y0 - 100, X1, Y1, p => p.B > 100 && p.B > p.R + 30 && p.B > p.G + 50) > 0.003, "The purple ragdoll should show.");
    }

    [SkippableFact]
    public void The_finish_plays_the_scooter_shot()
    {
        var shot = Capture("cutscene");
        // The shot's camera is chosen at random; each frames the scooter in the middle of the view,
        // where it fills a few percent of the pixels even from the farthest camera.
        var blue = Screens.FractionWhere(shot, Width / 4, Height / 4, Width * 3 / 4, Height * 5 / 6, p => p.B > 110 && p.B > p.R + 60);
        Assert.True(blue > 0.01, $"The blue scooter should be in the middle of the shot; {blue:P1} of it is scooter blue.");
    }

    /// <summary>The new cafe's floor from one spot, turned two ways: its own dark tiles both times, never the old hall's beige through them.</summary>
    [SkippableFact]
    public void The_new_cafes_floor_holds_steady_as_the_view_turns()
    {
        foreach (var heading in new[] { "east", "west" })
        {
            var shot = Capture("floor-" + heading);
            // Below the desks' edge and between the health bar and the on-screen pads.
            const int x0 = 120, y0 = 470, x1 = 900, y1 = 640;
            var beige = Screens.FractionWhere(shot, x0, y0, x1, y1, p => p.R > 110 && p.G > 100 && p.B > 85 && p.R - p.B < 60 && p.R > p.B);
            var dark = Screens.FractionWhere(shot, x0, y0, x1, y1, p => p.R + p.G + p.B < 3 * 110 && p.B >= p.R);
            Assert.True(beige < 0.01, $"Looking {heading}: {beige:P1} of the floor shows the old hall's beige through the new tiles.");
            Assert.True(dark > 0.6, $"Looking {heading}: only {dark:P1} of the floor is the new cafe's dark tiles.");
        }
    }

    private static PngImage Capture(string shot)
    {
        Skip.IfNot(GameApp.HasDisplay, "No display: set DISPLAY (CI runs these under xvfb-run).");
        Directory.CreateDirectory(GameApp.ShotFolder);
        var path = Path.Combine(GameApp.ShotFolder, $"world-{shot}.png");
        File.Delete(path);
        var probe = ChildProcess.BakedPath(typeof(WorldScreenTests).Assembly, "WorldProbePath");
        var result = ChildProcess.Run(probe, [shot, $"{Width}x{Height}", path], TimeSpan.FromSeconds(120));
        Assert.True(result.ExitCode == 0, $"The probe exited with {result.ExitCode}:\n{result.Output}\n{result.Error}");
        Assert.True(File.Exists(path), $"No screenshot was written.\n{result.Output}\n{result.Error}");
        return PngImage.Load(path);
    }
}
