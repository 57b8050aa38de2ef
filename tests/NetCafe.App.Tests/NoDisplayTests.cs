/*
 * Checks what happens when there is no display to open a window on, at two levels. The probe tests
 * hand WhyNoX11Display a delegate in place of a real connection, so they need no X server. The
 * launch tests run the game as a child process with a changed DISPLAY and look at its exit code,
 * error output and data folder.
 */
using NetCafe.Platform.Window;
using NetCafe.TestSupport;

namespace NetCafe.App.Tests;

public sealed class NoDisplayTests
{
    /// <summary>
    /// For `connects`, false is a refused connection and null a missing library. The first two rows
    /// pass true and still expect a reason, because the name is checked before a connection is
    /// tried.
    /// </summary>
    [Theory]
    [InlineData(null, true, "DISPLAY is not set")]
    [InlineData("", true, "DISPLAY is not set")]
    [InlineData(":99", false, "cannot connect to the display ':99'")]
    [InlineData(":0", null, "libX11.so.6")]
    [InlineData(":0", true, null)]
    public void The_probe_names_what_is_missing(string? display, bool? connects, string? expected)
    {
        // The ":99" row is refused on all four tries, so it sleeps three times 250 ms before the
        // answer comes.
        var why = DisplayProbe.WhyNoX11Display(display, () => connects);
        if (expected is null) Assert.Null(why);
        else Assert.Contains(expected, why);
    }

    [Fact]
    public void A_display_that_refuses_a_first_connection_still_counts()
    {
        var tries = 0;
        // The first call compares 1 > 1 and refuses, the second 2 > 1 and connects, so the retry
        // loop ends after one pause.
        Assert.Null(DisplayProbe.WhyNoX11Display(":0", () => ++tries > 1));
        Assert.Equal(2, tries);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":93717")]
    public void Without_a_display_the_game_prints_one_line_and_exits_with_an_error(string? display)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var data = new TempFolder();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };

        var result = ChildProcess.Run(GamePath, ["--data-dir", data.Path], TimeSpan.FromSeconds(60), environment);

        Assert.Equal(ExitCodes.Failed, result.ExitCode);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("no display found: ", line);
        Assert.Contains("use --headless", line);
        // An empty folder shows that the display is checked before a log or preference file is
        // created there.
        Assert.Empty(Directory.EnumerateFileSystemEntries(data.Path));
    }

    [Fact]
    public void Headless_runs_need_no_display()
    {
        using var data = new TempFolder();
        var result = ChildProcess.Run(GamePath, ["--data-dir", data.Path, "--headless", "--frames", "3"], TimeSpan.FromSeconds(60), new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.True(result.ExitCode == 0, result.Error);
    }

    private static string GamePath => ChildProcess.BakedPath(typeof(NoDisplayTests).Assembly, "GameAppPath");
}
