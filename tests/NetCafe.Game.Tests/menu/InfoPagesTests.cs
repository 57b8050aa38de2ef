/*
 * Opens the information pages through the lobby links and compares their texts with the live
 * values behind them: the data folder, the key bindings and the build details. Calls that would
 * reach the desktop are observed through DesktopShell, by a replaced folder opener or by the last
 * value it recorded. One test also stacks a publisher page over the help page to check which of
 * them Escape closes.
 */
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Game.Menu;
using NetCafe.Game.Services;

namespace NetCafe.Game.Tests.Menu;

/// <summary>The help, controls and about pages of the lobby.</summary>
public class InfoPagesTests
{
    private const string Links = MenuHost.Lobby + "/Links/";
    private const string Service = "Canvas/ServicePanel/Card/";

    [Fact]
    public void The_help_page_shows_the_real_folders_opens_the_folder_and_copies_the_log_path()
    {
        var folder = Path.GetFullPath(Path.Combine(Path.GetTempPath(), "netcafe-help-test"));
        // The folder is set in the callback that runs before the menu starts, so the page has a
        // data path to show. GetFullPath normalises it first, because the text is compared
        // character by character.
        using var host = MenuHost.Start(before: () => DataPaths.Use(folder));
        var opened = new List<string>();
        // Records the request instead of opening a window on the machine that runs the tests, and
        // returns true to report success.
        DesktopShell.FolderOpener = f => { opened.Add(f); return true; };
        Assert.True(host.Click(Links + "ServiceButton"));
        Assert.Equal(folder, host.TextOf(Service + "FolderStrip/Folder"));
        Assert.Equal(Path.Combine(folder, "netcafe.log"), host.TextOf(Service + "LogStrip/Log"));

        Assert.True(host.Click(Service + "OpenFolderButton"));
        // Comparing the whole list also proves that one click opens the folder only once.
        Assert.Equal(new[] { folder }, opened);
        Assert.True(host.Click(Service + "CopyLogButton"));
        Assert.Equal(Path.Combine(folder, "netcafe.log"), DesktopShell.LastCopied);
        Assert.Contains("已复制", host.TextOf(Service + "Status"));
    }

    [Fact]
    public void Without_a_data_folder_the_help_page_says_so_and_opens_nothing()
    {
        using var host = MenuHost.Start();
        Assert.True(host.Click(Links + "ServiceButton"));
        Assert.Equal(ServicePage.NoFolder, host.TextOf(Service + "FolderStrip/Folder"));
        Assert.True(host.Click(Service + "OpenFolderButton"));
        Assert.Null(DesktopShell.LastOpenedFolder);
    }

    [Fact]
    public void Escape_on_the_publisher_page_over_the_help_page_closes_only_that_page()
    {
        using var host = MenuHost.Start();
        host.Click(Links + "ServiceButton");
        host.Click(Service + "ContactButton");
        // Escape also opens the exit popup in the bare lobby, so the checks cover three layers:
        // the publisher page closes, the help page stays, and the key does not reach the lobby
        // below.
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Equal(AdKitPage.None, AdKit.State.Page);
        Assert.True(host.IsVisible("Canvas/ServicePanel"));
        Assert.False(host.IsVisible("Popups/ExitPopUp"));
    }

    [Fact]
    public void The_controls_page_shows_the_keys_as_bound_now_and_the_pad_buttons()
    {
        using var host = MenuHost.Start();
        // Rebinds after the menu has started but before the page opens, so a page filled with the
        // default keys would fail.
        SettingsStore.Bind(Key.Space, Key.J);
        Assert.True(host.Click(Links + "ControlsButton"));
        var actions = host.TextOf("Canvas/ControlsPanel/Card/Actions").Split('\n');
        var keys = host.TextOf("Canvas/ControlsPanel/Card/Keys").Split('\n');
        var pad = host.TextOf("Canvas/ControlsPanel/Card/Pad").Split('\n');
        // The three columns are separate texts matched by line number, so equal lengths are what
        // make one index valid in all of them. If the jump action were missing, IndexOf would give
        // -1 and the next lookup would throw.
        Assert.Equal(actions.Length, keys.Length);
        Assert.Equal(actions.Length, pad.Length);
        var jump = Array.IndexOf(actions, "跳跃");
        Assert.Equal("J", keys[jump]);
        Assert.Equal("南键", pad[jump]);
        Assert.Contains("攻击", actions);
    }

    [Fact]
    public void The_about_page_gives_the_version_the_build_and_the_licences()
    {
        using var host = MenuHost.Start();
        Assert.True(host.Click(Links + "AboutButton"));
        var body = host.TextOf("Canvas/AboutPanel/Card/Body");
        // Version and build are taken from AboutText, so a new release needs no change here.
        Assert.Contains("版本 " + AboutText.Version, body);
        Assert.Contains("构建 " + AboutText.Build, body);
        Assert.Contains("SIL 开放字体许可证", body);
        Assert.Contains("zlib", body);
    }
}
