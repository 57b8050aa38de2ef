/*
 * Checks how the game picks its data folder: an explicit override first, then the platform's own
 * location, or none at all with a stated problem. Most tests use the overload that takes the
 * environment values, the platform flag and the folder-exists check as arguments, so results do
 * not depend on the machine. One test goes through the real environment.
 */
using NetCafe.Engine.Prefs;

namespace NetCafe.Engine.Tests.Prefs;

public sealed class DataFolderTests
{
    private const string Home = "/home/player";
    private const string AppData = "/appdata";

    [Theory]
    [InlineData("/games/cafe", "/xdg", false, "/games/cafe")]
    [InlineData("/games/cafe", null, true, "/games/cafe")]
    [InlineData(null, "/xdg", false, "/xdg/netcafe")]
    [InlineData("   ", "/xdg", false, "/xdg/netcafe")]
    [InlineData(null, null, false, "/home/player/.local/share/netcafe")]
    [InlineData(null, "", false, "/home/player/.local/share/netcafe")]
    [InlineData(null, "relative/xdg", false, "/home/player/.local/share/netcafe")]
    [InlineData(null, "/xdg", true, "/appdata/netcafe")]
    public void ResolvesOverrideThenPlatformFolder(string? overrideDir, string? xdg, bool onWindows, string expected)
    {
        // The expected path goes through GetFullPath as well, because on Windows a path such as
        // /games/cafe gains a drive letter. Blank overrides and relative XDG values count as not
        // given.
        Assert.Equal(Path.GetFullPath(expected), DataFolder.Resolve(overrideDir, xdg, Home, AppData, onWindows, _ => true, out _));
    }

    [Fact]
    public void Relative_override_becomes_a_full_path()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves", null, Home, AppData, onWindows: false, _ => true, out _));
    }

    [Fact]
    public void Reads_xdg_data_home_from_the_environment()
    {
        if (OperatingSystem.IsWindows())
            return;
        // Environment variables are shared by the whole process, so the old value is put back in
        // the finally block. Restoring null removes the variable again.
        string? saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-data");
            Assert.Equal("/tmp/xdg-data/netcafe", DataFolder.Resolve(null, out _));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    [Theory]
    [InlineData("", false, "is not set")]
    [InlineData("relative/home", false, "is the relative path 'relative/home', not a full one")]
    [InlineData("/nowhere/player", false, "/nowhere/player does not exist")]
    [InlineData("", true, "%APPDATA%")]
    public void Without_a_home_folder_there_is_no_data_folder_rather_than_one_in_the_working_folder(string home, bool onWindows, string expected)
    {
        // The check accepts only Home as existing, so /nowhere/player is refused. On Windows the
        // home value plays no part in the expected message; the empty AppData does.
        string? folder = DataFolder.Resolve(null, null, home, onWindows ? "" : AppData, onWindows, path => path == Home, out string? problem);

        Assert.Null(folder);
        Assert.Contains(expected, problem);
    }

    [Fact]
    public void A_missing_home_does_not_matter_when_a_folder_is_given()
    {
        // The check says no folder exists, yet an override or an absolute XDG path still resolves.
        // Only the fallback through the home folder depends on it.
        Assert.Equal(Path.GetFullPath("/games/cafe"), DataFolder.Resolve("/games/cafe", null, "/nowhere", AppData, false, _ => false, out string? problem));
        Assert.Null(problem);
        Assert.Equal(Path.GetFullPath("/xdg/netcafe"), DataFolder.Resolve(null, "/xdg", "/nowhere", AppData, false, _ => false, out _));
    }
}
