namespace NetCafe.Platform.Rendering;

/// <summary>Orders see-through surfaces back to front.</summary>
internal static class FarthestFirst
{
    /// <summary>Held once, so a sort allocates nothing.</summary>
    public static readonly Comparison<QueuedSurface> Order = static (a, b) => b.Distance.CompareTo(a.Distance);
}
