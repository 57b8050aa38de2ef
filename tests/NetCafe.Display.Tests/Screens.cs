namespace NetCafe.Display.Tests;

/// <summary>Simple measures of a screenshot.</summary>
public static class Screens
{
    /// <summary>How many distinct coarse colours (4 bits a channel) the region holds.</summary>
    public static int Variety(PngImage image, int x0, int y0, int x1, int y1)
    {
        var seen = new HashSet<int>();
        for (var y = y0; y < y1; y += 2)
            for (var x = x0; x < x1; x += 2)
            {
                var p = image.Pixel(x, y);
                seen.Add((p.R >> 4) << 8 | (p.G >> 4) << 4 | p.B >> 4);
            }
        return seen.Count;
    }

    public static double FractionWhere(PngImage image, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> test)
    {
        long hits = 0, all = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                all++;
                if (test(image.Pixel(x, y))) hits++;
            }
        return all == 0 ? 0 : (double)hits / all;
    }

    /// <summary>Share of pixels that differ clearly between two screenshots of the same size.</summary>
    public static double Difference(PngImage a, PngImage b)
    {
        long differ = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.Pixel(x, y);
                var q = b.Pixel(x, y);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60) differ++;
            }
        return (double)differ / (a.Width * a.Height);
    }
}
