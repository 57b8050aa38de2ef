using System.Diagnostics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Replay;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Monkey;

/// <summary>
/// Plays every scene with random input at a fixed delta, as fast as the machine steps: each leg
/// opens one scene directly (each level of "Cafe" in turn) and the buttons lead on from there. It
/// stops at the first exception, error logged or stuck state. With a recorder the run is recorded,
/// so a fault can be watched again with --replay.
/// </summary>
public sealed class MonkeyRun(GameHost host, int seed, ReplayRecorder? recorder = null)
{
    private readonly Random random = new(seed);
    private readonly SortedSet<string> scenesVisited = new(StringComparer.Ordinal);
    private readonly StuckWatch stuck = new();
    private Scene? lastLevelScene;
    private bool completeShown;
    private int levelsEntered;
    private int levelsCompleted;
    private long quitAtFrame;

    /// <summary>Called after every frame (a crash test prints the writes acknowledged so far).</summary>
    public Action? AfterFrame { get; init; }

    /// <summary>Runs <paramref name="gameMinutes"/> of game time split over <paramref name="legs"/> (every scene when null).</summary>
    public MonkeySummary Run(double gameMinutes, IReadOnlyList<MonkeyLeg>? legs = null)
    {
        legs ??= MonkeyLeg.All(host.Engine.Registry);
        var hands = new MonkeyHands(host.Input, random);
        var framesPerLeg = Math.Max(1, (long)(gameMinutes * 60.0 / host.FrameSeconds / legs.Count));
        var clock = Stopwatch.StartNew();
        long frames = 0;
        string? fault = null;
        foreach (var leg in legs)
        {
            fault = RunLeg(leg, hands, framesPerLeg, ref frames);
            if (fault is not null) break;
        }
        return new MonkeySummary(seed, frames * host.FrameSeconds / 60.0, frames, clock.Elapsed.TotalSeconds, scenesVisited.ToArray(), levelsEntered, levelsCompleted, Log.ErrorCount, fault, quitAtFrame);
    }

    private string? RunLeg(MonkeyLeg leg, MonkeyHands hands, long legFrames, ref long frames)
    {
        try
        {
            recorder?.NoteDirectOpen(leg.SceneIndex, leg.Level);
            GameReplay.OpenDirect(host.Engine, leg.SceneIndex, leg.Level);
        }
        catch (Exception e)
        {
            return $"opening {leg.Name} threw {e}";
        }
        stuck.Restart();
        for (long i = 0; i < legFrames; i++)
        {
            var scene = host.Scene;
            if (scene is not null) scenesVisited.Add(scene.Name);
            hands.BeforeFrame(scene);
            try
            {
                host.Step();
            }
            catch (Exception e)
            {
                return $"frame {frames + 1} in {leg.Name} ({host.Scene?.Name}) threw {e}";
            }
            frames++;
            CountLevels(host.Scene);
            if (quitAtFrame == 0 && host.Engine.QuitRequested) quitAtFrame = frames;
            AfterFrame?.Invoke();
            if (Log.ErrorCount > 0) return $"error logged at frame {frames} in {leg.Name}: {Log.LastError}";
            if (stuck.Check(host.Scene, host.FrameSeconds, CanMoveWithoutButtons) is { } why) return $"stuck at frame {frames} in {leg.Name}: {why}";
        }
        return null;
    }

    // A level is entered with each load of "Cafe", and completed when its completion panel comes up.
    private void CountLevels(Scene? scene)
    {
        if (scene is null || scene.Name != SceneNames.Cafe) return;
        if (!ReferenceEquals(scene, lastLevelScene))
        {
            lastLevelScene = scene;
            completeShown = false;
            levelsEntered++;
        }
        var shown = GamePlay.Instance is { IsDestroyed: false } play && play.LevelComplete is { ActiveInHierarchy: true };
        if (shown && !completeShown) levelsCompleted++;
        completeShown = shown;
    }

    // In the level and the sandbox the player walks and uses things; a screen with no button is normal there.
    private static bool CanMoveWithoutButtons(Scene? scene) =>
        scene is not null && (scene.Name == SceneNames.Cafe || scene.Name == Scenes.SandboxScene.Name);
}
