namespace NetCafe.RenderBench;

/// <summary>Frame times of one run, in milliseconds.</summary>
public sealed class FrameSamples
{
    private readonly List<double> samples;

    /// <summary>Room for <paramref name="capacity"/> samples up front, so recording allocates nothing.</summary>
    public FrameSamples(int capacity) => samples = new List<double>(capacity);

    public int Count => samples.Count;

    public void Add(double milliseconds) => samples.Add(milliseconds);

    public double Mean => samples.Count == 0 ? 0 : samples.Average();

    public double Percentile(double p)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
