/*
 * Runs the launcher inside the test process, headless and for a frame or two, and judges the run
 * by its exit code and log. Each launch gets a data folder of its own, so the log holds that run
 * alone. Launch also serves other test classes; it needs arguments that parse, because a refusal
 * or --help leaves Options null.
 */
using NetCafe.App;
using NetCafe.TestSupport;

namespace NetCafe.App.Tests;

/// <summary>Whole headless launches through the same routine a player's launch takes.</summary>
public sealed class LaunchTests
{
    [Theory]
    [InlineData(null, "Consent")]
    [InlineData("MainMenu", "MainMenu")]
    [InlineData("Cafe", "Cafe")]
    public void A_launch_opens_the_consent_scene_or_the_scene_asked_for(string? scene, string expected)
    {
        using var data = new TempFolder();
        var args = new List<string> { "--headless", "--frames", "2", "--data-dir", data.Path };
        if (scene is not null) args.AddRange(["--scene", scene]);

        Assert.Equal(ExitCodes.Ok, Launch(args));
        var log = File.ReadAllLines(data.File("netcafe.log"));
        Assert.Matches(@"\[Info\] NetCafe \S+ started \d{4}-\d\d-\d\d .*; data folder .+; display none \(headless\)", log[0]);
        Assert.Contains(data.Path, log[0]);
        // The index follows the scene: 0 when none is asked for, 1 for MainMenu, otherwise 3,
        // which is Cafe's. A row for another scene needs its own branch here.
        Assert.Contains(log, line => line.EndsWith($"Scene '{expected}' opened (build index {(scene is null ? 0 : expected == "MainMenu" ? 1 : 3)})."));
        Assert.Contains($"in scene '{expected}'", log[^1]);
    }

    [Fact]
    public void Offline_forces_the_connectivity_answer_for_the_run()
    {
        using var data = new TempFolder();

        Assert.Equal(ExitCodes.Ok, Launch(["--headless", "--frames", "1", "--data-dir", data.Path, "--offline"]));
        Assert.Contains("Playing offline", File.ReadAllText(data.File("netcafe.log")));
    }

    internal static int Launch(IEnumerable<string> args) =>
        GameLauncher.Run(LaunchCommandLine.ForGame().Parse(args.ToArray()).Options!);
}
