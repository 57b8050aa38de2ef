/*
 * Reduces rendered audio to plain numbers that the tests can set limits on, such as loudness, peak
 * or the place of the first sound. The measuring methods take spans, so a test can pass any slice
 * of a buffer; a clip goes through Samples first.
 */
namespace NetCafe.Engine.Tests.Audio;

/// <summary>Measurements on sample runs for the audio tests.</summary>
internal static class Signal
{
    /// <summary>A clip's samples back in -1..1.</summary>
    public static float[] Samples(NetCafe.Engine.Audio.AudioClip clip)
    {
        var samples = new float[clip.SampleCount];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = clip.SampleAt(i);
        return samples;
    }

    public static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        int count = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so -1, 0, 1 is one crossing and not two.
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
                count++;
        }
        return count;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
            sum += s * s;
        // An empty span gives NaN, from 0 / 0.
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>
    /// Any value other than exact zero counts as sound; -1 means silence throughout.
    /// </summary>
    public static int FirstSound(ReadOnlySpan<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            if (samples[i] != 0f)
                return i;
        }
        return -1;
    }
}
