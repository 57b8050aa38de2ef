namespace NetCafe.Engine.Audio;

/// <summary>
/// A finished sound: interleaved samples in -1..1 at a fixed rate. Immutable; the samples are
/// copied in and only handed out read-only.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] samples;

    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate = DefaultSampleRate, int channels = 1, bool isLoop = false)
        : this(name, samples.ToArray(), sampleRate, channels, isLoop)
    {
    }

    /// <summary>Takes <paramref name="owned"/> as it is; the caller must not touch it afterwards.</summary>
    internal static AudioClip FromOwned(string name, float[] owned, int sampleRate, int channels, bool isLoop) =>
        new(name, owned, sampleRate, channels, isLoop);

    private AudioClip(string name, float[] samples, int sampleRate, int channels, bool isLoop)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not split into {channels} channels.", nameof(samples));
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (!(s >= -1f && s <= 1f))
                throw new ArgumentException($"Sample {i} of clip '{name}' is {s}, outside -1..1.", nameof(samples));
        }
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        IsLoop = isLoop;
        this.samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Made to repeat: the last sample runs on into the first.</summary>
    public bool IsLoop { get; }

    /// <summary>Interleaved samples, channel after channel within each frame.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Samples per channel.</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The samples as signed 16-bit PCM, rounded to nearest.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)MathF.Round(samples[i] * short.MaxValue);
        return pcm;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
