using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Game.Menu;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Play;

/// <summary>Opens "Cafe" on a level as the main menu does, headless, and reads the level's state.</summary>
public static class CafeHost
{
    /// <summary>Seconds after the load by which the level's start-up has placed the player (index 9: one more).</summary>
    public static float PlacedAfter(int levelIndex) => levelIndex == GamePlay.LastLevelIndex ? 1.12f : 0.12f;

    public static GameHost Open(int levelIndex, Action? beforeLoad = null)
    {
        var host = GameStatics.CreateHost();
        MainMenuGame.WhichLevelLoad = levelIndex;
        beforeLoad?.Invoke();
        host.LoadScene(SceneNames.Cafe);
        host.Step();
        return host;
    }

    /// <summary>Opens a level and steps until its player is placed and its objective shown.</summary>
    public static GameHost Started(int levelIndex, Action? beforeLoad = null)
    {
        var host = Open(levelIndex, beforeLoad);
        host.StepSeconds(PlacedAfter(levelIndex));
        return host;
    }

    public static GamePlay Play => GamePlay.Instance!;

    /// <summary>The players in play (the templates are inactive and do not count).</summary>
    public static List<SceneObject> Players() => SceneObject.FindGameObjectsWithTag("Player");

    public static float DistanceToMarker(GamePlay play, SceneObject player) =>
        Vector3.Distance(player.Transform.Position, play.SpawnMarker(play.currentLevelIndex).Transform.Position);
}
