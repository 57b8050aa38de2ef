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
        Assert.Equal(Path.GetFullPath(expected), DataFolder.Resolve(overrideDir, xdg, Home, AppData, onWindows));
    }

    [Fact]
    public void Relative_override_becomes_a_full_path()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves", null, Home, AppData, onWindows: false));
    }

    [Fact]
    public void Reads_xdg_data_home_from_the_environment()
    {
        if (OperatingSystem.IsWindows())
            return;
        string? saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-data");
            Assert.Equal("/tmp/xdg-data/netcafe", DataFolder.Resolve(null));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
