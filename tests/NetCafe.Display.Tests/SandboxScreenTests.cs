namespace NetCafe.Display.Tests;

/// <summary>Opens the sandbox scene in a real window and looks at the world, the HUD and the minimap it draws.</summary>
public class SandboxScreenTests
{
    [SkippableFact]
    public void The_sandbox_draws_the_hall_the_hud_and_a_live_minimap()
    {
        var early = Capture("sandbox-2s.png", 2);
        var later = Capture("sandbox-6s.png", 6);

        Assert.True(Screens.Variety(early, 0, 0, 1280, 720) > 40, "The world looks flat.");
        var sky = Screens.FractionWhere(early, 400, 60, 900, 200, p => p.B > p.R + 20 && p.B > 150);
        Assert.True(sky > 0.3, $"The sky should show above the hall; {sky:P0} of the band is sky blue.");
        var floor = Screens.FractionWhere(early, 300, 600, 900, 710, p => p.R > 150 && p.G > 140 && Math.Abs(p.R - p.B) < 60);
        Assert.True(floor > 0.5, $"The tiled floor should fill the bottom of the view; {floor:P0} of it does.");

        // The minimap frame at the top left is dark with the lit floor inside it.
        var mapFloor = Screens.FractionWhere(early, 40, 40, 210, 210, p => p.R > 150 && p.G > 140);
        Assert.InRange(mapFloor, 0.2, 0.95);
        // The health bar at the top centre is neon pink.
        Assert.True(Screens.FractionWhere(early, 500, 28, 780, 46, p => p.R > 200 && p.G < 140 && p.B > 120) > 0.6);

        // Four seconds on, the bully has come across the hall and the customer has walked on. On a
        // busy machine the frames are long and capped, so the walkers cover less ground: the bully
        // alone still changes well over a thousand pixels, and a still picture changes none.
        Assert.True(Screens.Difference(early, later) > 0.002, "Nothing moved between the two pictures.");
    }

    private static PngImage Capture(string name, double after) =>
        GameApp.Screenshot(name, after, 1280, 720, "--scene", "sandbox");
}
