using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Replay;

/// <summary>
/// Plays a recording back into the engine: call <see cref="BeforeFrame"/> before each step; the
/// step then runs on the recorded delta and input. Stops at the recording's end, where it was cut
/// off, or at the first checkpoint the replayed game does not match.
/// </summary>
public sealed class ReplayPlayer : IInputSource, IDisposable
{
    private readonly ReplayFileReader reader;
    private readonly ReplayFrameDecoder decoder = new();
    private readonly Action<int, int> openDirect;
    private readonly Func<int> level;
    private readonly Func<float, float> filter;
    private GameEngine? engine;
    private ReplayFrameExtras extras;
    private int screenWidth;
    private int screenHeight;

    /// <param name="openDirect">Opens a scene directly with the given level, as the launch options do.</param>
    /// <param name="level">The game's current level, compared with the checkpoints.</param>
    public ReplayPlayer(ReplayFileReader reader, Action<int, int> openDirect, Func<int> level)
    {
        this.reader = reader;
        this.openDirect = openDirect;
        this.level = level;
        filter = OnFrameStart;
    }

    public ReplayHeader Header => reader.Header;
    public long Frame => reader.FramesRead;

    /// <summary>Where the replay and the recording first disagreed; null while they agree.</summary>
    public string? Divergence { get; private set; }

    /// <summary>True once no more frames will play.</summary>
    public bool Done { get; private set; }

    public bool BuildMatches => reader.Header.BuildId == ReplayBuild.Id;

    public void Attach(GameEngine target)
    {
        engine = target;
        target.RealDeltaFilter = filter;
        target.PollInput ??= Input.Poll;
        Input.Playback = this;
    }

    /// <summary>Reads the next frame and opens any scene it opened; false when the replay is over.</summary>
    public bool BeforeFrame()
    {
        if (Done) return false;
        if (!reader.Next(decoder, ref extras))
        {
            Done = true;
            return false;
        }
        if (extras.PrefsBeforeOpen is { } before)
            foreach (var (key, value) in before) PrefStore.SetInt(key, value);
        if (extras.HasOpen) openDirect(extras.OpenScene, extras.OpenLevel);
        if (extras.Prefs is { } prefs)
            foreach (var (key, value) in prefs) PrefStore.SetInt(key, value);
        if (extras.HasCheckpoint)
        {
            var now = new ReplayCheckpoint(engine?.ActiveScene?.BuildIndex ?? -1, level(), GameRandom.Draws);
            if (now != extras.Checkpoint)
            {
                Divergence = $"at frame {reader.FramesRead}: the recording was in scene {extras.Checkpoint.SceneIndex}, level {extras.Checkpoint.Level + 1}, {extras.Checkpoint.RandomDraws} random draws; the replay is in scene {now.SceneIndex}, level {now.Level + 1}, {now.RandomDraws} draws";
                Done = true;
                return false;
            }
        }
        if (extras.HasScreen) (screenWidth, screenHeight) = (extras.ScreenWidth, extras.ScreenHeight);
        return true;
    }

    public void Poll(InputState state) => decoder.Apply(state);

    /// <summary>How the replay went, in one or more plain lines; <paramref name="matched"/> is false on any drift or difference.</summary>
    public string Report(out bool matched)
    {
        var lines = new List<string>();
        if (!BuildMatches) lines.Add($"This recording was made by another build ({reader.Header.BuildId}; this is {ReplayBuild.Id}); it may not replay the same.");
        matched = Divergence is null;
        if (Divergence is not null) lines.Add($"The replay drifted from the recording {Divergence}.");
        else if (reader.CutOffReason is { } cut) lines.Add($"The recording ends at frame {reader.FramesRead}: {cut}. Replayed up to there.");
        if (reader.EndState is { } recorded && engine is not null && Divergence is null)
        {
            var differences = ReplayEndState.Capture(engine, reader.FramesRead, level()).DifferencesFrom(recorded);
            if (differences.Count == 0) lines.Add($"Replayed {reader.FramesRead} frames to the recorded end: scene '{recorded.SceneName}', level {recorded.Level + 1}, {recorded.Prefs.Count} keys and {recorded.AnalyticsCount} analytics events as recorded.");
            else
            {
                matched = false;
                lines.Add($"Replayed {reader.FramesRead} frames, but the end differs from the recording: " + string.Join("; ", differences) + ".");
            }
        }
        return string.Join(Environment.NewLine, lines);
    }

    public void Dispose()
    {
        if (Input.Playback == this) Input.Playback = null;
        if (engine is not null && engine.RealDeltaFilter == filter) engine.RealDeltaFilter = null;
        reader.Dispose();
    }

    private float OnFrameStart(float realDelta)
    {
        // A window of another size must not move the recorded clicks off their buttons.
        if (screenWidth > 0) UiScreen.Resize(screenWidth, screenHeight);
        return decoder.DeltaSeconds;
    }
}
