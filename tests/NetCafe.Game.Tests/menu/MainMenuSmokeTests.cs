/*
 * Launches the menu through MenuHost.Start, runs four seconds, then requires an empty error list,
 * a visible lobby and play button, and MainMenu as active scene.
 */
using NetCafe.Engine.Host;
using NetCafe.Engine.Core;

namespace NetCafe.Game.Tests.Menu;

public class MainMenuSmokeTests
{
    [Fact]
    public void The_menu_starts_on_the_lobby_without_errors()
    {
        using var host = MenuHost.Start();
        host.StepSeconds(4f);
        Assert.Empty(host.Errors);
        Assert.True(host.IsVisible(MenuHost.Lobby));
        Assert.True(host.IsVisible(MenuHost.Lobby + "/PlayButton"));
        Assert.Equal("MainMenu", SceneLoader.ActiveSceneName);
    }
}
