/*
 * Keeps one raylib render target per engine render texture, matched by object identity.
 * SceneRenderer draws through Get, which creates a missing target, reads through TryGet, which
 * never does, and calls Clear when the active scene changes.
 */
using Raylib_cs;
using EngineRenderTexture = NetCafe.Engine.Render.RenderTexture;

namespace NetCafe.Platform.Rendering;

/// <summary>GPU render targets for the scene's render textures (the minimap), made on first use.</summary>
internal sealed class RenderTargetCache : IDisposable
{
    private readonly Dictionary<EngineRenderTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);

    public RenderTexture2D Get(EngineRenderTexture texture)
    {
        if (targets.TryGetValue(texture, out var target)) return target;
        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        targets.Add(texture, target);
        return target;
    }

    public bool TryGet(EngineRenderTexture texture, out RenderTexture2D target) => targets.TryGetValue(texture, out target);

    public void Clear()
    {
        foreach (var target in targets.Values) Raylib.UnloadRenderTexture(target);
        // Forgetting the freed targets lets Dispose follow Clear without unloading them twice.
        targets.Clear();
    }

    public void Dispose() => Clear();
}
