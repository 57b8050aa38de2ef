using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Replay;
using NetCafe.Game.Menu;

namespace NetCafe.Game.Monkey;

/// <summary>What recordings need to know of the game: its current level, and how a scene is opened directly with one.</summary>
public static class GameReplay
{
    public static int Level() => MainMenuGame.WhichLevelLoad;

    /// <summary>Opens a scene as the launch options do: the level to play first, then the scene at once.</summary>
    public static void OpenDirect(GameEngine engine, int sceneIndex, int level)
    {
        MainMenuGame.WhichLevelLoad = level;
        var definition = engine.Registry.Get(sceneIndex) ?? throw new ReplayFormatException($"it opens scene {sceneIndex}, which this build does not have");
        engine.LoadNow(definition, sceneIndex);
    }

    /// <summary>Starts a recording of the run on <paramref name="engine"/>, seeded with <paramref name="seed"/>.</summary>
    public static ReplayRecorder StartRecording(GameEngine engine, string path, int seed, string note)
    {
        GameRandom.Seed(seed);
        var recorder = ReplayRecorder.Start(path, ReplayHeader.ForRunStartingNow(seed, InternetReachability.IsOnline, note), Level);
        recorder.Attach(engine);
        return recorder;
    }

    /// <summary>
    /// Puts a fresh host where the recording started (its keys, seed and connectivity) and hooks
    /// the player in. The host's stores must be in memory: a replay never touches the player's data.
    /// </summary>
    public static ReplayPlayer Prepare(GameHost host, ReplayFileReader reader)
    {
        foreach (var (key, value) in reader.Header.Prefs) PrefStore.SetInt(key, value);
        InternetReachability.Force(reader.Header.Online);
        GameRandom.Seed(reader.Header.Seed);
        var player = new ReplayPlayer(reader, (scene, level) => OpenDirect(host.Engine, scene, level), Level);
        player.Attach(host.Engine);
        return player;
    }

    /// <summary>Plays every frame headless, as fast as the machine goes; returns the report.</summary>
    public static string PlayHeadless(GameHost host, ReplayPlayer player, out bool matched)
    {
        while (player.BeforeFrame()) host.Engine.Step(0f);
        return player.Report(out matched);
    }
}
