/*
 * Checks how launch arguments become either launch options or a refusal, without starting the
 * game. Each test sends its arguments through Parse and reads the outcome: options are set when
 * the game may run, while null options come with ExitCodes.Ok for help and with
 * ExitCodes.BadCommandLine for a mistake. Text meant for the player is looked up in Output for
 * help and in Error for a refusal.
 */
using NetCafe.App;

namespace NetCafe.App.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// The 'Lobby' row below spells out these names in this order, so a change here must be made
    /// there too. The name with a space shows that such a scene is accepted and printed in quotes.
    /// </summary>
    private static readonly string[] Scenes = ["Consent", "MainMenu", "Scooter Selection", "Cafe"];

    /// <summary>
    /// Each string is one argument already split, so "Scooter Selection" needs no quoting. A new
    /// parser per call keeps one parse from affecting the next.
    /// </summary>
    private static CommandLineOutcome Parse(params string[] args) => new LaunchCommandLine(Scenes).Parse(args);

    [Fact]
    public void No_arguments_give_a_plain_windowed_launch()
    {
        var options = Parse().Options!;
        Assert.False(options.Headless);
        Assert.Null(options.DataDir);
        Assert.Null(options.Scene);
        Assert.False(options.Offline);
        Assert.Equal((1280, 720, 1f), (options.WindowWidth, options.WindowHeight, options.ScreenshotAfterSeconds));
        Assert.Empty(options.Clicks);
    }

    [Fact]
    public void Every_option_reaches_the_launch_options()
    {
        // --headless is left out because it is refused together with --screenshot; the last line
        // of the test parses it on its own.
        var outcome = Parse(
            "--data-dir", "/tmp/cafe", "--frames", "30", "--screenshot", "shot.png", "--after", "2.5", "--window", "1920x1080",
            "--scene", "Scooter Selection", "--offline", "--click", "Canvas/A@1", "--click", "Canvas/B@2.5",
            "--analytics-collector", "http://127.0.0.1:9/batches", "--verbose");

        var o = outcome.Options!;
        Assert.Equal(ExitCodes.Ok, outcome.ExitCode);
        Assert.Equal(("/tmp/cafe", 30, "shot.png", 2.5f), (o.DataDir, o.Frames, o.ScreenshotPath, o.ScreenshotAfterSeconds));
        Assert.Equal((1920, 1080), (o.WindowWidth, o.WindowHeight));
        Assert.Equal("Scooter Selection", o.Scene);
        Assert.True(o.Offline && o.Verbose);
        Assert.Equal([("Canvas/A", 1f), ("Canvas/B", 2.5f)], o.Clicks);
        Assert.Equal(new Uri("http://127.0.0.1:9/batches"), o.AnalyticsCollector);
        Assert.True(Parse("--headless", "--frames", "5").Options!.Headless);
    }

    /// <summary>
    /// In each row the first string is the expected part of the error and the rest are the
    /// arguments.
    /// </summary>
    [Theory]
    [InlineData("--data-dir needs a DIR", "--data-dir", "")]
    [InlineData("--data-dir needs a DIR", "--data-dir", "   ")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--scene", "--scene")]
    [InlineData("--scene", "--level", "3", "--scene")]
    [InlineData("--scene", "--autoplay", "--scene")]
    [InlineData("--click takes PATH@SECONDS, not '@5'", "--click", "@5")]
    [InlineData("there is no scene named 'Lobby'; the scenes are \"Consent\", \"MainMenu\", \"Scooter Selection\", \"Cafe\"", "--scene", "Lobby")]
    [InlineData("no scene named 'mainmenu'", "--scene", "mainmenu")]
    [InlineData("--frames takes a whole number above 0, not '0'", "--frames", "0")]
    [InlineData("--frames takes a whole number above 0, not 'ten'", "--frames", "ten")]
    [InlineData("--after takes a number of seconds, not '-1'", "--after", "-1")]
    [InlineData("--window takes WIDTHxHEIGHT such as 1920x1080, not '1920'", "--window", "1920")]
    [InlineData("--click takes PATH@SECONDS, not 'Canvas/A'", "--click", "Canvas/A")]
    [InlineData("--analytics-collector takes an http or https address, not 'ftp://x'", "--analytics-collector", "ftp://x")]
    [InlineData("--screenshot needs a window; leave out --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("'--fast'", "--fast")]
    public void A_wrong_command_line_says_what_is_wrong_and_starts_nothing(string expected, params string[] args)
    {
        var outcome = Parse(args);

        Assert.Null(outcome.Options);
        Assert.Equal(ExitCodes.BadCommandLine, outcome.ExitCode);
        // Rows may hold just a fragment of the message, so wording around it can change without
        // breaking them.
        Assert.Contains(expected, outcome.Error);
        Assert.Contains("--help", outcome.Error);
    }

    [Fact]
    public void Help_lists_every_option_and_exits_cleanly()
    {
        var outcome = Parse("--help");

        Assert.Null(outcome.Options);
        Assert.Equal(ExitCodes.Ok, outcome.ExitCode);
        // This list is kept by hand: an option added to the parser is not checked here until its
        // name is added.
        foreach (var option in new[] { "--data-dir", "--headless", "--frames", "--screenshot", "--after", "--window", "--scene", "--offline", "--click", "--analytics-collector", "--verbose", "--help" })
            Assert.Contains(option, outcome.Output);
        Assert.Contains("\"Scooter Selection\"", outcome.Output);
    }
}
