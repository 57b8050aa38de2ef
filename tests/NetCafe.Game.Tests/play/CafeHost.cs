using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Game.Levels;
using NetCafe.Game.Menu;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Play;

/// <summary>Opens "Cafe" on a level as the main menu does, headless, and reads the level's state.</summary>
public static class CafeHost
{
    /// <summary>Seconds after the load by which the level's start-up has placed the player (the fire level: one more).</summary>
    public static float PlacedAfter(int levelIndex) => levelIndex == FireLevel ? 1.12f : 0.12f;

    /// <summary>The index of the fire level, whose start waits out its short circuit.</summary>
    public static int FireLevel => LevelTable.IndexOf(LevelKind.PutOutFire);

    public static GameHost Open(int levelIndex, Action? beforeLoad = null)
    {
        var host = GameStatics.CreateHost();
        MainMenuGame.WhichLevelLoad = levelIndex;
        beforeLoad?.Invoke();
        host.LoadScene(SceneNames.Cafe);
        host.Step();
        return host;
    }

    /// <summary>Opens a level and steps until its player is placed, its objective shown and the player's hands are up.</summary>
    public static GameHost Started(int levelIndex, Action? beforeLoad = null)
    {
        var host = Open(levelIndex, beforeLoad);
        host.StepSeconds(PlacedAfter(levelIndex));
        host.StepUntil(() => GamePlay.Instance?.CurrentController?.GetComponent<WeaponSelector>() is not { IsSwitching: true }, 60);
        return host;
    }

    public static GamePlay Play => GamePlay.Instance!;

    /// <summary>The players in play (the templates are inactive and do not count).</summary>
    public static List<SceneObject> Players() => SceneObject.FindGameObjectsWithTag("Player");

    /// <summary>How far the player stands from the level's marker; a few centimetres of settling onto the floor do not count.</summary>
    public static float DistanceToMarker(GamePlay play, SceneObject player)
    {
        var offset = player.Transform.Position - play.SpawnMarker(play.currentLevelIndex).Transform.Position;
        return MathF.Abs(offset.Y) < 0.05f ? new Vector2(offset.X, offset.Z).Length() : offset.Length();
    }
}
