/*
 * Plays the game's voices through raylib, holding a native handle for each source so that later
 * calls can reach it. Start files a voice under its source object, and Stop, SetVolume and Keep
 * look it up there and do nothing for a source they don't find. PlayOneShot has no source, so its
 * sounds sit in a separate list until Sweep frees them. Decoded sounds and encoded WAVs are cached
 * per clip and shared by its voices until Dispose.
 */
using System.Runtime.InteropServices;
using NetCafe.Engine.Audio;
using Raylib_cs;

namespace NetCafe.Platform.Audio;

/// <summary>
/// Voices on the sound device. One-shots play an instance of the clip's sound (clips load once);
/// loops stream the clip from an in-memory WAV so they repeat without a gap.
/// </summary>
internal sealed unsafe class DeviceVoiceSink : IVoiceSink, IDisposable
{
    /// <summary>
    /// The zero byte is written out because raylib reads a C string and ToArray would not copy the
    /// literal's implicit terminator.
    /// </summary>
    private static readonly byte[] WaveFileType = ".wav\0"u8.ToArray();

    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, (nint Data, int Length)> waves = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, NativeVoice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sound> oneShots = new();
    private bool paused;

    /// <summary>
    /// Stop a source before starting it again, as VoiceReconciler does: the new entry replaces the
    /// old one, whose handle could then no longer be unloaded.
    /// </summary>
    public void Start(AudioVoice voice)
    {
        NativeVoice native;
        if (voice.Loop)
        {
            var (data, length) = WaveOf(voice.Clip);
            Music stream;
            fixed (byte* fileType = WaveFileType)
                stream = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, (byte*)data, length);
            stream.Looping = true;
            Raylib.SetMusicVolume(stream, voice.Volume);
            Raylib.PlayMusicStream(stream);
            // A voice started during a pause is held at once, so it begins when SetPaused(false)
            // resumes the rest.
            if (paused) Raylib.PauseMusicStream(stream);
            native = new NativeVoice { IsStream = true, Stream = stream };
        }
        else
        {
            // An alias shares the cached samples but has its own playback state, so one clip can
            // overlap itself at different volumes.
            var sound = Raylib.LoadSoundAlias(SoundOf(voice.Clip));
            Raylib.SetSoundVolume(sound, voice.Volume);
            Raylib.PlaySound(sound);
            if (paused) Raylib.PauseSound(sound);
            native = new NativeVoice { Sound = sound };
        }
        voices[voice.Source] = native;
    }

    public void Stop(object source)
    {
        if (!voices.Remove(source, out var native)) return;
        if (native.IsStream)
        {
            Raylib.StopMusicStream(native.Stream);
            Raylib.UnloadMusicStream(native.Stream);
        }
        else
        {
            Raylib.StopSound(native.Sound);
            Raylib.UnloadSoundAlias(native.Sound);
        }
    }

    public void SetVolume(object source, float volume)
    {
        if (!voices.TryGetValue(source, out var native)) return;
        if (native.IsStream) Raylib.SetMusicVolume(native.Stream, volume);
        else Raylib.SetSoundVolume(native.Sound, volume);
    }

    public void Keep(object source)
    {
        // A stream holds only a short buffer and falls silent unless refilled regularly; a sound
        // is fully loaded and needs nothing.
        if (voices.TryGetValue(source, out var native) && native.IsStream) Raylib.UpdateMusicStream(native.Stream);
    }

    /// <summary>Plays a clip once, outside any source; the instance is freed when it ends.</summary>
    public void PlayOneShot(AudioClip clip, float volume)
    {
        var sound = Raylib.LoadSoundAlias(SoundOf(clip));
        // Clamped here because this path does not pass through VoiceReconciler, which limits the
        // other volumes.
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        oneShots.Add(sound);
    }

    /// <summary>Frees one-shots that have finished.</summary>
    public void Sweep()
    {
        // Walks backwards so RemoveAt shifts only entries already checked.
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            // A paused sound also reports that it is not playing, so without the first test a
            // pause would free unfinished one-shots.
            if (paused || Raylib.IsSoundPlaying(oneShots[i])) continue;
            Raylib.UnloadSoundAlias(oneShots[i]);
            oneShots.RemoveAt(i);
        }
    }

    public void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        foreach (var native in voices.Values)
        {
            if (native.IsStream)
            {
                if (value) Raylib.PauseMusicStream(native.Stream);
                else Raylib.ResumeMusicStream(native.Stream);
            }
            else if (value) Raylib.PauseSound(native.Sound);
            else Raylib.ResumeSound(native.Sound);
        }
        foreach (var sound in oneShots)
        {
            if (value) Raylib.PauseSound(sound);
            else Raylib.ResumeSound(sound);
        }
    }

    public void Dispose()
    {
        // Voices go first, since aliases and streams still read the cached sounds and WAV memory
        // freed below; the keys are copied because Stop removes entries.
        foreach (var source in voices.Keys.ToArray()) Stop(source);
        foreach (var sound in oneShots) Raylib.UnloadSoundAlias(sound);
        oneShots.Clear();
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        foreach (var (data, _) in waves.Values) NativeMemory.Free((void*)data);
        waves.Clear();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var pcm = clip.ToPcm16();
        fixed (short* samples = pcm)
        {
            // SampleCount takes frames, not single samples: one second of stereo at 44100 Hz is
            // 44100, not 88200. Raylib copies the data, so the pin need only last for the call.
            var wave = new Wave { SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = (uint)clip.Channels, Data = samples };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds.Add(clip, sound);
        return sound;
    }

    // The stream decoder reads the file in place for as long as the stream lives: keep it in native memory.
    private (nint Data, int Length) WaveOf(AudioClip clip)
    {
        if (waves.TryGetValue(clip, out var wave)) return wave;
        var bytes = WaveEncoder.Encode(clip);
        var data = NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
        wave = ((nint)data, bytes.Length);
        waves.Add(clip, wave);
        return wave;
    }
}
