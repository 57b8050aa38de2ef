using System.Numerics;
using System.Runtime.CompilerServices;

namespace NetCafe.Engine.Audio.Synth;

/// <summary>
/// Fills blocks with the periodic waveforms, each starting at zero at phase 0. Square and saw
/// are smoothed at their jumps (polynomial band-limited steps) so high notes do not alias into
/// hiss. The phase and its per-sample step carry over from block to block; the work runs a
/// vector of consecutive samples at a time.
/// </summary>
internal static class Oscillator
{
    /// <param name="phase">Position in the cycle, 0..1, of the first sample.</param>
    /// <param name="step">Phase advance per sample (frequency / sample rate); multiplied by <paramref name="stepRatio"/> after every sample.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fill(Span<float> output, Waveform wave, ref double phase, ref double step, double stepRatio, float duty)
    {
        if (wave == Waveform.Noise)
            throw new ArgumentOutOfRangeException(nameof(wave), wave, "Noise has no cycle.");
        int width = Vector<float>.Count;
        int i = 0;
        if (Vector.IsHardwareAccelerated && output.Length >= width)
        {
            // Lane k carries the phase and step of sample i + k.
            Span<float> lanePhases = stackalloc float[width];
            Span<float> laneSteps = stackalloc float[width];
            double p = phase, s = step;
            for (int k = 0; k < width; k++)
            {
                lanePhases[k] = (float)p;
                laneSteps[k] = (float)s;
                p += s;
                p -= Math.Floor(p);
                s *= stepRatio;
            }
            var phases = new Vector<float>(lanePhases);
            var steps = new Vector<float>(laneSteps);
            double ratioAcross = Math.Pow(stepRatio, width);
            // Sum of the next width steps of a lane, as a multiple of its current step.
            float advance = stepRatio == 1.0 ? width : (float)((ratioAcross - 1.0) / (stepRatio - 1.0));
            float stepGrowth = (float)ratioAcross;
            var dutyVector = new Vector<float>(duty);
            for (; i <= output.Length - width; i += width)
            {
                Shape(wave, phases, steps, dutyVector).CopyTo(output[i..]);
                phases += steps * advance;
                phases -= Vector.Floor(phases);
                steps *= stepGrowth;
            }
            phase = phases[0];
            step = steps[0];
        }

        double ph = phase, st = step;
        for (; i < output.Length; i++)
        {
            output[i] = Shape(wave, (float)ph, (float)st, duty);
            ph += st;
            if (ph >= 1.0)
                ph -= (int)ph;
            st *= stepRatio;
        }
        phase = ph;
        step = st;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Shape(Waveform wave, float t, float step, float duty)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return FastSine.Of(t);
            case Waveform.Triangle:
                return t < 0.25f ? 4f * t : t < 0.75f ? 2f - 4f * t : 4f * t - 4f;
            case Waveform.Saw:
            {
                float u = t + 0.5f;
                if (u >= 1f)
                    u -= 1f;
                return 2f * u - 1f - Blep(u, step);
            }
            default:
            {
                float fall = t - duty;
                if (fall < 0f)
                    fall += 1f;
                return (t < duty ? 1f : -1f) + Blep(t, step) - Blep(fall, step);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<float> Shape(Waveform wave, Vector<float> t, Vector<float> step, Vector<float> duty)
    {
        var one = Vector<float>.One;
        switch (wave)
        {
            case Waveform.Sine:
                return FastSine.Of(t);
            case Waveform.Triangle:
            {
                // 1 - 4 |frac(t + 1/4) - 1/2|
                var u = t + new Vector<float>(0.25f);
                u -= Vector.Floor(u);
                return one - new Vector<float>(4f) * Vector.Abs(u - new Vector<float>(0.5f));
            }
            case Waveform.Saw:
            {
                var u = t + new Vector<float>(0.5f);
                u -= Vector.Floor(u);
                return u + u - one - Blep(u, step);
            }
            default:
            {
                var fall = t - duty;
                fall += Vector.ConditionalSelect(Vector.LessThan(fall, Vector<float>.Zero), one, Vector<float>.Zero);
                var level = Vector.ConditionalSelect(Vector.LessThan(t, duty), one, -one);
                return level + Blep(t, step) - Blep(fall, step);
            }
        }
    }

    // Correction for a unit jump at phase 0, spread over one sample either side.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Blep(float t, float step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1f;
        }
        if (t > 1f - step)
        {
            t = (t - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<float> Blep(Vector<float> t, Vector<float> step)
    {
        var one = Vector<float>.One;
        var rising = t / step;
        var falling = (t - one) / step;
        var afterJump = rising + rising - rising * rising - one;
        var beforeJump = falling * falling + falling + falling + one;
        var correction = Vector.ConditionalSelect(Vector.GreaterThan(t, one - step), beforeJump, Vector<float>.Zero);
        return Vector.ConditionalSelect(Vector.LessThan(t, step), afterJump, correction);
    }
}
