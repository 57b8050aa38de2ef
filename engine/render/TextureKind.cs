namespace NetCafe.Engine.Render;

/// <summary>The patterns the engine paints its textures with.</summary>
public enum TextureKind
{
    Wood,
    Tiles,
    Brick,
    Screen,
    Checker,
    Noise,
    Stripes,
}
