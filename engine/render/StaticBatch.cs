namespace NetCafe.Engine.Render;

/// <summary>Static geometry of one material merged into one world-space mesh.</summary>
public sealed record StaticBatch(Material Material, Mesh Mesh)
{
    public Bounds Bounds => Mesh.Bounds;
}
