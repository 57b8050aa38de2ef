using System.Buffers;
using System.Runtime.CompilerServices;

namespace NetCafe.Engine.Audio.Synth;

/// <summary>
/// A mono buffer a sound is built in: tones are added at times, then filters and effects run
/// over the whole of it, and <see cref="ToClip"/> levels it into a finished clip. A loop buffer
/// is circular: sound running past its end continues at its start, and filters and echoes see
/// the end as coming right before the start, so the loop has no seam.
/// </summary>
public sealed class SoundBuffer
{
    private const float OneShotFadeSeconds = 0.008f;
    private const float FilterSettleSeconds = 0.5f;
    private const int SweepBlock = 32;
    private const int PooledSamples = 1 << 16;

    private readonly int length;
    private readonly bool rented;
    private float[]? storage;
    private uint noiseSeed;

    public SoundBuffer(float seconds, bool isLoop = false, int sampleRate = AudioClip.DefaultSampleRate, uint seed = 1)
        : this((int)MathF.Round(seconds * sampleRate), isLoop, sampleRate, seed)
    {
    }

    public SoundBuffer(int sampleCount, bool isLoop, int sampleRate, uint seed)
        : this(new float[Math.Max(sampleCount, 0)], sampleCount, false, isLoop, sampleRate, seed)
    {
    }

    private SoundBuffer(float[] storage, int length, bool rented, bool isLoop, int sampleRate, uint seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.storage = storage;
        this.length = length;
        this.rented = rented;
        IsLoop = isLoop;
        SampleRate = sampleRate;
        noiseSeed = seed;
    }

    public int SampleRate { get; }
    public bool IsLoop { get; }
    public int Length => length;
    public float Seconds => (float)length / SampleRate;

    /// <exception cref="InvalidOperationException">The buffer has been made into a clip.</exception>
    public Span<float> Samples => (storage ?? throw new InvalidOperationException("This sound has already been made into a clip.")).AsSpan(0, length);

    /// <summary>The sample index nearest to a time in seconds.</summary>
    public int IndexAt(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>
    /// A cleared scratch buffer; give it back with <see cref="Return"/>. Short ones (a note) come
    /// from the shared pool; long ones (a whole track) are allocated and dropped after use, since
    /// the pool would keep track-sized arrays alive for the rest of the run.
    /// </summary>
    public static SoundBuffer Rent(int length, bool isLoop, int sampleRate, uint seed)
    {
        if (length > PooledSamples)
            return new SoundBuffer(new float[length], length, false, isLoop, sampleRate, seed);
        var array = ArrayPool<float>.Shared.Rent(length);
        Array.Clear(array, 0, length);
        return new SoundBuffer(array, length, true, isLoop, sampleRate, seed);
    }

    /// <summary>Gives a rented buffer back; it must not be used after.</summary>
    public void Return()
    {
        if (rented && storage is { } array)
            ArrayPool<float>.Shared.Return(array);
        storage = null;
    }

    /// <summary>A seed for the next noise, different every time.</summary>
    internal uint NextSeed() => noiseSeed++;

    /// <summary>Adds a tone starting <paramref name="at"/> seconds in. Each noise tone gets its own seed.</summary>
    public SoundBuffer Add(in Tone tone, float at = 0f)
    {
        ToneRenderer.Render(Samples, IndexAt(at), IsLoop, tone, NextSeed(), SampleRate);
        return this;
    }

    /// <summary>
    /// Adds a tone that sounds for the whole of a loop. With a cross-fade its end fades into its
    /// start (for noise); without one it must fill the loop with whole cycles. Its filter runs
    /// round the loop, so the seam does not show.
    /// </summary>
    public SoundBuffer AddThroughout(in Tone tone, float crossfade = 0f)
    {
        if (!IsLoop)
            throw new InvalidOperationException("Only a loop can hold a tone throughout.");
        var layer = Rent(length, true, SampleRate, NextSeed());
        var envelope = crossfade > 0f ? new Envelope(crossfade, 0f, 1f, crossfade) : Envelope.Flat;
        ToneRenderer.Render(layer.Samples, 0, true, tone with { Envelope = envelope, Filter = Filter.None }, length, layer.NextSeed(), SampleRate);
        layer.Apply(tone.Filter);
        Mix(layer);
        layer.Return();
        return this;
    }

    /// <summary>Adds another buffer, scaled, starting <paramref name="at"/> seconds in.</summary>
    public SoundBuffer Mix(SoundBuffer other, float gain = 1f, float at = 0f)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.SampleRate != SampleRate)
            throw new ArgumentException("Buffers of different sample rates cannot be mixed.", nameof(other));
        AddShifted(Samples, other.Samples, IndexAt(at), gain, IsLoop);
        return this;
    }

    /// <summary>Runs the whole buffer through a filter (a sweeping one glides over the whole length).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundBuffer Apply(Filter filter)
    {
        var data = Samples;
        if (filter.Kind == FilterKind.None)
            return this;
        var section = new BiquadFilter(filter.Kind, filter.Cutoff, filter.Resonance, SampleRate);
        if (!filter.Sweeps)
        {
            if (IsLoop)
                Settle(ref section, data);
            section.Process(data);
            return this;
        }
        float cutoff = filter.Cutoff;
        float ratio = MathF.Pow(filter.EndCutoff / filter.Cutoff, (float)SweepBlock / data.Length);
        for (int start = 0; start < data.Length; start += SweepBlock)
        {
            if (start > 0)
            {
                cutoff *= ratio;
                section.Configure(filter.Kind, cutoff, filter.Resonance, SampleRate);
            }
            section.Process(data.Slice(start, Math.Min(SweepBlock, data.Length - start)));
        }
        return this;
    }

    public SoundBuffer LowPass(float cutoff, float resonance = 0.707f) => Apply(Filter.LowPass(cutoff, resonance));
    public SoundBuffer HighPass(float cutoff, float resonance = 0.707f) => Apply(Filter.HighPass(cutoff, resonance));

    /// <summary>
    /// Repeats of the sound every <paramref name="delay"/> seconds, each <paramref name="feedback"/>
    /// times the one before, softened by a low-pass at <paramref name="damping"/> hertz.
    /// </summary>
    public SoundBuffer Echo(float delay, float feedback, int repeats = 4, float damping = 5000f)
    {
        var data = Samples;
        int delaySamples = IndexAt(delay);
        if (delaySamples <= 0 || repeats <= 0 || feedback == 0f)
            return this;
        var echoes = Rent(length, IsLoop, SampleRate, 0);
        float gain = 1f;
        for (int r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            AddShifted(echoes.Samples, data, delaySamples * r, gain, IsLoop);
        }
        echoes.Apply(Filter.OnePoleLowPass(damping));
        AddShifted(data, echoes.Samples, 0, 1f, false);
        echoes.Return();
        return this;
    }

    /// <summary>
    /// Swells the level down by up to <paramref name="depth"/> and back, <paramref name="rate"/>
    /// times a second; a loop rounds the rate to whole swells per loop.
    /// </summary>
    public SoundBuffer Tremolo(float rate, float depth)
    {
        var data = Samples;
        double cycles = rate * Seconds;
        if (IsLoop)
            cycles = Math.Max(1.0, Math.Round(cycles));
        double step = 2.0 * Math.PI * cycles / data.Length;
        for (int i = 0; i < data.Length; i++)
            data[i] *= 1f - depth * (0.5f - 0.5f * (float)Math.Cos(step * i));
        return this;
    }

    /// <summary>
    /// Levels the buffer so its loudest sample sits at <paramref name="peakDecibels"/> and hands it
    /// over as a clip; the buffer is used up. A one-shot is first faded out over its last few
    /// milliseconds so it never ends on a click.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public AudioClip ToClip(string name, float peakDecibels = -3f)
    {
        var data = Samples;
        if (!IsLoop)
        {
            int fade = Math.Min(data.Length / 4, IndexAt(OneShotFadeSeconds));
            for (int i = 0; i < fade; i++)
                data[data.Length - 1 - i] *= (float)i / fade;
        }
        float peak = 0f;
        foreach (float s in data)
            peak = MathF.Max(peak, MathF.Abs(s));
        if (peak > 0f)
        {
            float gain = Decibels.ToGain(MathF.Min(peakDecibels, 0f)) / peak;
            for (int i = 0; i < data.Length; i++)
                data[i] = Math.Clamp(data[i] * gain, -1f, 1f);
        }
        var clip = AudioClip.FromSamples(name, data, SampleRate, IsLoop);
        Return();
        return clip;
    }

    // Runs the end of a loop through the filter, so it starts as if coming round from there.
    private void Settle(ref BiquadFilter section, ReadOnlySpan<float> data)
    {
        Span<float> block = stackalloc float[256];
        int from = Math.Max(0, data.Length - IndexAt(FilterSettleSeconds));
        for (int start = from; start < data.Length; start += block.Length)
        {
            int count = Math.Min(block.Length, data.Length - start);
            data.Slice(start, count).CopyTo(block);
            section.Process(block[..count]);
        }
    }

    // target[offset + i] += source[i] * gain, wrapping round the target or cut off at its end.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddShifted(Span<float> target, ReadOnlySpan<float> source, int offset, float gain, bool wrap)
    {
        int targetLength = target.Length;
        int read = 0;
        int write = offset;
        if (wrap)
            write = ((write % targetLength) + targetLength) % targetLength;
        else if (write < 0)
        {
            read = -write;
            write = 0;
        }
        while (read < source.Length && write < targetLength)
        {
            int count = Math.Min(source.Length - read, targetLength - write);
            var from = source.Slice(read, count);
            var to = target.Slice(write, count);
            for (int i = 0; i < count; i++)
                to[i] += from[i] * gain;
            read += count;
            write += count;
            if (!wrap)
                break;
            write = 0;
        }
    }
}
