using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Ads;

namespace NetCafe.Game.Shell;

/// <summary>
/// The start of a fresh run. The game's statics that survive scene loads are put back by the reset
/// marked <see cref="StaticResetAttribute"/> beside each, found and run with the engine's.
/// </summary>
public static class GameStatics
{
    /// <summary>Resets the engine's statics and the game's.</summary>
    public static void ResetAll() => EngineStatics.ResetAll();

    /// <summary>A headless host running the game's own scenes, as a fresh launch would.</summary>
    public static GameHost CreateHost(float frameSeconds = 1f / 60f)
    {
        var host = new GameHost(GameScenes.Create(), frameSeconds: frameSeconds);
        AdKit.Initialize();
        return host;
    }
}
