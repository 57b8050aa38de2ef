using System.Runtime.CompilerServices;

namespace NetCafe.Engine.Audio.Synth;

/// <summary>
/// One filter section and its state (direct form I). The one-pole kinds use the same section
/// with the second-order terms left at zero.
/// </summary>
public struct BiquadFilter
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public BiquadFilter(FilterKind kind, float cutoff, float resonance, int sampleRate)
    {
        b0 = 1f;
        b1 = b2 = a1 = a2 = 0f;
        x1 = x2 = y1 = y2 = 0f;
        Configure(kind, cutoff, resonance, sampleRate);
    }

    /// <summary>Changes the response and keeps the state, so a cutoff can move while sound runs through.</summary>
    public void Configure(FilterKind kind, float cutoff, float resonance, int sampleRate)
    {
        float nyquist = sampleRate * 0.49f;
        float f = Math.Clamp(cutoff, 10f, nyquist);
        float w = 2f * MathF.PI * f / sampleRate;
        switch (kind)
        {
            case FilterKind.OnePoleLowPass:
            {
                float p = MathF.Exp(-w);
                b0 = 1f - p; b1 = 0f; b2 = 0f; a1 = -p; a2 = 0f;
                return;
            }
            case FilterKind.OnePoleHighPass:
            {
                float p = MathF.Exp(-w);
                float g = (1f + p) * 0.5f;
                b0 = g; b1 = -g; b2 = 0f; a1 = -p; a2 = 0f;
                return;
            }
            case FilterKind.None:
                b0 = 1f; b1 = b2 = a1 = a2 = 0f;
                return;
        }
        float cos = MathF.Cos(w);
        float alpha = MathF.Sin(w) / (2f * MathF.Max(resonance, 0.05f));
        float a0 = 1f + alpha;
        float n0, n1, n2;
        switch (kind)
        {
            case FilterKind.LowPass:
                n1 = 1f - cos; n0 = n1 * 0.5f; n2 = n0;
                break;
            case FilterKind.HighPass:
                n1 = -(1f + cos); n0 = -n1 * 0.5f; n2 = n0;
                break;
            case FilterKind.BandPass:
                n0 = alpha; n1 = 0f; n2 = -alpha;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
        b0 = n0 / a0; b1 = n1 / a0; b2 = n2 / a0;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }

    /// <summary>Filters <paramref name="block"/> in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> block)
    {
        float sx1 = x1, sx2 = x2, sy1 = y1, sy2 = y2;
        for (int i = 0; i < block.Length; i++)
        {
            float x = block[i];
            float y = b0 * x + b1 * sx1 + b2 * sx2 - a1 * sy1 - a2 * sy2;
            sx2 = sx1; sx1 = x;
            sy2 = sy1; sy1 = y;
            block[i] = y;
        }
        // A fading tail would otherwise crawl through denormals.
        if (MathF.Abs(sy1) < 1e-20f && MathF.Abs(sy2) < 1e-20f)
            sy1 = sy2 = 0f;
        x1 = sx1; x2 = sx2; y1 = sy1; y2 = sy2;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        if (MathF.Abs(y) < 1e-20f)
            y = 0f; // a fading tail would otherwise crawl through denormals
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
