/*
 * Plays voices through raylib, either as an alias over a cached sound or as a music stream over a
 * WAV held in native memory. VoiceReconciler drives it by voice id through IVoiceSink, and voices
 * maps each id to its native handle. One-shots have no id: PlayOneShot lists them and Sweep frees
 * them as they end. Sounds and waves stay cached per clip until ReleaseUnused or Dispose, and must
 * outlive the aliases and streams that read them. Two states decide whether a voice is held: its
 * own Running flag and the sink-wide paused.
 */
using System.Runtime.InteropServices;
using NetCafe.Engine.Audio;
using Raylib_cs;

namespace NetCafe.Platform.Audio;

/// <summary>
/// Voices on the sound device. Voices from the start of a clip play an instance of the clip's
/// sound (clips load once); loops and late starts stream the clip from an in-memory WAV, so loops
/// repeat without a gap and a start can seek.
/// </summary>
internal sealed unsafe class DeviceVoiceSink : IVoiceSink, IDisposable
{
    /// <summary>
    /// Native code reads this as a C string, hence the closing zero byte; the extension tells
    /// raylib which decoder to use.
    /// </summary>
    private static readonly byte[] WaveFileType = ".wav\0"u8.ToArray();

    /// <summary>
    /// Keyed by object identity, so two clips with equal content get separate entries. These are
    /// the loaded originals; voices play aliases that share their samples.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Owns the native memory behind Data, which the garbage collector does not reclaim; it is
    /// released in ReleaseUnused and Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, (nint Data, int Length)> waves = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, NativeVoice> voices = new();
    private readonly List<(Sound Sound, AudioClip Clip)> oneShots = new();
    private readonly HashSet<AudioClip> playing = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioClip> unused = new();
    private bool paused;

    /// <summary>Voices starting later than this into their clip stream, since sounds cannot seek.</summary>
    public const float StreamFromSeconds = 0.05f;

    public void Start(in PlayingVoice voice)
    {
        NativeVoice native;
        // A late start of up to 0.05 s plays from the beginning instead: position 0.04 uses a
        // sound, 0.06 a stream.
        if (voice.Loop || voice.Position > StreamFromSeconds)
        {
            var (data, length) = WaveOf(voice.Clip);
            Music stream;
            fixed (byte* fileType = WaveFileType)
                stream = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, (byte*)data, length);
            stream.Looping = voice.Loop;
            Raylib.SetMusicVolume(stream, voice.Gain);
            Raylib.SetMusicPitch(stream, voice.Pitch);
            Raylib.PlayMusicStream(stream);
            // Wraps the position into the clip, so 7.5 s into a 3 s loop seeks to 1.5 s. The lower
            // bound keeps an empty clip from giving a remainder by zero, which is NaN.
            if (voice.Position > 0f) Raylib.SeekMusicStream(stream, voice.Position % MathF.Max(voice.Clip.Length, 1e-3f));
            native = new NativeVoice { Clip = voice.Clip, IsStream = true, Stream = stream, Running = true };
        }
        else
        {
            var sound = Raylib.LoadSoundAlias(SoundOf(voice.Clip));
            Raylib.SetSoundVolume(sound, voice.Gain);
            Raylib.SetSoundPitch(sound, voice.Pitch);
            Raylib.PlaySound(sound);
            native = new NativeVoice { Clip = voice.Clip, Sound = sound, Running = true };
        }
        // Stored before SetRunning, which finds the voice by id and would return early if Running
        // were not true at first.
        voices[voice.VoiceId] = native;
        if (!voice.IsRunning) SetRunning(voice.VoiceId, false);
        else if (paused) Hold(native);
    }

    public void Stop(long voiceId)
    {
        // An unknown id is ignored, so stopping a voice twice does nothing the second time.
        if (!voices.Remove(voiceId, out var native)) return;
        if (native.IsStream)
        {
            Raylib.StopMusicStream(native.Stream);
            Raylib.UnloadMusicStream(native.Stream);
        }
        else
        {
            Raylib.StopSound(native.Sound);
            // Frees the alias only; the samples belong to the cached sound and stay for other
            // voices.
            Raylib.UnloadSoundAlias(native.Sound);
        }
    }

    public void SetGain(long voiceId, float gain)
    {
        if (!voices.TryGetValue(voiceId, out var native)) return;
        if (native.IsStream) Raylib.SetMusicVolume(native.Stream, gain);
        else Raylib.SetSoundVolume(native.Sound, gain);
    }

    public void SetPitch(long voiceId, float pitch)
    {
        if (!voices.TryGetValue(voiceId, out var native)) return;
        if (native.IsStream) Raylib.SetMusicPitch(native.Stream, pitch);
        else Raylib.SetSoundPitch(native.Sound, pitch);
    }

    public void SetRunning(long voiceId, bool running)
    {
        if (!voices.TryGetValue(voiceId, out var native) || native.Running == running) return;
        native.Running = running;
        // NativeVoice is a struct, so the changed copy has to be written back or the new flag is
        // lost.
        voices[voiceId] = native;
        // While paused only the flag changes; SetPaused(false) reads it to decide which voices go
        // on.
        if (paused) return;
        if (running) Release(native);
        else Hold(native);
    }

    public void Keep(long voiceId)
    {
        // A stream plays from small buffers that this call refills, so it falls silent if not
        // called often enough. Sounds are fully loaded and need no feeding.
        if (voices.TryGetValue(voiceId, out var native) && native.IsStream) Raylib.UpdateMusicStream(native.Stream);
    }

    /// <summary>Plays a clip once, outside any source; the instance is freed when it ends.</summary>
    public void PlayOneShot(AudioClip clip, float volume)
    {
        var sound = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        oneShots.Add((sound, clip));
    }

    /// <summary>Unloads the sounds and stream files of clips no voice or one-shot plays now.</summary>
    public void ReleaseUnused()
    {
        // Use is tracked per clip, not per form: a clip that only loops now still keeps its cached
        // sound as well as its wave.
        playing.Clear();
        foreach (var native in voices.Values) playing.Add(native.Clip);
        foreach (var (_, clip) in oneShots) playing.Add(clip);
        // Clips are collected first and removed afterwards, so the dictionary does not change
        // while its keys are walked.
        foreach (var clip in sounds.Keys)
            if (!playing.Contains(clip)) unused.Add(clip);
        foreach (var clip in unused)
        {
            Raylib.UnloadSound(sounds[clip]);
            sounds.Remove(clip);
        }
        unused.Clear();
        foreach (var clip in waves.Keys)
            if (!playing.Contains(clip)) unused.Add(clip);
        foreach (var clip in unused)
        {
            NativeMemory.Free((void*)waves[clip].Data);
            waves.Remove(clip);
        }
        unused.Clear();
        playing.Clear();
    }

    /// <summary>Frees one-shots that have finished.</summary>
    public void Sweep()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            // A paused sound reports that it is not playing, so sweeping during a pause would free
            // one-shots that are still to be resumed.
            if (paused || Raylib.IsSoundPlaying(oneShots[i].Sound)) continue;
            Raylib.UnloadSoundAlias(oneShots[i].Sound);
            oneShots.RemoveAt(i);
        }
    }

    /// <summary>Holds every voice while the window is in the background; on return only the running ones go on.</summary>
    public void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        foreach (var native in voices.Values)
        {
            // A voice stopped by its own flag is already held, and resuming it here would make it
            // sound against the engine's wish.
            if (!native.Running) continue;
            if (value) Hold(native);
            else Release(native);
        }
        foreach (var (sound, _) in oneShots)
        {
            if (value) Raylib.PauseSound(sound);
            else Raylib.ResumeSound(sound);
        }
    }

    private static void Hold(NativeVoice native)
    {
        if (native.IsStream) Raylib.PauseMusicStream(native.Stream);
        else Raylib.PauseSound(native.Sound);
    }

    private static void Release(NativeVoice native)
    {
        if (native.IsStream) Raylib.ResumeMusicStream(native.Stream);
        else Raylib.ResumeSound(native.Sound);
    }

    public void Dispose()
    {
        // The keys are copied because Stop removes entries. Voices and one-shots go first, since
        // aliases read the cached sounds and streams read the waves freed below.
        foreach (var source in voices.Keys.ToArray()) Stop(source);
        foreach (var (sound, _) in oneShots) Raylib.UnloadSoundAlias(sound);
        oneShots.Clear();
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        foreach (var (data, _) in waves.Values) NativeMemory.Free((void*)data);
        waves.Clear();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (short* samples = clip.Pcm)
        {
            // SampleCount takes frames, one value per channel each: a stereo clip of 1000 frames
            // holds 2000 shorts but passes 1000.
            var wave = new Wave { SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = (uint)clip.Channels, Data = samples };
            // raylib copies the samples into its own buffer, so the clip needs pinning only for
            // this call.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds.Add(clip, sound);
        return sound;
    }

    // The stream decoder reads the file in place for as long as the stream lives: keep it in native memory.
    private (nint Data, int Length) WaveOf(AudioClip clip)
    {
        if (waves.TryGetValue(clip, out var wave)) return wave;
        var length = WaveEncoder.SizeOf(clip);
        var data = NativeMemory.Alloc((nuint)length);
        WaveEncoder.Encode(clip, new Span<byte>(data, length));
        wave = ((nint)data, length);
        waves.Add(clip, wave);
        return wave;
    }
}
