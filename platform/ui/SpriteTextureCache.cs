using NetCafe.Engine.Ui;
using Raylib_cs;

namespace NetCafe.Platform.Ui;

/// <summary>GPU textures of the UI's generated sprites, uploaded on first use and kept per sprite.</summary>
internal sealed unsafe class SpriteTextureCache : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>The sprite's texture; false for a sprite without pixels (drawn as a flat colour).</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (textures.TryGetValue(sprite, out texture)) return texture.Id != 0;
        texture = default;
        if (sprite.Rgba is { } rgba && sprite.Width > 0 && sprite.Height > 0)
        {
            fixed (byte* pixels = rgba)
            {
                var image = new Raylib_cs.Image { Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }
        textures[sprite] = texture;
        return texture.Id != 0;
    }

    /// <summary>Forgets every texture (a new scene brings its own sprites).</summary>
    public void Clear()
    {
        foreach (var texture in textures.Values)
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
        textures.Clear();
    }

    public void Dispose() => Clear();
}
