namespace NetCafe.Engine.Render;

/// <summary>Repeatable, tileable value noise for the texture painter (no random state).</summary>
internal static class TextureNoise
{
    /// <summary>A value in 0..1 from a lattice point and a seed.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>Smooth noise at (x, y) whose lattice repeats every <paramref name="period"/> cells.</summary>
    public static float Value(float x, float y, int period, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var xa = Wrap(x0, period);
        var ya = Wrap(y0, period);
        var xb = xa + 1 == period ? 0 : xa + 1;
        var yb = ya + 1 == period ? 0 : ya + 1;
        var a = Hash(xa, ya, seed);
        var b = Hash(xb, ya, seed);
        var c = Hash(xa, yb, seed);
        var d = Hash(xb, yb, seed);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Four octaves of <see cref="Value"/>, in 0..1; tiles over the unit square at a base period of <paramref name="period"/>.</summary>
    public static float Fractal(float u, float v, int period, int seed)
    {
        var sum = 0f;
        var amplitude = 0.5f;
        var total = 0f;
        for (var octave = 0; octave < 4; octave++)
        {
            var p = period << octave;
            sum += Value(u * p, v * p, p, seed + octave * 7919) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
        }
        return sum / total;
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;
    private static float Smooth(float t) => t * t * (3f - 2f * t);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
