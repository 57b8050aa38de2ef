namespace NetCafe.Engine.Ui;

/// <summary>
/// A picture for an <see cref="Image"/>: a name the backend knows it by, a size in pixels (for
/// keeping the aspect) and, when the game generates it, its pixels as RGBA bytes, row by row.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width = 0, int height = 0, byte[]? rgba = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite's size cannot be negative.");
        if (rgba is not null && rgba.Length != (long)width * height * 4)
            throw new ArgumentException($"Sprite '{name}' has {rgba.Length} bytes of pixels; {width}x{height} RGBA needs {(long)width * height * 4}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Generated pixels, or null for a picture the backend makes by name.</summary>
    public byte[]? Rgba { get; }

    /// <summary>Width over height, or 0 when the size is unknown.</summary>
    public float AspectRatio => Width > 0 && Height > 0 ? (float)Width / Height : 0f;

    public override string ToString() => Name;
}
