namespace NetCafe.Engine.Audio;

/// <summary>
/// A finished sound: interleaved signed 16-bit samples at a fixed rate, the form the sound device
/// plays, so a clip costs two bytes a sample and needs no conversion to play. Immutable; the
/// samples are converted in and only handed out read-only.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly short[] pcm;

    /// <summary>A clip from samples in -1..1, rounded to the nearest 16-bit step.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate = DefaultSampleRate, int channels = 1, bool isLoop = false)
        : this(name, ToPcm(name, samples), sampleRate, channels, isLoop)
    {
    }

    /// <summary>A mono clip from samples in -1..1; <paramref name="samples"/> is only read.</summary>
    internal static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate, bool isLoop) =>
        new(name, ToPcm(name, samples), sampleRate, 1, isLoop);

    private AudioClip(string name, short[] pcm, int sampleRate, int channels, bool isLoop)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        if (pcm.Length % channels != 0)
            throw new ArgumentException($"{pcm.Length} samples do not split into {channels} channels.", "samples");
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        IsLoop = isLoop;
        this.pcm = pcm;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Made to repeat: the last sample runs on into the first.</summary>
    public bool IsLoop { get; }

    /// <summary>Interleaved signed 16-bit samples, channel after channel within each frame; full scale is ±32767.</summary>
    public ReadOnlySpan<short> Pcm => pcm;

    /// <summary>Samples in all channels.</summary>
    public int SampleCount => pcm.Length;

    /// <summary>Sample <paramref name="index"/> (interleaved) in -1..1.</summary>
    public float SampleAt(int index) => pcm[index] / (float)short.MaxValue;

    /// <summary>Samples per channel.</summary>
    public int FrameCount => pcm.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    // Rounds to nearest, so full scale stays symmetric (±32767) and silence stays exactly 0.
    private static short[] ToPcm(string name, ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (!(s >= -1f && s <= 1f))
                throw new ArgumentException($"Sample {i} of clip '{name}' is {s}, outside -1..1.", nameof(samples));
            pcm[i] = (short)MathF.Round(s * short.MaxValue);
        }
        return pcm;
    }
}
