namespace NetCafe.Platform.Rendering;

/// <summary>
/// Orders opaque surfaces nearest first: what lies behind a drawn surface then fails
/// the depth test before it is shaded, which is most of a frame's cost on a software rasteriser.
/// </summary>
internal sealed class NearestFirst : IComparer<QueuedSurface>
{
    public static readonly NearestFirst Instance = new();

    public int Compare(QueuedSurface a, QueuedSurface b) => a.Distance.CompareTo(b.Distance);
}
