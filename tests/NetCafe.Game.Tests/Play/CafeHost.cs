using NetCafe.Engine.Host;
using NetCafe.Game.Menu;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Play;

/// <summary>Opens "Cafe" on a level as the main menu does, headless.</summary>
public static class CafeHost
{
    public static GameHost Open(int levelIndex, Action? beforeLoad = null)
    {
        var host = GameStatics.CreateHost();
        MainMenuGame.WhichLevelLoad = levelIndex;
        beforeLoad?.Invoke();
        host.LoadScene(SceneNames.Cafe);
        host.Step();
        return host;
    }

    public static GamePlay Play => GamePlay.Instance!;
}
