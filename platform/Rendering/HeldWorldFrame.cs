using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace NetCafe.Platform.Rendering;

/// <summary>
/// The world's last picture while the game is frozen under a panel (pause, level complete, game
/// over): drawn once into a screen-sized target, then copied to the screen each frame instead of
/// shading the world again. Any change of the camera, the window or the scene's surfaces lets go.
/// </summary>
internal sealed class HeldWorldFrame : IDisposable
{
    private RenderTexture2D target;
    private bool holding;
    private int width, height;
    private Matrix4x4 viewProjection;
    private int renderers;
    private int staticVersion;

    /// <summary>Whether the held picture still shows the world as it would be drawn now.</summary>
    public bool Shows(int width, int height, Matrix4x4 viewProjection, int renderers, int staticVersion) =>
        holding && width == this.width && height == this.height && viewProjection == this.viewProjection &&
        renderers == this.renderers && staticVersion == this.staticVersion;

    /// <summary>Starts a new held picture: draw the world between this and <see cref="EndCapture"/>.</summary>
    public void BeginCapture(int width, int height, Matrix4x4 viewProjection, int renderers, int staticVersion)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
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

    /// <summary>Copies the held picture onto the screen (render targets hold their bottom row first).</summary>
    public void Draw()
    {
        var texture = target.Texture;
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
    }

    /// <summary>The world moves again: the next freeze captures afresh.</summary>
    public void LetGo() => holding = false;

    public void Dispose() => Release();

    private void Release()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        holding = false;
    }
}
