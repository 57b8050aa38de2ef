/*
 * Adds a tone into a span of samples that may already hold other sounds, so tones overlap by
 * summing. The overload without a hold length derives it from the tone's duration; the other does
 * the work. Each block is filled by the oscillator or the noise state, filtered, then multiplied
 * by envelope levels into the target. Phase, pitch step, filter, envelope and noise all carry over
 * from block to block, so blocks must run in order.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace NetCafe.Engine.Audio.Synth;

/// <summary>Adds one <see cref="Tone"/> into a sample buffer, a block at a time.</summary>
internal static class ToneRenderer
{
    // Vibrato and filter sweeps move once per block: 2.9 ms at 44.1 kHz.
    private const int BlockSize = 128;

    public static void Render(Span<float> target, int start, bool wrap, in Tone tone, uint seed, int sampleRate) =>
        Render(target, start, wrap, tone, (int)(tone.Duration * sampleRate), seed, sampleRate);

    /// <summary>
    /// Adds <paramref name="tone"/> held for <paramref name="holdSamples"/>, from sample
    /// <paramref name="start"/>. With <paramref name="wrap"/> whatever runs past the end
    /// continues from the start (loops); without it, it is cut off.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(Span<float> target, int start, bool wrap, in Tone tone, int holdSamples, uint seed, int sampleRate)
    {
        int length = target.Length;
        if (length == 0 || tone.Volume == 0f)
            return;
        // The double remainder brings negative starts into range too: -100 in a loop of 1000 gives
        // -100, then 900. Without wrap, a start outside the target adds nothing.
        if (wrap)
            start = ((start % length) + length) % length;
        else if (start >= length || start < 0)
            return;

        var envelope = new EnvelopeCursor(tone.Envelope, holdSamples, sampleRate);
        int total = envelope.TotalSamples;
        // Only the number of samples written shrinks when the tone is cut off. The glides below
        // use the full total, so a cut tone sounds the same up to the cut.
        int remaining = wrap ? total : Math.Min(total, length - start);

        double baseStep = tone.Frequency / sampleRate;
        // A per-sample factor spread over total - 1 steps: 440 to 880 Hz in 101 samples gives
        // 2^(1/100), about 1.007. Both frequencies must be positive, or the pitch holds.
        double stepRatio = tone.EndFrequency > 0f && tone.Frequency > 0f && total > 1
            ? Math.Pow(tone.EndFrequency / tone.Frequency, 1.0 / (total - 1))
            : 1.0;
        double phase = 0.0;

        bool vibrato = tone.VibratoDepth != 0f && tone.VibratoRate > 0f;
        // Semitones become a frequency ratio: a depth of 1 gives about 0.059, so the pitch step
        // swings between 0.941 and 1.059 times its base.
        double vibratoSwing = Math.Pow(2.0, tone.VibratoDepth / 12.0) - 1.0;
        double vibratoStep = (double)tone.VibratoRate * BlockSize / sampleRate;
        double vibratoPhase = 0.0;

        var filter = tone.Filter;
        bool filtered = filter.Kind != FilterKind.None;
        var section = new BiquadFilter(filter.Kind, filter.Cutoff, filter.Resonance, sampleRate);
        float cutoff = filter.Cutoff;
        // The same kind of glide, but per block. With a total of 1281 the exponent is 0.1, so ten
        // changes reach the end cutoff.
        float cutoffRatio = filtered && filter.Sweeps && total > 1
            ? MathF.Pow(filter.EndCutoff / filter.Cutoff, (float)BlockSize / (total - 1))
            : 1f;

        bool noise = tone.Wave == Waveform.Noise;
        var noiseState = new NoiseState(seed, tone.Frequency, sampleRate);
        float duty = Math.Clamp(tone.Duty, 0.01f, 0.99f);
        float volume = tone.Volume;

        Span<float> signal = stackalloc float[BlockSize];
        Span<float> levels = stackalloc float[BlockSize];
        int index = start;
        bool firstBlock = true;
        while (remaining > 0)
        {
            // Blocks count from the tone's start, so where it lands in the target cannot change its sound.
            int count = Math.Min(Math.Min(BlockSize, remaining), length);
            var block = signal[..count];
            var blockLevels = levels[..count];

            if (noise)
                noiseState.Fill(block);
            else
            {
                // Vibrato bends only this copy. The base step advances separately by the glide
                // over the whole block, so the swing never builds up in the pitch.
                double step = baseStep;
                if (vibrato)
                {
                    step *= 1.0 + vibratoSwing * Math.Sin(vibratoPhase * 2.0 * Math.PI);
                    vibratoPhase += vibratoStep;
                    vibratoPhase -= Math.Floor(vibratoPhase);
                }
                Oscillator.Fill(block, tone.Wave, ref phase, ref step, stepRatio, duty);
                baseStep *= Math.Pow(stepRatio, count);
            }

            if (filtered)
            {
                if (cutoffRatio != 1f && !firstBlock)
                {
                    cutoff *= cutoffRatio;
                    section.Configure(filter.Kind, cutoff, filter.Resonance, sampleRate);
                }
                section.Process(block);
            }

            // Levels are applied after the filter, so the filter sees the signal at full strength
            // and the envelope shapes its output.
            envelope.Fill(blockLevels, volume);
            // A block is no longer than the target, so it crosses the end at most once and one
            // subtraction brings the index back. Without wrap the head is the whole block.
            int head = Math.Min(count, length - index);
            MultiplyAdd(target.Slice(index, head), block[..head], blockLevels[..head]);
            if (head < count)
                MultiplyAdd(target[..(count - head)], block[head..], blockLevels[head..]);

            firstBlock = false;
            remaining -= count;
            index += count;
            if (index >= length)
                index -= length;
        }
    }

    // destination += signal * levels
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void MultiplyAdd(Span<float> destination, ReadOnlySpan<float> signal, ReadOnlySpan<float> levels)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            // Whole vectors first, then the scalar loop takes the rest: with 8 lanes, 100 samples
            // make 12 vectors and 4 singles. Both inputs must be as long as the destination.
            for (; i <= destination.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                var sum = new Vector<float>(destination[i..]) + new Vector<float>(signal[i..]) * new Vector<float>(levels[i..]);
                sum.CopyTo(destination[i..]);
            }
        }
        for (; i < destination.Length; i++)
            destination[i] += signal[i] * levels[i];
    }

    /// <summary>White noise, or noise gliding between random values at a rate.</summary>
    private struct NoiseState
    {
        private NoiseSource random;
        private readonly bool white;
        private readonly float step;
        private float phase, from, to;

        public NoiseState(uint seed, float frequency, int sampleRate)
        {
            random = new NoiseSource(seed);
            // Below the sample rate the step stays under 1, so at most one new value is drawn per
            // sample and a single subtraction restores the phase. At a tenth of the rate, each
            // glide lasts about ten samples.
            white = frequency <= 0f || frequency >= sampleRate;
            step = white ? 0f : frequency / sampleRate;
            phase = 0f;
            from = 0f;
            to = random.NextSample();
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Fill(Span<float> block)
        {
            var generator = random;
            if (white)
            {
                for (int i = 0; i < block.Length; i++)
                    block[i] = generator.NextSample();
            }
            else
            {
                float p = phase, a = from, b = to;
                for (int i = 0; i < block.Length; i++)
                {
                    block[i] = a + (b - a) * p;
                    p += step;
                    if (p >= 1f)
                    {
                        p -= 1f;
                        a = b;
                        b = generator.NextSample();
                    }
                }
                // Stored back so the next block continues this glide instead of repeating it.
                phase = p; from = a; to = b;
            }
            random = generator;
        }
    }
}
