/*
 * Draws a frozen copy of the scene held by an OurLoop, as a baseline with no engine work in the
 * frame. The constructor reads the render registry once and keeps transforms, particles, camera
 * matrices, lighting and interface as they stand at that moment, so the source must already have
 * loaded its scene and run long enough to have particles. Run then times Frame, which draws static
 * meshes, moving cubes, particles and interface in that order.
 */
using System.Diagnostics;
using System.Numerics;
using NetCafe.Engine.Render;
using NetCafe.Platform.Rendering;
using NetCafe.Platform.Rendering.Lighting;
using NetCafe.Platform.Ui;
using Raylib_cs;
using Color = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace NetCafe.RenderBench;

/// <summary>
/// The same picture drawn the way a plain raylib program would: the same merged meshes, cube and
/// lighting shader, every mesh drawn with no culling, sorting or change tracking, particles and
/// UI replayed from a snapshot, and no engine step.
/// </summary>
public sealed unsafe class RawLoop : IDisposable
{
    private readonly StaticGeometry statics = new();
    private readonly List<RlMesh> cube = new();
    private readonly SceneLighting lighting = new();
    private readonly TextureCache textures = new();
    /// <summary>
    /// Unmanaged memory owned by this object: allocated in the constructor, freed in Dispose, and
    /// passed by pointer to each DrawMesh call.
    /// </summary>
    private readonly MaterialMap* maps;
    private readonly List<(Matrix4x4 Transform, NetCafe.Engine.Render.Material Material)> moving = new();
    private readonly List<(Vector3 Position, float Size, Color Color)> particles = new();
    private readonly UiSnapshot ui;
    private readonly Matrix4x4 view, projection;
    private readonly Vector3 right, up;
    private readonly Color clear;

    public RawLoop(OurLoop source)
    {
        var registry = source.Engine.GetSystem<RenderRegistry>()!;
        statics.Refresh(registry);
        MeshUploader.Upload(MeshFactory.Cube(), cube);
        // Only the transform and material are kept, not the mesh, because Frame draws each of
        // these as cube[0]; a renderer with another mesh would come out as a cube.
        foreach (var renderer in registry.Renderers) moving.Add((renderer.Transform.LocalToWorld, renderer.Material!));
        foreach (var system in registry.ParticleSystems)
        {
            // Positions go to world space here once, so Frame needs no system transform.
            var toWorld = system.SimulationToWorld;
            foreach (var p in system.Particles) particles.Add((Vector3.Transform(p.Position, toWorld), p.Size, p.Color.ToNative()));
        }
        var camera = registry.MainCamera!;
        view = camera.ViewMatrix;
        // The cast keeps the fraction: 1280 / 720 gives about 1.78, where integer division would
        // give 1.
        projection = camera.ProjectionMatrix(BenchWindow.Width / (float)BenchWindow.Height);
        right = camera.Transform.Right;
        up = camera.Transform.Up;
        clear = camera.ClearColor.ToNative();
        lighting.Gather(registry, camera.Transform.Position, Frustum.FromViewProjection(view * projection));
        maps = (MaterialMap*)Raylib.MemAlloc((uint)(sizeof(MaterialMap) * 12));
        // MemAlloc returns raw memory, so each slot is filled before use; slot 0 is then
        // overwritten per mesh in Draw.
        for (var i = 0; i < 12; i++) maps[i] = new MaterialMap { Texture = textures.White, Color = Color.White };
        ui = new UiSnapshot(source.Engine, source.Fonts);
    }

    public FrameSamples Run(int warmup, int measured)
    {
        for (var i = 0; i < warmup; i++) Frame();
        var samples = new FrameSamples(measured);
        for (var i = 0; i < measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame();
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return samples;
    }

    public void Dispose()
    {
        statics.Dispose();
        MeshUploader.Unload(cube);
        textures.Dispose();
        lighting.Dispose();
        Raylib.MemFree(maps);
    }

    private void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(clear);
        CameraMatrices.Begin(view, projection);
        var identity = Matrix4x4.Identity;
        foreach (var drawable in statics.Drawables)
            foreach (var part in drawable.Parts) Draw(part, drawable.Material, identity);
        // System.Numerics keeps translation in the last row while raylib's DrawMesh expects it in
        // the last column, hence the transpose. The static parts pass identity, which is its own
        // transpose.
        foreach (var (transform, material) in moving) Draw(cube[0], material, Matrix4x4.Transpose(transform));
        // Particles are still tested against the depth of the boxes but write none, so blended
        // quads do not cut holes in each other.
        Rlgl.DisableDepthMask();
        foreach (var (position, size, color) in particles)
        {
            // Half extents along the camera's axes make a quad facing the camera: a size of 0.5
            // reaches 0.25 each way from the centre.
            var r = right * (size * 0.5f);
            var u = up * (size * 0.5f);
            Raylib.DrawTriangle3D(position - r + u, position - r - u, position + r - u, color);
            Raylib.DrawTriangle3D(position - r + u, position + r - u, position + r + u, color);
        }
        // DrawTriangle3D only queues vertices. They must be flushed while the depth mask is off,
        // or they would be drawn later with depth writes on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        ui.Draw();
        Raylib.EndDrawing();
    }

    private void Draw(RlMesh mesh, NetCafe.Engine.Render.Material material, Matrix4x4 transform)
    {
        // Slot 0 is shared by every mesh, which works because DrawMesh issues its draw before
        // returning.
        maps[0].Texture = textures.Get(material.Texture);
        maps[0].Color = material.Color.WithAlpha(1f).ToNative();
        // Every light on every mesh: this loop picks no lights per surface.
        var program = lighting.ProgramForEveryLight(material.Texture is not null);
        program.SetSurface(Vector3.Zero, material.Texture is null ? Vector2.One : material.Tiling);
        Raylib.DrawMesh(mesh, new RlMaterial { Shader = program.Shader, Maps = maps }, transform);
    }
}
