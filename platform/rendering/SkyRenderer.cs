using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Platform.Diagnostics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Mesh = NetCafe.Engine.Render.Mesh;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using Material = NetCafe.Engine.Render.Material;

namespace NetCafe.Platform.Rendering;

/// <summary>
/// The sky: the sky material's gradient painted once as a panorama and drawn on a sphere around
/// the camera, turned by the material's "_Rotation" yaw, at the far plane after the opaque
/// surfaces, so the software rasteriser shades only the pixels where sky shows.
/// </summary>
internal sealed unsafe class SkyRenderer : IDisposable
{
    private readonly TextureCache textures;
    private readonly Shader shader;
    private readonly List<RlMesh> sphere = new();
    private readonly MaterialMap* maps;
    private readonly long triangles;

    public SkyRenderer(TextureCache textures)
    {
        this.textures = textures;
        shader = Raylib.LoadShaderFromMemory(SkyShaderSource.Vertex, SkyShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader)) Log.Error("The sky shader did not compile; skies show the camera's clear colour.");
        var mesh = BuildSphere(32, 16);
        triangles = mesh.TriangleCount;
        MeshUploader.Upload(mesh, sphere);
        maps = (MaterialMap*)Raylib.MemAlloc((uint)(sizeof(MaterialMap) * 12));
        for (var i = 0; i < 12; i++) maps[i] = new MaterialMap { Texture = textures.White, Color = Color.White };
    }

    /// <summary>Draws the sky around <paramref name="cameraPosition"/> where the depth is still empty; call after the opaque surfaces, before the see-through ones.</summary>
    public void Draw(Material sky, Vector3 cameraPosition, RenderStats stats)
    {
        maps[0].Texture = textures.GetSky(Skybox.Describe(sky));
        var yaw = sky.GetFloat(Skybox.Rotation) * MathF.PI / 180f;
        var model = Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw)) * Matrix4x4.CreateTranslation(cameraPosition);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var material = new RlMaterial { Shader = shader, Maps = maps };
        Raylib.DrawMesh(sphere[0], material, Matrix4x4.Transpose(model));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        stats.AddDraw(triangles);
    }

    public void Dispose()
    {
        MeshUploader.Unload(sphere);
        Raylib.UnloadShader(shader);
        Raylib.MemFree(maps);
    }

    /// <summary>A unit sphere whose U turns from +Z through +X and whose V rises from straight down to straight up, as the panorama is painted.</summary>
    private static Mesh BuildSphere(int columns, int rows)
    {
        var count = (columns + 1) * (rows + 1);
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        for (var r = 0; r <= rows; r++)
        {
            var v = (float)r / rows;
            var elevation = (v - 0.5f) * MathF.PI;
            for (var c = 0; c <= columns; c++)
            {
                var u = (float)c / columns;
                var yaw = u * 2f * MathF.PI;
                var direction = new Vector3(MathF.Cos(elevation) * MathF.Sin(yaw), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(yaw));
                var i = r * (columns + 1) + c;
                vertices[i] = direction;
                normals[i] = -direction;
                uvs[i] = new Vector2(u, v);
            }
        }
        var indices = new int[rows * columns * 6];
        var k = 0;
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var a = r * (columns + 1) + c;
                var b = a + columns + 1;
                indices[k++] = a;
                indices[k++] = b;
                indices[k++] = a + 1;
                indices[k++] = a + 1;
                indices[k++] = b;
                indices[k++] = b + 1;
            }
        return new Mesh(vertices, normals, uvs, indices, name: "Sky");
    }
}
