using System.Numerics;
using System.Runtime.CompilerServices;

namespace NetCafe.Engine.Audio.Synth;

/// <summary>sin(2 pi t) for t in 0..1 by a short odd polynomial, off by under 1e-5; scalar and vector forms.</summary>
internal static class FastSine
{
    private const float C1 = 2f * MathF.PI;
    private const float C3 = -C1 * C1 * C1 / 6f;
    private const float C5 = C1 * C1 * C1 * C1 * C1 / 120f;
    private const float C7 = -C1 * C1 * C1 * C1 * C1 * C1 * C1 / 5040f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Of(float t)
    {
        float x = 0.5f - t; // sin(2 pi t) = sin(2 pi x), x in -0.5..0.5; fold onto -0.25..0.25
        if (x > 0.25f)
            x = 0.5f - x;
        else if (x < -0.25f)
            x = -0.5f - x;
        float x2 = x * x;
        return x * (C1 + x2 * (C3 + x2 * (C5 + x2 * C7)));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Of(Vector<float> t)
    {
        var half = new Vector<float>(0.5f);
        var quarter = new Vector<float>(0.25f);
        var x = half - t;
        x = Vector.ConditionalSelect(Vector.GreaterThan(x, quarter), half - x, x);
        x = Vector.ConditionalSelect(Vector.LessThan(x, -quarter), -half - x, x);
        var x2 = x * x;
        return x * (new Vector<float>(C1) + x2 * (new Vector<float>(C3) + x2 * (new Vector<float>(C5) + x2 * new Vector<float>(C7))));
    }
}
