using NetCafe.Engine.Core;

namespace NetCafe.Engine.Audio;

/// <summary>
/// Plays a clip on an object. Playback runs on real time, so a time scale of 0 does not stop it;
/// a paused <see cref="AudioListener"/> holds it unless <see cref="IgnoreListenerPause"/> is set.
/// Disabling the source or deactivating its object stops it; with <see cref="PlayOnAwake"/> set it
/// plays from the start on every enable. Only an enabled source on an active object can play.
/// Whether it is heard and how loud: <see cref="AudioMix"/>.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>One-shots a source keeps at once; a further one ends the oldest.</summary>
    public const int MaxOneShotVoices = 16;

    public const float MinPitch = 0.1f;
    public const float MaxPitch = 3f;

    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool ignoreListenerPause;

    private bool playing;
    private bool paused;
    private double position;
    private long voiceId;
    private List<OneShotVoice> oneShots = new();
    private AudioSystem? system;

    /// <summary>Setting another clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            StopClip();
            clip = value;
        }
    }

    /// <summary>0..1; values outside are clamped, NaN is silence.</summary>
    public float Volume
    {
        get => volume;
        set => volume = AudioMix.ClampUnit(value);
    }

    /// <summary>Playback speed, <see cref="MinPitch"/>..<see cref="MaxPitch"/>; NaN reads as 1.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            Sync();
            pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            Sync();
            loop = value;
        }
    }

    /// <summary>Silences the source; its playback still moves on.</summary>
    public bool Mute { get; set; }

    /// <summary>Play the clip from the start whenever the source is enabled (every enable, not only the first).</summary>
    public bool PlayOnAwake { get; set; }

    public bool IgnoreListenerPause
    {
        get => ignoreListenerPause;
        set
        {
            if (ignoreListenerPause == value) return;
            Sync();
            ignoreListenerPause = value;
        }
    }

    public bool IgnoreListenerVolume { get; set; }

    /// <summary>
    /// The clip started by <see cref="Play"/> has not ended, been stopped or paused by
    /// <see cref="Pause"/>. Stays true while muted or held by the listener's pause. One-shots do
    /// not count (see <see cref="OneShotCount"/>).
    /// </summary>
    public bool IsPlaying
    {
        get
        {
            Sync();
            return playing && !paused;
        }
    }

    /// <summary>Held by <see cref="Pause"/>.</summary>
    public bool IsPaused => playing && paused;

    /// <summary>Seconds into the clip; 0 when stopped.</summary>
    public float Time
    {
        get
        {
            Sync();
            return (float)position;
        }
    }

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount
    {
        get
        {
            Sync();
            return oneShots.Count;
        }
    }

    /// <summary>How many times <see cref="Play"/> has started the clip on this source.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Heard now: the clip plays and <see cref="AudioMix"/> lets it through.</summary>
    public bool IsAudible => AudioMix.IsAudible(this, IsPlaying);

    /// <summary>The gain the clip is mixed at now; 0 when not audible.</summary>
    public float Gain => AudioMix.Gain(this, IsPlaying);

    internal int SourceId { get; set; }

    /// <summary>Plays the clip from the start (restarting it if it plays).</summary>
    public void Play()
    {
        if (clip is null || clip.Length <= 0f) return;
        if (!CanStart()) return;
        Sync();
        playing = true;
        paused = false;
        position = 0d;
        voiceId = system?.NextVoiceId() ?? voiceId + 1;
        PlayCount++;
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopClip();
        oneShots.Clear();
    }

    /// <summary>Holds the clip where it is; one-shots run on.</summary>
    public void Pause()
    {
        if (!playing) return;
        Sync();
        paused = true;
    }

    public void UnPause()
    {
        if (!playing) return;
        Sync();
        paused = false;
    }

    /// <summary>
    /// Plays <paramref name="oneShot"/> once over whatever the source plays, at the source's
    /// volume times <paramref name="volumeScale"/> (0..1). One-shots overlap and each ends on its own.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Log.Warning($"PlayOneShot on '{Label}' was given no clip.");
            return;
        }
        if (oneShot.Length <= 0f || !CanStart()) return;
        Sync();
        if (oneShots.Count >= MaxOneShotVoices) oneShots.RemoveAt(0);
        oneShots.Add(new OneShotVoice
        {
            VoiceId = system?.NextVoiceId() ?? 0,
            Clip = oneShot,
            Position = 0d,
            VolumeScale = AudioMix.ClampUnit(volumeScale),
        });
    }

    protected override void Awake()
    {
        // A copy of a playing source starts silent.
        playing = false;
        paused = false;
        position = 0d;
        PlayCount = 0;
        oneShots = new List<OneShotVoice>();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Moves every voice on by <paramref name="elapsed"/> real seconds under the state as it is now.</summary>
    internal void Advance(double elapsed)
    {
        if (!playing && oneShots.Count == 0) return;
        if (!AudioMix.IsLive(this))
        {
            // Left running by a path that skipped the disable; nothing may sound from here.
            playing = false;
            position = 0d;
            oneShots.Clear();
            return;
        }
        var step = elapsed * pitch;
        if (AudioMix.Advances(this, playing && !paused)) AdvanceClip(step);
        if (!AudioMix.Advances(this, voicePlaying: true)) return;
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var voice = oneShots[i];
            voice.Position += step;
            if (voice.Position >= voice.Clip.Length) oneShots.RemoveAt(i);
            else oneShots[i] = voice;
        }
    }

    internal void CollectVoices(AudioSystem into)
    {
        if (playing && clip is not null)
        {
            var running = !paused;
            into.Append(new PlayingVoice(voiceId, SourceId, this, clip, (float)position, AudioMix.Gain(this, running), pitch, loop,
                AudioMix.Advances(this, running), AudioMix.IsAudible(this, running)));
        }
        var shotsRun = AudioMix.Advances(this, voicePlaying: true);
        var shotsHeard = AudioMix.IsAudible(this, voicePlaying: true);
        for (var i = 0; i < oneShots.Count; i++)
        {
            var voice = oneShots[i];
            into.Append(new PlayingVoice(voice.VoiceId, SourceId, this, voice.Clip, (float)voice.Position,
                AudioMix.Gain(this, voicePlaying: true, voice.VolumeScale), pitch, false, shotsRun, shotsHeard));
        }
    }

    internal void AttachTo(AudioSystem owner) => system = owner;

    private void AdvanceClip(double step)
    {
        var length = (double)clip!.Length;
        position += step;
        if (position < length) return;
        if (loop)
        {
            position %= length;
            return;
        }
        playing = false;
        paused = false;
        position = 0d;
    }

    private bool CanStart()
    {
        if (AudioMix.IsLive(this)) return true;
        Log.Warning($"Cannot play '{Label}': its sound source is disabled or its object inactive.");
        return false;
    }

    private void StopClip()
    {
        Sync();
        playing = false;
        paused = false;
        position = 0d;
    }

    private string Label => IsAttached ? Name : nameof(AudioSource);

    private void Sync() => system?.Sync();
}
