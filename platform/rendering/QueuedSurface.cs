using NetCafe.Engine.Render;

namespace NetCafe.Platform.Rendering;

/// <summary>A surface in view waiting to be drawn in distance order: a merged static mesh or one renderer.</summary>
internal struct QueuedSurface
{
    public float Distance;
    public Bounds Bounds;
    public StaticDrawable? Static;
    public MeshRenderer? Renderer;
}
