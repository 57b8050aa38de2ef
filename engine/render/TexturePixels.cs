using System.Numerics;
using System.Runtime.CompilerServices;

namespace NetCafe.Engine.Render;

/// <summary>
/// RGBA pixels, four bytes each. Row 0 is v = 0, the bottom of the picture as it lies on a face
/// (UV (0,0) is a face's bottom left), so rows upload in order.
/// </summary>
public sealed class TexturePixels
{
    public TexturePixels(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs at least one pixel, not {width}x{height}.");
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>The bytes of row <paramref name="y"/>, for painting a row at a time with <see cref="Put"/>.</summary>
    internal Span<byte> Row(int y)
    {
        if ((uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(y), $"Row {y} is outside 0..{Height - 1}.");
        return Rgba.AsSpan(y * Width * 4, Width * 4);
    }

    /// <summary>
    /// Writes red, green, blue and alpha (0..1, clamped) as pixel <paramref name="x"/> of a
    /// <see cref="Row"/>, rounded as <see cref="Color.ToBytes"/> rounds.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void Put(Span<byte> row, int x, Vector4 rgba)
    {
        var pixel = row.Slice(x * 4, 4);
        var scaled = Vector4.Clamp(rgba, Vector4.Zero, Vector4.One) * 255f;
        pixel[3] = (byte)MathF.Round(scaled.W);
        pixel[0] = (byte)MathF.Round(scaled.X);
        pixel[1] = (byte)MathF.Round(scaled.Y);
        pixel[2] = (byte)MathF.Round(scaled.Z);
    }

    /// <summary>Blends channels as <see cref="Color.Lerp"/> blends colours, <paramref name="t"/> clamped to 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector4 Blend(Vector4 from, Vector4 to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);

    /// <summary>A colour's channels in the form <see cref="Put"/> takes.</summary>
    internal static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);

    public Color GetPixel(int x, int y)
    {
        var i = Offset(x, y);
        return Color.FromBytes(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = Offset(x, y);
        (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]) = color.ToBytes();
    }

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Width}x{Height}.");
        return (y * Width + x) * 4;
    }
}
