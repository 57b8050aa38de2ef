using System.Runtime.CompilerServices;

namespace NetCafe.Engine.Render;

/// <summary>
/// Repeatable, tileable value noise for the texture painter (no random state), evaluated a field
/// at a time: one value per pixel centre of a width x height picture, row y at v = (y + 0.5) / height.
/// </summary>
internal static class TextureNoise
{
    private const int Octaves = 4;
    private const int ColumnPrime = 374761393;
    private const int RowPrime = 668265263;
    private const int SeedPrime = 1442695041;

    /// <summary>A value in 0..1 from a lattice point and a seed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Hash(int x, int y, int seed) =>
        Mix(unchecked(x * ColumnPrime + y * RowPrime + seed * SeedPrime));

    /// <summary>
    /// Writes four octaves of value noise, in 0..1, into rows <paramref name="firstRow"/> up to
    /// <paramref name="endRow"/> of <paramref name="field"/>; the base lattice has
    /// <paramref name="period"/> cells across the picture (times <paramref name="stretchV"/> up it)
    /// and every octave tiles over it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FillFractal(float[] field, int width, int height, int firstRow, int endRow, int period, int seed, float stretchV = 1f)
    {
        var rows = field.AsSpan(firstRow * width, (endRow - firstRow) * width);
        rows.Clear();
        var amplitude = 0.5f;
        var total = 0f;
        for (var octave = 0; octave < Octaves; octave++)
        {
            var cells = period << octave;
            AddValue(field, width, height, firstRow, endRow, cells, cells * stretchV, cells, seed + octave * 7919, amplitude);
            total += amplitude;
            amplitude *= 0.5f;
        }
        for (var i = 0; i < rows.Length; i++) rows[i] /= total;
    }

    /// <summary>
    /// Adds <paramref name="amplitude"/> times smooth noise to rows <paramref name="firstRow"/> up to
    /// <paramref name="endRow"/> of <paramref name="field"/>, sampled at (u * cellsX, v * cellsY) on a
    /// lattice that repeats every <paramref name="period"/> cells.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddValue(float[] field, int width, int height, int firstRow, int endRow,
        float cellsX, float cellsY, int period, int seed, float amplitude)
    {
        // The lattice column each pixel column falls in is the same on every row: find it once.
        var left = new int[width];
        var right = new int[width];
        var weights = new float[width];
        for (var x = 0; x < width; x++)
        {
            var c = (x + 0.5f) / width * cellsX;
            var x0 = (int)MathF.Floor(c);
            weights[x] = Smooth(c - x0);
            var xa = Wrap(x0, period);
            var xb = xa + 1 == period ? 0 : xa + 1;
            left[x] = unchecked(xa * ColumnPrime);
            right[x] = unchecked(xb * ColumnPrime);
        }

        // Each lattice row, blended across to every pixel column, serves all the pixel rows between it and the next.
        var low = new float[width];
        var high = new float[width];
        int lowIndex = -1, highIndex = -1;
        var seedTerm = unchecked(seed * SeedPrime);
        for (var y = firstRow; y < endRow; y++)
        {
            var c = (y + 0.5f) / height * cellsY;
            var y0 = (int)MathF.Floor(c);
            var fy = Smooth(c - y0);
            var ya = Wrap(y0, period);
            var yb = ya + 1 == period ? 0 : ya + 1;
            if (ya != lowIndex)
            {
                if (ya == highIndex)
                {
                    (low, high) = (high, low);
                    (lowIndex, highIndex) = (highIndex, lowIndex);
                }
                else
                {
                    BlendLatticeRow(low, left, right, weights, unchecked(ya * RowPrime + seedTerm));
                    lowIndex = ya;
                }
            }
            if (yb != highIndex)
            {
                BlendLatticeRow(high, left, right, weights, unchecked(yb * RowPrime + seedTerm));
                highIndex = yb;
            }
            var row = field.AsSpan(y * width, width);
            for (var x = 0; x < row.Length; x++) row[x] += Lerp(low[x], high[x], fy) * amplitude;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlendLatticeRow(float[] target, int[] left, int[] right, float[] weights, int rowTerm)
    {
        for (var x = 0; x < target.Length; x++)
            target[x] = Lerp(Mix(unchecked(left[x] + rowTerm)), Mix(unchecked(right[x] + rowTerm)), weights[x]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Mix(int sum)
    {
        unchecked
        {
            var h = (uint)sum;
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;
    private static float Smooth(float t) => t * t * (3f - 2f * t);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
