/*
 * Gives the menu tests one way to launch: Start creates the host, forces the network state, runs
 * the caller's set-up, and only then loads the main menu and steps two frames.
 */
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Menu;

/// <summary>A fresh launch straight into the main menu, with the kit's start-up panels out of the way.</summary>
public static class MenuHost
{
    public const string Lobby = "Canvas/LobbyPanel";
    public const string Levels = "Canvas/LevelSelection";
    public const string Garage = "Canvas/Garage";

    public static GameHost Start(bool online = false, Action? before = null)
    {
        var host = GameStatics.CreateHost();
        InternetReachability.Force(online);
        // Stored values and SDK options must be in place before the scene loads and reads them.
        before?.Invoke();
        host.LoadScene(SceneNames.MainMenu);
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Six levels to a page: index 7 gives Page1/Level8, as pages count from 0 and levels from 1.
    /// </summary>
    public static string Level(int index) => $"{Levels}/Pages/Page{index / 6}/Level{index + 1}";

    public static void Store(params (string Key, int Value)[] values)
    {
        foreach (var (key, value) in values) PrefStore.SetInt(key, value);
    }
}
