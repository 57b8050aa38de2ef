namespace NetCafe.Platform.Rendering;

/// <summary>A see-through surface waiting to be drawn, farthest first.</summary>
internal struct TransparentItem
{
    public float Distance;
    public StaticDrawable? Static;
    public NetCafe.Engine.Render.MeshRenderer? Renderer;
}
