/*
 * Produces the loudness curve of one note as consecutive blocks of gain values. Fill moves a
 * sample index through attack, decay and sustain, release and finally silence, handing the curved
 * parts to Curve and the exponential part to Decay. Blocks join without a seam because the index,
 * the remaining decay and the last level are kept between calls, so they must be requested in
 * order from the same instance; a copy of this struct advances separately.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace NetCafe.Engine.Audio.Synth;

/// <summary>Walks an <see cref="Envelope"/> block by block for a note held a given number of samples.</summary>
internal struct EnvelopeCursor
{
    private readonly int attackSamples;
    private readonly int holdSamples;
    private readonly int releaseSamples;
    private readonly float sustain;
    private readonly float decayFactor;
    private readonly float attackPhaseStep;  // quarter sine over the attack
    private readonly float releasePhaseStep; // quarter cosine over the release
    private float above;                     // decay's distance above sustain
    /// <summary>
    /// Kept without the caller's scale, so the scale may differ from one Fill to the next.
    /// </summary>
    private float level;                     // the last level given out
    private float releaseFrom;
    private int index;

    public EnvelopeCursor(in Envelope envelope, int holdSamples, int sampleRate)
    {
        attackSamples = Math.Max(0, (int)(envelope.Attack * sampleRate));
        this.holdSamples = Math.Max(0, holdSamples);
        releaseSamples = Math.Max(0, (int)(envelope.Release * sampleRate));
        sustain = Math.Clamp(envelope.Sustain, 0f, 1f);
        float decaySamples = envelope.Decay * sampleRate;
        // exp(-4.6) is about 0.01, which gives the 1% promised by Envelope. With no decay the
        // factor is 0, so the distance above sustain is gone after one sample.
        decayFactor = decaySamples > 0f ? MathF.Exp(-4.6f / decaySamples) : 0f;
        // With 4 attack samples the phases are 0, 0.0625, 0.125 and 0.1875, giving 0, 0.38, 0.71
        // and 0.92; the decay then opens at exactly 1. The zero case only avoids a division, as
        // that stage is skipped.
        attackPhaseStep = attackSamples > 0 ? 0.25f / attackSamples : 0f;
        releasePhaseStep = releaseSamples > 0 ? 0.25f / releaseSamples : 0f;
        above = 1f - sustain;
        level = 0f;
        releaseFrom = 0f;
        index = 0;
    }

    /// <summary>Samples until the envelope is silent for good.</summary>
    public readonly int TotalSamples => holdSamples + releaseSamples;

    /// <summary>The next levels, each times <paramref name="scale"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> levels, float scale)
    {
        int i = 0;
        // One block may span several stages: each pass writes up to the end of the current stage
        // or of the block, whichever comes first.
        while (i < levels.Length)
        {
            int count = levels.Length - i;
            var span = levels.Slice(i);
            if (index < holdSamples && index < attackSamples)
            {
                // A note shorter than its attack leaves early. With an attack of 100 and a hold of
                // 50 samples, the last level is sin(2 pi * 0.1225), about 0.70, and the release
                // falls from there and not from 1.
                count = Math.Min(count, Math.Min(attackSamples, holdSamples) - index);
                Curve(span[..count], 0f, index, attackPhaseStep, scale);
                level = FastSine.Of((index + count - 1) * attackPhaseStep);
            }
            else if (index < holdSamples)
            {
                count = Math.Min(count, holdSamples - index);
                Decay(span[..count], scale);
            }
            else if (index < holdSamples + releaseSamples)
            {
                // The stages before this clip their count to the hold, so the index lands exactly
                // on this value once. Overshooting it would leave releaseFrom at 0 and cut the
                // note off.
                if (index == holdSamples)
                    releaseFrom = holdSamples > 0 ? level : 0f;
                count = Math.Min(count, holdSamples + releaseSamples - index);
                Curve(span[..count], 0.25f, index - holdSamples, releasePhaseStep, releaseFrom * scale);
            }
            else
            {
                span.Clear();
            }
            index += count;
            i += count;
        }
    }

    // levels[k] = scale * sin(2 pi (offset + (first + k) * step))
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Curve(Span<float> levels, float offset, int first, float step, float scale)
    {
        int width = Vector<float>.Count;
        int k = 0;
        if (Vector.IsHardwareAccelerated)
        {
            Span<float> lanes = stackalloc float[width];
            for (int lane = 0; lane < width; lane++)
                lanes[lane] = lane;
            var laneOffsets = new Vector<float>(lanes);
            var scaleVector = new Vector<float>(scale);
            for (; k <= levels.Length - width; k += width)
            {
                var t = new Vector<float>(offset) + (new Vector<float>(first + k) + laneOffsets) * step;
                (FastSine.Of(t) * scaleVector).CopyTo(levels[k..]);
            }
        }
        // Finishes what does not fill a whole vector, or everything when there is no acceleration,
        // with the same formula.
        for (; k < levels.Length; k++)
            levels[k] = scale * FastSine.Of(offset + (first + k) * step);
    }

    private void Decay(Span<float> levels, float scale)
    {
        float a = above;
        float last = sustain + a;
        int k = 0;
        if (a > 1e-6f && Vector.IsHardwareAccelerated)
        {
            int width = Vector<float>.Count;
            Span<float> lanes = stackalloc float[width];
            float power = 1f;
            for (int lane = 0; lane < width; lane++)
            {
                // The lanes hold successive powers of the factor, and power ends as the step for a
                // whole vector. With 4 lanes and a factor of 0.5 they are 1, 0.5, 0.25 and 0.125,
                // and each round multiplies the distance by 0.0625.
                lanes[lane] = power;
                power *= decayFactor;
            }
            var powers = new Vector<float>(lanes);
            var sustainVector = new Vector<float>(sustain);
            for (; k <= levels.Length - width && a > 1e-6f; k += width)
            {
                var values = sustainVector + powers * a;
                (values * scale).CopyTo(levels[k..]);
                last = values[width - 1];
                a *= power;
            }
        }
        // Below this distance the curve counts as having reached sustain, so the rest is a plain
        // fill and later blocks skip the exponential work.
        if (a <= 1e-6f)
        {
            a = 0f;
            if (k < levels.Length)
            {
                levels[k..].Fill(sustain * scale);
                last = sustain;
            }
        }
        else
        {
            for (; k < levels.Length; k++)
            {
                last = sustain + a;
                levels[k] = last * scale;
                a *= decayFactor;
            }
        }
        // Stored for the next block and for the release, which starts from this level.
        above = a;
        level = last;
    }
}
