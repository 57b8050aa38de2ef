using NetCafe.Engine.Core;
using NetCafe.Engine.Host;

namespace NetCafe.Game.Shell;

/// <summary>The game's statics that survive scene loads, put back to their start-up values here only.</summary>
public static class GameStatics
{
    /// <summary>Resets the engine's statics and then the game's.</summary>
    public static void ResetAll() => EngineStatics.ResetAll(ResetGame);

    /// <summary>A headless host running the game's own scenes, as a fresh launch would.</summary>
    public static GameHost CreateHost(float frameSeconds = 1f / 60f) => new(GameScenes.Create(), ResetGame, frameSeconds);

    private static void ResetGame()
    {
    }
}
