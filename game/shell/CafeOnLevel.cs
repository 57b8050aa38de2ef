using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Menu;

namespace NetCafe.Game.Shell;

/// <summary>
/// "Cafe" opened straight on one level with the stores in memory, as the display probes picture it:
/// a fresh run that keeps nothing once it is closed.
/// </summary>
public static class CafeOnLevel
{
    /// <summary>Resets every static, then builds the engine with "Cafe" loaded on <paramref name="levelIndex"/> (0 to 9).</summary>
    public static GameEngine Open(int levelIndex, bool verbose = false)
    {
        GameStatics.ResetAll();
        Log.Verbose = verbose;
        PrefStore.UseMemory();
        AdKit.Initialize();
        MainMenuGame.WhichLevelLoad = levelIndex;
        var engine = EngineSetup.Create(GameScenes.Create());
        var cafe = engine.Registry.IndexOf(SceneNames.Cafe);
        engine.LoadNow(engine.Registry.Get(cafe)!, cafe);
        return engine;
    }

    /// <summary>Quits the run and puts every static back.</summary>
    public static void Close(GameEngine engine)
    {
        engine.RunQuit();
        EngineSetup.Shutdown(engine);
        GameStatics.ResetAll();
    }
}
