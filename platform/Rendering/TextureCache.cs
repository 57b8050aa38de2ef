/*
 * Paints textures on the CPU and uploads them once per description, so later requests return the
 * stored handle. On a miss, Get and GetSky both go through Upload, which picks mip levels, filter
 * and wrap from the repeat flag. The cache owns what it uploads: after Clear, handles given out
 * earlier are dead and must be requested again.
 */
using NetCafe.Engine.Render;
using Raylib_cs;

namespace NetCafe.Platform.Rendering;

/// <summary>
/// GPU textures painted from generated-texture descriptions (equal descriptions share one) and
/// sky panoramas, made on first use and kept until the scene changes.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    public const int SurfaceTextureSize = 128;

    private readonly Dictionary<GeneratedTexture, Texture2D> surfaces = new();
    private readonly Dictionary<SkyLook, Texture2D> skies = new();

    public TextureCache()
    {
        // Wraps raylib's own default texture, which is kept out of both dictionaries so that Clear
        // never unloads it.
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The native 1x1 white texture, for untextured surfaces.</summary>
    public Texture2D White { get; }

    public Texture2D Get(GeneratedTexture? description)
    {
        if (description is null) return White;
        if (surfaces.TryGetValue(description, out var texture)) return texture;
        texture = Upload(description.Generate(SurfaceTextureSize, SurfaceTextureSize), repeat: true);
        surfaces.Add(description, texture);
        return texture;
    }

    public Texture2D GetSky(SkyLook look)
    {
        if (skies.TryGetValue(look, out var texture)) return texture;
        texture = Upload(look.GeneratePanorama(256, 128), repeat: false);
        skies.Add(look, texture);
        return texture;
    }

    public void Clear()
    {
        foreach (var texture in surfaces.Values) Raylib.UnloadTexture(texture);
        foreach (var texture in skies.Values) Raylib.UnloadTexture(texture);
        // Emptying the maps keeps later lookups from returning unloaded textures and lets Dispose
        // follow Clear without freeing twice.
        surfaces.Clear();
        skies.Clear();
    }

    public void Dispose() => Clear();

    private static Texture2D Upload(TexturePixels pixels, bool repeat)
    {
        Texture2D texture;
        fixed (byte* data = pixels.Rgba)
        {
            var image = new Image { Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (repeat)
            {
                // Mip levels on the CPU: the GPU's own mipmapping is slow to start under software rendering.
                var owned = Raylib.ImageCopy(image);
                // ImageMipmaps reallocates the pixel buffer with raylib's allocator, which cannot
                // take the pinned managed array, hence the native copy. A 128-pixel square gets 8
                // levels, from 128 down to 1.
                Raylib.ImageMipmaps(&owned);
                texture = Raylib.LoadTextureFromImage(owned);
                Raylib.UnloadImage(owned);
            }
            else
            {
                texture = Raylib.LoadTextureFromImage(image);
            }
        }
        if (repeat)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        }
        else
        {
            // Skies are uploaded with a single level, so trilinear would have nothing to blend
            // between.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }
        return texture;
    }
}
