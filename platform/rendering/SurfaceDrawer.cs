using System.Numerics;
using NetCafe.Engine.Render;
using NetCafe.Platform.Diagnostics;
using NetCafe.Platform.Rendering.Lighting;
using NetCafe.Platform.Ui;
using Raylib_cs;
using Color = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using Material = NetCafe.Engine.Render.Material;

namespace NetCafe.Platform.Rendering;

/// <summary>
/// Draws GPU meshes with an engine material through the lighting shader. One native material is
/// reused for every draw: only its texture and colour change, so nothing is allocated per draw.
/// </summary>
internal sealed unsafe class SurfaceDrawer : IDisposable
{
    private const int NativeMaterialMaps = 12;

    private readonly SceneLighting lighting;
    private readonly TextureCache textures;
    private readonly MaterialMap* maps;
    private bool cullingOff;

    public SurfaceDrawer(SceneLighting lighting, TextureCache textures)
    {
        this.lighting = lighting;
        this.textures = textures;
        maps = (MaterialMap*)Raylib.MemAlloc((uint)(sizeof(MaterialMap) * NativeMaterialMaps));
        for (var i = 0; i < NativeMaterialMaps; i++) maps[i] = new MaterialMap { Texture = textures.White, Color = Color.White };
    }

    /// <summary>
    /// Draws every part of a mesh at <paramref name="modelToWorld"/> (row-vector convention), lit by the
    /// lights that reach its world <paramref name="bounds"/>.
    /// </summary>
    public void Draw(List<RlMesh> parts, long triangles, Material material, Matrix4x4 modelToWorld, Bounds bounds, RenderStats stats)
    {
        if (parts.Count == 0) return;
        var color = material.Color;
        if (!material.IsTransparent) color = color.WithAlpha(1f);
        maps[0].Texture = textures.Get(material.Texture);
        maps[0].Color = color.ToNative();
        var emission = material.Emission;
        var program = lighting.ProgramFor(bounds, material.Texture is not null);
        program.SetSurface(new Vector3(emission.R, emission.G, emission.B), material.Texture is null ? Vector2.One : material.Tiling);
        SetCulling(material.DoubleSided);
        var native = new RlMaterial { Shader = program.Shader, Maps = maps };
        var transform = Matrix4x4.Transpose(modelToWorld);
        for (var i = 0; i < parts.Count; i++) Raylib.DrawMesh(parts[i], native, transform);
        stats.AddDraw(triangles);
    }

    /// <summary>Back to the native defaults after the world is drawn.</summary>
    public void EndPass() => SetCulling(false);

    public void Dispose() => Raylib.MemFree(maps);

    private void SetCulling(bool doubleSided)
    {
        if (doubleSided == cullingOff) return;
        cullingOff = doubleSided;
        if (doubleSided) Rlgl.DisableBackfaceCulling();
        else Rlgl.EnableBackfaceCulling();
    }
}
