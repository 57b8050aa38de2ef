/*
 * Follows --level from the parser to a running game. The parsing tests use the game's own command
 * line and stop at its outcome, either a level from 1 to 10 or a refusal. The launch test runs 20
 * frames headless, then reads the log and the preference store to see that the level took effect.
 */
using NetCafe.App;
using NetCafe.Engine.Prefs;
using NetCafe.TestSupport;

namespace NetCafe.App.Tests;

public sealed class LevelOptionTests
{
    private static CommandLineOutcome Parse(params string[] args) => LaunchCommandLine.ForGame().Parse(args);

    [Theory]
    [InlineData("1", 1)]
    [InlineData("10", 10)]
    public void Level_takes_a_level_number_from_one_to_ten(string text, int level)
    {
        Assert.Equal(level, Parse("--level", text).Options!.Level);
        // Naming Cafe as well is accepted because --level opens that scene anyway; MainMenu
        // clashes with it.
        Assert.Equal(level, Parse("--level", text, "--scene", "Cafe").Options!.Level);
    }

    [Theory]
    [InlineData("takes a level number from 1 to 10, not '0'", "--level", "0")]
    [InlineData("takes a level number from 1 to 10, not '11'", "--level", "11")]
    [InlineData("takes a level number from 1 to 10, not 'two'", "--level", "two")]
    [InlineData("--level opens \"Cafe\"; it cannot go with --scene \"MainMenu\"", "--level", "3", "--scene", "MainMenu")]
    public void A_wrong_level_is_refused_with_a_clear_message(string message, params string[] args)
    {
        var outcome = Parse(args);
        Assert.Null(outcome.Options);
        Assert.Equal(ExitCodes.BadCommandLine, outcome.ExitCode);
        Assert.Contains(message, outcome.Error);
    }

    [Fact]
    public void A_launch_with_a_level_opens_cafe_on_that_level()
    {
        using var data = new TempFolder();
        Assert.Equal(ExitCodes.Ok, LaunchTests.Launch(["--headless", "--frames", "20", "--data-dir", data.Path, "--level", "4"]));
        var log = File.ReadAllText(data.File("netcafe.log"));
        Assert.Contains("Scene 'Cafe' opened (build index 3).", log);
        PrefStore.OpenFile(data.File(PrefStore.DefaultFileName));
        try
        {
            // The stored value counts from zero, so level 4 is kept as 3.
            Assert.Equal(3, PrefStore.GetInt("UnlockLevel"));
        }
        finally
        {
            // The store is shared by the whole process, so it is closed even when the assertion
            // fails, and before the folder is disposed.
            PrefStore.Close();
        }
    }
}
