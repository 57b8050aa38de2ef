using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Analytics;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Host;

/// <summary>
/// Runs the real engine loop without a window: a fixed real delta per frame, a scripted input
/// source, and everything the game writes (objects, preference keys, analytics, debug lines) open
/// to inspection. Creating a host resets every static, so each test starts like a fresh launch.
/// </summary>
public sealed class GameHost : IGameBackend, IDisposable
{
    private readonly Action? resetGame;

    public GameHost(SceneRegistry? registry = null, Action? resetGame = null, float frameSeconds = 1f / 60f)
    {
        this.resetGame = resetGame;
        // A host a test left undisposed lets go of its simulation here.
        if (GameEngine.Current is { } abandoned) EngineSetup.Shutdown(abandoned);
        EngineStatics.ResetAll(resetGame);
        FrameSeconds = frameSeconds;
        Engine = EngineSetup.Create(registry ?? new SceneRegistry());
        Input = new TestInputSource();
        BackendFrame.Attach(Engine, this);
    }

    public GameEngine Engine { get; }
    public TestInputSource Input { get; }

    IInputSource IGameBackend.Input => Input;

    /// <summary>The screen the interface lays out against: whatever size a test last gave it.</summary>
    public (int Width, int Height) ScreenSize => (UiScreen.Width, UiScreen.Height);

    /// <summary>Text measures as the engine measures it unless a test brought its own measurer.</summary>
    public ITextMeasurer TextMeasurer => TextMeasurement.Measurer;

    /// <summary>No sound device: the voices stay with the audio system for tests to read.</summary>
    public void PlayVoices(GameEngine engine) { }

    /// <summary>Nothing to draw on.</summary>
    public void Draw(GameEngine engine) { }

    /// <summary>Real seconds each frame lasts.</summary>
    public float FrameSeconds { get; set; }

    public Scene? Scene => Engine.ActiveScene;

    /// <summary>Every debug line written so far, in order.</summary>
    public IEnumerable<string> DebugLines => Log.Lines.Where(l => l.Level == LogLevel.Debug).Select(l => l.Text);

    /// <summary>Every analytics event sent so far, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> AnalyticsEvents => AnalyticsSdk.Memory.Events;

    /// <summary>The stored value of a preference key (0 when never written).</summary>
    public int Pref(string key) => PrefStore.GetInt(key);

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>Loads a registered scene at once, as the application does at launch.</summary>
    public Scene LoadScene(string name)
    {
        var index = Engine.Registry.IndexOf(name);
        if (index < 0) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        return Engine.LoadNow(Engine.Registry.Get(index)!, index);
    }

    public Scene LoadScene(int buildIndex) =>
        Engine.LoadNow(Engine.Registry.Get(buildIndex) ?? throw new ArgumentOutOfRangeException(nameof(buildIndex)), buildIndex);

    /// <summary>Builds a small scene for a test and loads it (build index -1).</summary>
    public Scene LoadFixture(Action<Scene> build, string name = "Fixture") =>
        Engine.LoadNow(new SceneDefinition(name, build), -1);

    /// <summary>Steps <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) BackendFrame.Step(Engine, this, FrameSeconds);
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Steps until <paramref name="condition"/> holds; false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            BackendFrame.Step(Engine, this, FrameSeconds);
        }
        return condition();
    }

    /// <summary>An object of the active scene by path from a root ("Canvas/Panel/Button").</summary>
    public SceneObject? Find(string path) => Engine.ActiveScene?.Find(path);

    public SceneObject Get(string path) => Find(path) ?? throw new InvalidOperationException($"No object at '{path}' in scene '{Engine.ActiveScene?.Name}'.");

    /// <summary>Quits the game as the window's close button does.</summary>
    public void Quit() => Engine.RunQuit();

    public void Dispose()
    {
        EngineSetup.Shutdown(Engine);
        if (GameEngine.Current == Engine) EngineStatics.ResetAll(resetGame);
    }
}
