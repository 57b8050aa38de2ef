/*
 * Plays the whole game headless through --autoplay, then reads what the run left on disk: the log,
 * the preference store and the analytics database. The launch runs inside the test process through
 * LaunchTests.Launch, and the files are opened only after it has returned. The second test stops
 * at the command line, where the parser turns down --autoplay together with a starting scene or
 * level.
 */
using Microsoft.Data.Sqlite;
using NetCafe.App;
using NetCafe.Engine.Prefs;
using NetCafe.TestSupport;

namespace NetCafe.App.Tests;

public sealed class AutoplayOptionTests
{
    [Fact]
    public void Headless_autoplay_completes_all_ten_levels_and_keeps_the_players_progress_and_analytics()
    {
        using var data = new TempFolder();
        Assert.Equal(ExitCodes.Ok, LaunchTests.Launch(["--headless", "--autoplay", "--data-dir", data.Path]));
        var log = File.ReadAllText(data.File("netcafe.log"));
        Assert.Contains("Autoplay: all 10 levels completed", log);
        Assert.DoesNotContain("[Error]", log);
        PrefStore.OpenFile(data.File(PrefStore.DefaultFileName));
        try
        {
            // Ten levels at LevelCoins each, so a level paid twice or not at all changes the
            // total.
            Assert.Equal(10 * Game.Scenes.CafeScene.LevelCoins, PrefStore.GetInt("Coins"));
            Assert.Equal(10, PrefStore.GetInt("Level_Number"));
            Assert.Equal(9, PrefStore.GetInt("SaveLevelValue"));
        }
        finally
        {
            PrefStore.Close();
        }
        // With pooling off, disposing the connection closes the database file; `queue` is declared
        // after `data`, so it is disposed before the folder.
        using var queue = new SqliteConnection($"Data Source={data.File("analytics.db")};Pooling=False");
        queue.Open();
        using var count = queue.CreateCommand();
        // A completion event per level, kept for delivery.
        count.CommandText = "SELECT COUNT(*) FROM events WHERE event_id LIKE 'LevelComplete:levelNumber:%'";
        Assert.Equal(10L, (long)count.ExecuteScalar()!);
    }

    [Theory]
    [InlineData("--scene", "Cafe")]
    [InlineData("--level", "3")]
    public void Autoplay_starts_from_the_main_menu_and_refuses_another_start(string option, string value)
    {
        var outcome = LaunchCommandLine.ForGame().Parse(["--autoplay", option, value]);
        Assert.Equal(ExitCodes.BadCommandLine, outcome.ExitCode);
        Assert.Contains($"--autoplay plays the whole game from the main menu; it cannot go with {option}", outcome.Error);
    }
}
