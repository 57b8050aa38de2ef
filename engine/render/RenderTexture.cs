namespace NetCafe.Engine.Render;

/// <summary>A picture a camera draws into instead of the window (the minimap); UI images can show it.</summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        if (width < 1 || height < 1 || width > GeneratedTexture.MaxSize || height > GeneratedTexture.MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"Render texture size {width}x{height} is outside 1..{GeneratedTexture.MaxSize}.");
        Width = width;
        Height = height;
        Name = name;
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }
    public float Aspect => Width / (float)Height;
}
