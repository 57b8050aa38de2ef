using NetCafe.Game.Services;
using NetCafe.Engine.Core;
using NetCafe.Engine.Replay;
using NetCafe.Game.Monkey;

namespace NetCafe.App;

/// <summary>Records every ordinary run into the data folder's replays folder; a run without a data folder is not recorded.</summary>
internal static class RunRecording
{
    // The player switched recording off during the run: the recording ended then.
    private static bool stoppedEarly;

    /// <summary>Seeds the game's randomness and, with a data folder, starts recording; null when nothing is recorded.</summary>
    public static ReplayRecorder? Start(GameEngine engine, string? dataDir, int seed)
    {
        GameRandom.Seed(seed);
        stoppedEarly = false;
        if (dataDir is null) return null;
        if (!RunRecordingSwitch.On)
        {
            Log.Info("This run is not recorded: the player switched recording off on the privacy page.");
            return null;
        }
        try
        {
            var recorder = GameReplay.StartRecording(engine, ReplayFolder.NewRunPath(dataDir), seed, "play");
            Log.Info($"Recording this run to {recorder.Path} (seed {seed}); play it back with --replay.");
            DataPaths.CurrentRecording = recorder.Path;
            RunRecordingSwitch.StopCurrent = () =>
            {
                Stop(recorder);
                stoppedEarly = true;
            };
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
        if (recorder is null || stoppedEarly) return;
        Stop(recorder);
    }

    private static void Stop(ReplayRecorder recorder)
    {
        recorder.Finish();
        recorder.Dispose();
        DataPaths.CurrentRecording = null;
    }

    /// <summary>A seed for a run that was not given one.</summary>
    public static int FreshSeed() => Random.Shared.Next();
}
