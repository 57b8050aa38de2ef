using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Replay;

/// <summary>
/// Records a run: each frame's real delta (rounded to 10 µs, which the engine then runs on, so a
/// replay gets the very same number), its input, and now and then a checkpoint of the
/// scene, level and random draws. Nothing is allocated per frame; the file is written on a worker.
/// </summary>
public sealed class ReplayRecorder : IInputObserver, IDisposable
{
    /// <summary>A checkpoint every this many frames, and on every scene change.</summary>
    public const int CheckpointEveryFrames = 60;

    private readonly ReplayFileWriter writer;
    private readonly ReplayFrameEncoder encoder = new();
    private readonly Func<int> level;
    private readonly Func<float, float> filter;
    private GameEngine? engine;
    private ReplayFrameExtras extras;
    private uint deltaTicks;
    private bool framePending;
    private Scene? lastScene;
    private int screenWidth;
    private int screenHeight;
    private long sinceCheckpoint;
    private bool failureLogged;
    private readonly Dictionary<string, int> prefsSeen = new(StringComparer.Ordinal);
    private readonly List<KeyValuePair<string, int>> prefChanges = new();
    private readonly List<KeyValuePair<string, int>> prefChangesBeforeOpen = new();
    private long prefVersion;

    private ReplayRecorder(ReplayFileWriter writer, ReplayHeader header, Func<int> level)
    {
        this.writer = writer;
        this.level = level;
        filter = OnFrameStart;
        foreach (var (key, value) in header.Prefs) prefsSeen[key] = value;
        prefVersion = PrefStore.Version - 1;
    }

    public string Path => writer.Path;
    public long Frames => writer.FramesWritten;

    /// <summary>Starts a recording at <paramref name="path"/>; <paramref name="level"/> tells the game's current level for checkpoints.</summary>
    public static ReplayRecorder Start(string path, ReplayHeader header, Func<int> level) =>
        new(new ReplayFileWriter(path, header), header, level);

    /// <summary>Hooks into the engine's frames and input; the engine reads input through <see cref="Input.Poll"/>.</summary>
    public void Attach(GameEngine target)
    {
        engine = target;
        target.RealDeltaFilter = filter;
        target.PollInput ??= Input.Poll;
        Input.Observer = this;
    }

    /// <summary>A scene opened directly, outside the frames (the launch, a monkey leg); the replay opens it before the next frame.</summary>
    public void NoteDirectOpen(int sceneIndex, int levelIndex)
    {
        if (NotePrefChanges(prefChangesBeforeOpen)) extras.PrefsBeforeOpen = prefChangesBeforeOpen;
        extras.HasOpen = true;
        extras.OpenScene = sceneIndex;
        extras.OpenLevel = levelIndex;
    }

    /// <summary>Writes the rest and the end state; the recording is complete.</summary>
    public void Finish()
    {
        if (engine is null) return;
        Detach();
        writer.Finish(ReplayEndState.Capture(engine, writer.FramesWritten, level()));
        if (writer.Failure is { } e) Log.Warning($"The recording {Path} could not be written: {e.Message}");
    }

    public void Dispose()
    {
        Detach();
        writer.Dispose();
    }

    public void Observe(InputState state)
    {
        if (!framePending) return;
        framePending = false;
        encoder.Write(writer.Frame, deltaTicks, state, extras);
        extras = default;
        writer.EndFrame();
        if (writer.Failure is { } e && !failureLogged)
        {
            failureLogged = true;
            Log.Warning($"Recording stopped: {e.Message}");
        }
    }

    private float OnFrameStart(float realDelta)
    {
        deltaTicks = (uint)Math.Clamp(MathF.Round(realDelta * ReplayLimits.DeltaTicksPerSecond), 0f, ReplayLimits.MaxDeltaTicks);
        if (UiScreen.Width != screenWidth || UiScreen.Height != screenHeight)
        {
            screenWidth = UiScreen.Width;
            screenHeight = UiScreen.Height;
            extras.HasScreen = true;
            extras.ScreenWidth = screenWidth;
            extras.ScreenHeight = screenHeight;
        }
        var scene = engine!.ActiveScene;
        if (++sinceCheckpoint >= CheckpointEveryFrames || !ReferenceEquals(scene, lastScene))
        {
            sinceCheckpoint = 0;
            lastScene = scene;
            extras.HasCheckpoint = true;
            extras.Checkpoint = new ReplayCheckpoint(scene?.BuildIndex ?? -1, level(), GameRandom.Draws);
        }
        if (NotePrefChanges(prefChanges)) extras.Prefs = prefChanges;
        framePending = true;
        return deltaTicks / ReplayLimits.DeltaTicksPerSecond;
    }

    // Only after a write moved the store's version; a frame without writes costs one comparison.
    private bool NotePrefChanges(List<KeyValuePair<string, int>> changes)
    {
        if (PrefStore.Version == prefVersion) return false;
        prefVersion = PrefStore.Version;
        changes.Clear();
        foreach (var (key, value) in PrefStore.All)
        {
            if (prefsSeen.TryGetValue(key, out var seen) && seen == value) continue;
            prefsSeen[key] = value;
            changes.Add(new(key, value));
        }
        return changes.Count > 0;
    }

    private void Detach()
    {
        if (Input.Observer == this) Input.Observer = null;
        if (engine is not null && engine.RealDeltaFilter == filter) engine.RealDeltaFilter = null;
    }
}
