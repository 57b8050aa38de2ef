using NetCafe.Engine.Core;
using NetCafe.Engine.Replay;
using NetCafe.Game.Monkey;

namespace NetCafe.App;

/// <summary>Records every ordinary run into the data folder's replays folder; a run without a data folder is not recorded.</summary>
internal static class RunRecording
{
    /// <summary>Seeds the game's randomness and, with a data folder, starts recording; null when nothing is recorded.</summary>
    public static ReplayRecorder? Start(GameEngine engine, string? dataDir, int seed)
    {
        GameRandom.Seed(seed);
        if (dataDir is null) return null;
        try
        {
            var recorder = GameReplay.StartRecording(engine, ReplayFolder.NewRunPath(dataDir), seed, "play");
            Log.Info($"Recording this run to {recorder.Path} (seed {seed}); play it back with --replay.");
            return recorder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"This run is not recorded: {e.Message}");
            return null;
        }
    }

    public static void Finish(ReplayRecorder? recorder)
    {
        if (recorder is null) return;
        recorder.Finish();
        recorder.Dispose();
    }

    /// <summary>A seed for a run that was not given one.</summary>
    public static int FreshSeed() => Random.Shared.Next();
}
