using NetCafe.Engine.Core;

namespace NetCafe.Engine.Audio;

/// <summary>
/// Follows the live sound sources and what they play. Playback positions are a function of real
/// time: before anything reads or changes playback, every voice is brought up to
/// <see cref="GameClock.RealtimeSinceStartup"/> under the state it had since the last change, so
/// no per-frame call is needed and the order of updates within a frame does not matter. The
/// backend calls <see cref="GetVoices"/> once per frame, after the engine's step. One per engine
/// (<see cref="EnsureFor"/>, done by the engine's start-up); it learns of sources as they are created.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> sources = new();
    private PlayingVoice[] voices = new PlayingVoice[16];
    private int voiceCount;
    private double syncedAt;
    private long nextVoiceId;
    private int nextSourceId;

    private AudioSystem() => syncedAt = GameClock.RealTime;

    /// <summary>The audio system of the running engine, if a source has put one in place.</summary>
    public static AudioSystem? Current => GameEngine.Current?.GetSystem<AudioSystem>();

    /// <summary>The engine's audio system, added on first use.</summary>
    public static AudioSystem EnsureFor(GameEngine engine)
    {
        var system = engine.GetSystem<AudioSystem>();
        if (system is not null) return system;
        system = new AudioSystem();
        engine.AddSystem(system);
        return system;
    }

    /// <summary>Every created source of the loaded scene, playing or not.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>
    /// Every voice playing now, including muted ones and ones held by a pause. The span is valid
    /// until the next call; filling it allocates nothing once the buffer has grown.
    /// </summary>
    public ReadOnlySpan<PlayingVoice> GetVoices()
    {
        Sync();
        voiceCount = 0;
        for (var i = 0; i < sources.Count; i++) sources[i].CollectVoices(this);
        return new ReadOnlySpan<PlayingVoice>(voices, 0, voiceCount);
    }

    /// <summary>Brings every voice up to the current real time.</summary>
    internal void Sync()
    {
        var now = GameClock.RealTime;
        var elapsed = now - syncedAt;
        syncedAt = now;
        if (elapsed <= 0d) return;
        for (var i = 0; i < sources.Count; i++) sources[i].Advance(elapsed);
    }

    internal long NextVoiceId() => ++nextVoiceId;

    internal void Track(AudioSource source)
    {
        source.AttachTo(this);
        if (sources.Contains(source)) return;
        sources.Add(source);
        source.SourceId = ++nextSourceId;
    }

    internal void Append(in PlayingVoice voice)
    {
        if (voiceCount == voices.Length) Array.Resize(ref voices, voices.Length * 2);
        voices[voiceCount++] = voice;
    }

    void IFrameSystem.OnComponentAdded(Component component)
    {
        if (component is AudioSource source) Track(source);
    }

    void IFrameSystem.OnComponentRemoved(Component component)
    {
        if (component is AudioSource source) sources.Remove(source);
    }

    void IFrameSystem.PhysicsStep(float fixedDelta)
    {
    }

    void IFrameSystem.Clear()
    {
        sources.Clear();
        voiceCount = 0;
        Array.Clear(voices);
    }
}
