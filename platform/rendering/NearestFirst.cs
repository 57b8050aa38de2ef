namespace NetCafe.Platform.Rendering;

/// <summary>
/// Orders opaque surfaces nearest first: what lies behind a drawn surface then fails
/// the depth test before it is shaded, which is most of a frame's cost on a software rasteriser.
/// </summary>
internal static class NearestFirst
{
    /// <summary>Held once: sorting through a comparer object would wrap it in a new delegate on every sort.</summary>
    public static readonly Comparison<QueuedSurface> Order = static (a, b) => a.Distance.CompareTo(b.Distance);
}
