/*
 * Checks the command-line options for test runs, from parsing through to whole headless launches.
 * The parsing tests look only at the outcome of LaunchCommandLine. The launch tests give each run
 * a temporary data folder, look for recordings in its "replays" subfolder and feed those back
 * through --replay. Exit codes tell whether a run or a replay passed.
 */
using NetCafe.App;
using NetCafe.TestSupport;

namespace NetCafe.App.Tests.Replay;

public sealed class ReplayLaunchTests
{
    /// <summary>
    /// The three names are the scenes this parser is given; no game is started here.
    /// </summary>
    private static CommandLineOutcome Parse(params string[] args) => new LaunchCommandLine(["Consent", "MainMenu", "Cafe"]).Parse(args);

    [Fact]
    public void The_replay_monkey_seed_and_soak_options_reach_the_launch_options()
    {
        // The seed is negative on purpose: "-7" must be taken as the value of --seed and not as
        // another option.
        var monkey = Parse("--headless", "--monkey", "2.5", "--seed", "-7").Options!;
        Assert.Equal((2.5, -7), (monkey.MonkeyMinutes, monkey.Seed));
        Assert.Equal("runs/a.replay", Parse("--replay", "runs/a.replay").Options!.ReplayPath);
        Assert.True(Parse("--headless", "--soak").Options!.Soak);
    }

    /// <summary>
    /// Each row gives the expected message first and then the arguments that provoke it. Rows about
    /// something other than the missing window pass --headless with --monkey, so that complaint
    /// does not get in the way.
    /// </summary>
    [Theory]
    [InlineData("--monkey runs without a window; add --headless.", "--monkey", "3")]
    [InlineData("--soak runs without a window; add --headless.", "--soak")]
    [InlineData("--monkey takes a number of minutes above 0, not '0'.", "--headless", "--monkey", "0")]
    [InlineData("--seed takes a whole number, not 'abc'.", "--seed", "abc")]
    [InlineData("--replay and --monkey cannot go together; choose one.", "--headless", "--replay", "a.replay", "--monkey", "1")]
    [InlineData("--monkey chooses its own scenes; leave out --scene and --level.", "--headless", "--monkey", "1", "--level", "2")]
    [InlineData("--replay needs a FILE, not an empty text.", "--replay", " ")]
    public void A_wrong_test_run_option_says_what_is_wrong(string message, params string[] args)
    {
        var outcome = Parse(args);

        Assert.Equal(ExitCodes.BadCommandLine, outcome.ExitCode);
        Assert.Contains(message, outcome.Error);
    }

    [Fact]
    public void A_monkey_run_from_the_command_line_passes_and_its_recording_replays()
    {
        using var data = new TempFolder();

        Assert.Equal(ExitCodes.Ok, LaunchTests.Launch(["--headless", "--monkey", "0.5", "--seed", "21", "--data-dir", data.Path]));
        // One recording a launch: a monkey that presses the game's own quit button launches it again.
        var recordings = Directory.GetFiles(Path.Combine(data.Path, "replays"), "monkey-21-*.replay");
        // Without this check an empty folder would let the loop below pass with nothing replayed.
        Assert.NotEmpty(recordings);
        foreach (var recording in recordings) Assert.Equal(ExitCodes.Ok, LaunchTests.Launch(["--headless", "--replay", recording]));
    }

    [Fact]
    public void An_ordinary_run_is_recorded_and_a_file_that_is_no_recording_is_refused_plainly()
    {
        using var data = new TempFolder();
        Assert.Equal(ExitCodes.Ok, LaunchTests.Launch(["--headless", "--frames", "30", "--level", "4", "--data-dir", data.Path]));
        // Exactly one recording may exist after an ordinary run; Assert.Single fails on none or
        // several, and returns the one it found.
        var recording = Assert.Single(Directory.GetFiles(Path.Combine(data.Path, "replays"), "run-*.replay"));
        Assert.Equal(ExitCodes.Ok, LaunchTests.Launch(["--headless", "--replay", recording]));

        var junk = data.File("junk.replay");
        File.WriteAllText(junk, "not a recording at all");
        var error = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so the finally block puts the old writer
        // back even when the assertion on the exit code throws.
        Console.SetError(error);
        try
        {
            Assert.Equal(ExitCodes.Failed, LaunchTests.Launch(["--headless", "--replay", junk]));
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Contains("junk.replay cannot be replayed: it is not a NetCafe recording.", error.ToString());
    }

    [Fact]
    public void A_run_after_the_player_switched_recording_off_is_not_recorded()
    {
        using var data = new TempFolder();
        // The setting is stored under the default file name in the same folder the launch gets as
        // --data-dir, and the store is closed before that launch starts.
        Engine.Prefs.PrefStore.OpenFile(data.File(Engine.Prefs.PrefStore.DefaultFileName));
        Engine.Prefs.PrefStore.SetInt(Game.Services.RunRecordingSwitch.Key, 0);
        Engine.Prefs.PrefStore.Close();
        Assert.Equal(ExitCodes.Ok, LaunchTests.Launch(["--headless", "--frames", "30", "--level", "4", "--data-dir", data.Path]));
        var replays = Path.Combine(data.Path, "replays");
        // A missing folder and an empty one both count as not recorded. The order matters, since
        // GetFiles throws when the folder does not exist.
        Assert.True(!Directory.Exists(replays) || Directory.GetFiles(replays).Length == 0);
    }
}
