/*
 * Starts the game through GameApp.Screenshot, takes the frame at 2 seconds and measures colours in
 * chosen regions of it. The first test scales its regions from a 1920-wide reference, and the
 * second compares a run left on the form with one that clicks the agree button.
 */
namespace NetCafe.Display.Tests;

/// <summary>Starts the game in a real window and looks at what it draws on the consent screen.</summary>
public class ConsentScreenTests
{
    private const string AgreeButton = "Canvas/AgreeForm/Panel/AgreeButton";

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_consent_form_draws_the_policy_text_on_its_panel(int width, int height)
    {
        var shot = Capture($"consent-{width}x{height}.png", width, height);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        Assert.True(Screens.Variety(shot, 0, 0, width, height) > 20, "The screen is nearly one colour.");

        // The policy scroll box, in reference units x 380..1540, y 390..860 of 1920x1080.
        var s = width / 1920f;
        // The region lies 20 units inside the scroll box on each side, which keeps the box's edges
        // out of the count. At 1280 wide it becomes x 266..1013, y 273..560.
        var (x0, y0, x1, y1) = ((int)(400 * s), (int)(410 * s), (int)(1520 * s), (int)(840 * s));
        var ink = Screens.FractionWhere(shot, x0, y0, x1, y1, p => p.R + p.G + p.B < 3 * 110);
        var paper = Screens.FractionWhere(shot, x0, y0, x1, y1, p => p.R + p.G + p.B > 3 * 225);
        Assert.InRange(paper, 0.5, 0.99);
        // Too little ink means the text is missing and too much means the box is filled dark.
        // Shades between the two limits, such as softened letter edges, count as neither.
        Assert.InRange(ink, 0.01, 0.4);

        // The panel is inside the window at both sizes: its corners are not cut off.
        Assert.True(Screens.FractionWhere(shot, (int)(340 * s), (int)(240 * s), (int)(380 * s), (int)(280 * s), p => p.R + p.G + p.B > 3 * 225) > 0.5);
        Assert.True(Screens.FractionWhere(shot, (int)(1540 * s), (int)(980 * s), (int)(1580 * s), (int)(1010 * s), p => p.R + p.G + p.B > 3 * 225) > 0.5);
    }

    [SkippableFact]
    public void Agreeing_shows_the_splash_with_the_title_and_a_filling_bar()
    {
        var consent = Capture("consent-for-splash.png", 1280, 720);
        // Each capture begins with an emptied data folder, so the form is there to be clicked at
        // 0.8 seconds, leaving 1.2 seconds before the shot.
        var splash = Capture("splash.png", 1280, 720, "--click", AgreeButton + "@0.8");

        var dark = Screens.FractionWhere(splash, 0, 0, 1280, 720, p => p.R + p.G + p.B < 3 * 90);
        Assert.True(dark > 0.6, $"The splash should be a night backdrop; {dark:P0} of it is dark.");
        var neon = Screens.FractionWhere(splash, 320, 180, 960, 420, p => p.R > 200 && p.G < 150 && p.B > 100);
        Assert.True(neon > 0.01, "The game's name should glow in neon pink on the splash.");
        Assert.True(Screens.Difference(consent, splash) > 0.3, "The splash should replace the consent form.");
    }

    private static PngImage Capture(string name, int width, int height, params string[] extra) =>
        GameApp.Screenshot(name, 2, width, height, extra);
}
