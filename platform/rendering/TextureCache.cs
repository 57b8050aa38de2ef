using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using Raylib_cs;
using UploadReadyImage = (byte[] Data, int Width, int Height, int Mipmaps);

namespace NetCafe.Platform.Rendering;

/// <summary>
/// GPU textures painted from generated-texture descriptions (equal descriptions share one) and
/// sky panoramas, made on first use and kept until the scene changes. What is painted, with its
/// mip levels, stays for the whole process, so a later scene or a reload only uploads it again.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    public const int SurfaceTextureSize = 128;
    private const int SkyWidth = 256;
    private const int SkyHeight = 128;

    // Painting is a pure function of the description, so these never go stale and need no reset.
    private static readonly Lock PaintedLock = new();
    private static readonly Dictionary<(GeneratedTexture Description, int Size), UploadReadyImage> PaintedSurfaces = new();
    private static readonly Dictionary<SkyLook, UploadReadyImage> PaintedSkies = new();

    private readonly Dictionary<GeneratedTexture, Texture2D> surfaces = new();
    private readonly Dictionary<SkyLook, Texture2D> skies = new();

    public TextureCache()
    {
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The native 1x1 white texture, for untextured surfaces.</summary>
    public Texture2D White { get; }

    public Texture2D Get(GeneratedTexture? description)
    {
        if (description is null) return White;
        if (surfaces.TryGetValue(description, out var texture)) return texture;
        texture = Upload(PaintedSurface(description, SurfaceTextureSize), repeat: true);
        surfaces.Add(description, texture);
        return texture;
    }

    public Texture2D GetSky(SkyLook look)
    {
        if (skies.TryGetValue(look, out var texture)) return texture;
        texture = Upload(PaintedSky(look), repeat: false);
        skies.Add(look, texture);
        return texture;
    }

    public void Clear()
    {
        foreach (var texture in surfaces.Values) Raylib.UnloadTexture(texture);
        foreach (var texture in skies.Values) Raylib.UnloadTexture(texture);
        surfaces.Clear();
        skies.Clear();
    }

    public void Dispose() => Clear();

    /// <summary>
    /// Paints a new scene's surfaces on a worker, so the frame that first shows one only uploads it and
    /// the frame loop allocates nothing for it; the table is sized for them up front for the same reason.
    /// </summary>
    public void PaintAhead(IReadOnlyCollection<GeneratedTexture> descriptions)
    {
        surfaces.EnsureCapacity(descriptions.Count);
        var pending = descriptions.ToArray();
        Task.Run(() =>
        {
            try
            {
                foreach (var description in pending) PaintedSurface(description, SurfaceTextureSize);
            }
            catch (Exception e)
            {
                // The frame that shows the surface paints it again and reports what is wrong.
                Log.Warning($"Painting a scene's textures ahead failed: {e.Message}");
            }
        });
    }

    // Painted outside the lock, so a frame asking for one texture never waits while the worker paints another.
    private static UploadReadyImage PaintedSurface(GeneratedTexture description, int size)
    {
        lock (PaintedLock)
            if (PaintedSurfaces.TryGetValue((description, size), out var painted)) return painted;
        var image = WithMipmaps(description.Generate(size, size));
        lock (PaintedLock)
            return PaintedSurfaces.TryAdd((description, size), image) ? image : PaintedSurfaces[(description, size)];
    }

    private static UploadReadyImage PaintedSky(SkyLook look)
    {
        lock (PaintedLock)
        {
            if (PaintedSkies.TryGetValue(look, out var image)) return image;
            var pixels = look.GeneratePanorama(SkyWidth, SkyHeight);
            image = (pixels.Rgba, pixels.Width, pixels.Height, 1);
            PaintedSkies.Add(look, image);
            return image;
        }
    }

    /// <summary>The pixels followed by their mip levels, made on the CPU: the GPU's own mipmapping is slow to start under software rendering.</summary>
    private static UploadReadyImage WithMipmaps(TexturePixels pixels)
    {
        fixed (byte* data = pixels.Rgba)
        {
            var image = new Image { Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var owned = Raylib.ImageCopy(image);
            Raylib.ImageMipmaps(&owned);
            var length = 0;
            for (var level = 0; level < owned.Mipmaps; level++)
                length += Math.Max(1, owned.Width >> level) * Math.Max(1, owned.Height >> level) * 4;
            var levels = new ReadOnlySpan<byte>(owned.Data, length).ToArray();
            UploadReadyImage ready = (levels, owned.Width, owned.Height, owned.Mipmaps);
            Raylib.UnloadImage(owned);
            return ready;
        }
    }

    private static Texture2D Upload(UploadReadyImage ready, bool repeat)
    {
        Texture2D texture;
        fixed (byte* data = ready.Data)
        {
            var image = new Image { Data = data, Width = ready.Width, Height = ready.Height, Mipmaps = ready.Mipmaps, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (repeat)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }
        return texture;
    }
}
