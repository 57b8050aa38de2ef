using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using Raylib_cs;

namespace NetCafe.Platform.Audio;

/// <summary>
/// The sound device. Each frame it plays exactly the voices the engine's audio system lists, at
/// their gains, pitches and pauses. Without a device the game runs silent and says so once.
/// Losing the window's focus pauses everything until it comes back.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    private readonly DeviceVoiceSink? sink;
    private readonly VoiceReconciler reconciler = new();

    private AudioOutput(bool ready)
    {
        if (ready) sink = new DeviceVoiceSink();
    }

    public bool IsSilent => sink is null;

    public int PlayingVoices => reconciler.PlayingCount;

    /// <summary>Opens the default sound device, or a silent output when there is none.</summary>
    public static AudioOutput Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new AudioOutput(true);
        Log.Warning("No audio device could be opened; the game runs silent.");
        return new AudioOutput(false);
    }

    /// <summary>Brings the device in line with the engine's voices; call once a frame after the step.</summary>
    public void Update(GameEngine engine)
    {
        if (sink is null) return;
        var system = engine.GetSystem<AudioSystem>();
        reconciler.Apply(system is null ? ReadOnlySpan<PlayingVoice>.Empty : system.GetVoices(), sink);
        sink.Sweep();
    }

    public void PlayOneShot(AudioClip clip, float volume = 1f) => sink?.PlayOneShot(clip, volume);

    /// <summary>Frees the device's copies of clips no voice plays now (the last scene's); they load again when next played.</summary>
    public void ReleaseUnusedClips() => sink?.ReleaseUnused();

    /// <summary>Pauses every sound while the window is in the background.</summary>
    public void SetFocusPaused(bool paused) => sink?.SetPaused(paused);

    public void Dispose()
    {
        if (sink is null) return;
        reconciler.StopAll(sink);
        sink.Dispose();
        Raylib.CloseAudioDevice();
    }
}
