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
/// so a fault can be watched again with --replay. Given a way to launch the game afresh, a game
/// that quits by its own button (the consent's refusal, the lobby's quit) is launched again for
/// the legs left, as a player would; otherwise the legs go on in the game that quit.
/// </summary>
public sealed class MonkeyRun
{
    private readonly int seed;
    private readonly Func<int, MonkeySession>? relaunch;
    private readonly Random random;
    private GameHost host;
    private ReplayRecorder? recorder;
    private MonkeySession? session;
    private int launches = 1;
    private readonly SortedSet<string> scenesVisited = new(StringComparer.Ordinal);
    private readonly StuckWatch stuck = new();
    private Scene? lastLevelScene;
    private bool completeShown;
    private int levelsEntered;
    private int levelsCompleted;
    private long quitAtFrame;

    public MonkeyRun(GameHost host, int seed, ReplayRecorder? recorder = null)
    {
        this.host = host;
        this.seed = seed;
        this.recorder = recorder;
        random = new Random(seed);
    }

    /// <param name="launch">Launches the game for the n-th time (from 1), recorded or not.</param>
    public MonkeyRun(Func<int, MonkeySession> launch, int seed) : this(launch(1), seed, launch) { }

    private MonkeyRun(MonkeySession first, int seed, Func<int, MonkeySession> launch) : this(first.Host, seed, first.Recorder)
    {
        session = first;
        relaunch = launch;
    }

    /// <summary>The recording of the last launch, where the run ended; null when it was not recorded.</summary>
    public string? LastRecordingPath => recorder?.Path;

    /// <summary>Ends the last launch the run made (its recording completed); a host passed in is the caller's.</summary>
    public void EndLastLaunch()
    {
        session?.Dispose();
        session = null;
    }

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
            if (host.Engine.QuitRequested && relaunch is not null)
            {
                session?.Dispose();
                session = relaunch(++launches);
                (host, recorder) = (session.Host, session.Recorder);
                hands = new MonkeyHands(host.Input, random);
            }
            fault = RunLeg(leg, hands, framesPerLeg, ref frames);
            if (fault is not null) break;
        }
        return new MonkeySummary(seed, frames * host.FrameSeconds / 60.0, frames, clock.Elapsed.TotalSeconds, scenesVisited.ToArray(), levelsEntered, levelsCompleted, Log.ErrorCount, fault, quitAtFrame, launches);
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
