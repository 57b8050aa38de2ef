namespace NetCafe.Platform.Rendering;

/// <summary>Orders see-through surfaces back to front.</summary>
internal sealed class FarthestFirst : IComparer<QueuedSurface>
{
    public static readonly FarthestFirst Instance = new();

    public int Compare(QueuedSurface a, QueuedSurface b) => b.Distance.CompareTo(a.Distance);
}
