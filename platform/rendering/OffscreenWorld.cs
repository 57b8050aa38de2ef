using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace NetCafe.Platform.Rendering;

/// <summary>
/// The world drawn off screen, then copied onto it: at a lower resolution when the player's render
/// scale asks for it (scaled up smoothly, the interface still drawn at full size over it), and held
/// while the game is frozen under a panel (pause, level complete, game over), so the world is shaded
/// once and copied each frame after. Any change of the camera, the size or the scene's surfaces lets go.
/// </summary>
internal sealed class OffscreenWorld : IDisposable
{
    private RenderTexture2D target;
    private bool holding;
    private int width, height;
    private Matrix4x4 viewProjection;
    private int renderers;
    private int staticVersion;
    private bool smooth;

    /// <summary>Whether the picture still shows the world as it would be drawn now.</summary>
    public bool Shows(int width, int height, Matrix4x4 viewProjection, int renderers, int staticVersion) =>
        holding && width == this.width && height == this.height && viewProjection == this.viewProjection &&
        renderers == this.renderers && staticVersion == this.staticVersion;

    /// <summary>Starts a new picture of <paramref name="width"/> by <paramref name="height"/> pixels: draw the world between this and <see cref="EndCapture"/>.</summary>
    public void BeginCapture(int width, int height, Matrix4x4 viewProjection, int renderers, int staticVersion)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            smooth = false;
        }
        this.width = width;
        this.height = height;
        this.viewProjection = viewProjection;
        this.renderers = renderers;
        this.staticVersion = staticVersion;
        Raylib.BeginTextureMode(target);
    }

    public void EndCapture()
    {
        Raylib.EndTextureMode();
        holding = true;
    }

    /// <summary>Copies the picture over the whole screen (render targets hold their bottom row first).</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        var texture = target.Texture;
        // Scaled up it is filtered smoothly; copied one to one, nearest sampling reads a quarter of the texels.
        var scaled = texture.Width != screenWidth || texture.Height != screenHeight;
        if (scaled != smooth)
        {
            smooth = scaled;
            Raylib.SetTextureFilter(texture, scaled ? TextureFilter.Bilinear : TextureFilter.Point);
        }
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Color.White);
    }

    /// <summary>The world moves again: the next frame draws afresh.</summary>
    public void LetGo() => holding = false;

    public void Dispose() => Release();

    private void Release()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        holding = false;
    }
}
