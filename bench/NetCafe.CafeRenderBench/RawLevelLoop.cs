/*
 * Draws a frozen view of the loaded scene with direct raylib calls and times it, as a baseline for
 * the game's renderer. The constructor copies the camera, sun, lights and opaque surfaces out of
 * the render registry, uploads the meshes and compiles two shaders; Run then repeats Frame over
 * that stored state. Transforms, bounds and lights stay as captured, while material colours,
 * tiling and textures are read from the engine's materials on each draw. A raylib window must be
 * open from construction until Dispose, since meshes and shaders live in its graphics context.
 */
using System.Diagnostics;
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Platform.Rendering;
using NetCafe.Platform.Rendering.Lighting;
using NetCafe.Platform.Ui;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EngineMaterial = NetCafe.Engine.Render.Material;
using EngineMesh = NetCafe.Engine.Render.Mesh;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace NetCafe.CafeRenderBench;

/// <summary>
/// The level as a plain raylib program would draw it, frozen where the game left it: every renderer's
/// own mesh uploaded once, one program per texturing compiled from the same lighting source with every
/// point light in view, culled per object by its bounds and drawn nearest first, under the game's
/// camera, in the game's window. No sky, minimap, particles, interface or engine step. Only the texture
/// painter is the game's, so both sides sample the same pictures.
/// </summary>
internal sealed unsafe class RawLevelLoop : IDisposable
{
    private readonly List<(RlMesh Mesh, Matrix4x4 Transform, Bounds Bounds, EngineMaterial Material)> surfaces = new();
    /// <summary>
    /// Keyed by reference, so renderers sharing a mesh share one upload and Dispose unloads it
    /// once.
    /// </summary>
    private readonly Dictionary<EngineMesh, RlMesh> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly TextureCache textures = new();
    /// <summary>
    /// Slot 0 is the untextured program and slot 1 the textured one; both location arrays use the
    /// same slots.
    /// </summary>
    private readonly Shader[] programs = new Shader[2];
    private readonly int[] tilingLocations = new int[2];
    private readonly int[] emissionLocations = new int[2];
    /// <summary>
    /// Unmanaged memory owned by this object, shared by all draws and released in Dispose.
    /// </summary>
    private readonly MaterialMap* maps;
    private readonly Matrix4x4 view, projection;
    private readonly Frustum frustum;
    private readonly Vector3 eye;
    private readonly Color clear;
    private readonly Light? sun;
    /// <summary>
    /// Scratch space for Frame, kept between frames so that sorting needs no new array.
    /// </summary>
    private (float Distance, int Index)[] order = [];

    public RawLevelLoop(GameEngine engine, int width, int height)
    {
        var registry = engine.GetSystem<RenderRegistry>()!;
        var camera = registry.MainCamera!;
        view = camera.ViewMatrix;
        projection = camera.ProjectionMatrix(width / (float)height);
        frustum = Frustum.FromViewProjection(view * projection);
        eye = camera.Transform.Position;
        clear = camera.ClearColor.WithAlpha(1f).ToNative();
        sun = registry.Sun;
        foreach (var renderer in registry.StaticRenderers) Add(renderer, camera);
        foreach (var renderer in registry.Renderers) Add(renderer, camera);
        // DrawMesh walks a material's whole map array, twelve entries in raylib's default build,
        // so all are filled here; Frame changes only entry 0.
        maps = (MaterialMap*)Raylib.MemAlloc((uint)(sizeof(MaterialMap) * 12));
        for (var i = 0; i < 12; i++) maps[i] = new MaterialMap { Texture = textures.White, Color = Color.White };
        var all = new List<Light>();
        foreach (var light in registry.Lights) all.Add(light);
        // Sorted by the distance from the eye to the edge of the light's reach, so the cut at
        // MaxPointLights keeps those reaching nearest. A light 10 away with range 8 scores 2 and
        // goes before one 5 away with range 1, which scores 4.
        var lights = all
            .Where(l => l.Kind == LightKind.Point && l.Range > 0f && l.Intensity > 0f && frustum.Intersects(new Bounds(l.Transform.Position, new Vector3(l.Range))))
            .OrderBy(l => Vector3.Distance(l.Transform.Position, eye) - l.Range)
            .Take(LitShaderSource.MaxPointLights).ToArray();
        PointLights = lights.Length;
        // Compile reads eye and sun and builds the light count into the shader source, so all
        // three must be settled by now.
        for (var t = 0; t < 2; t++) programs[t] = Compile(lights, textured: t == 1, t);
    }

    public int PointLights { get; }
    public int Surfaces => surfaces.Count;

    /// <summary>Draws <paramref name="frames"/> frames; returns the median frame in milliseconds and the processor time a frame, all threads.</summary>
    public (double MedianMs, double ProcessorMs) Run(int frames)
    {
        // Untimed frames first, so that one-off work such as growing the order array stays out of
        // the figures.
        for (var i = 0; i < 30; i++) Frame();
        var times = new double[frames];
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Drops any values the Process object has cached, so the second processor reading is
        // current.
        process.Refresh();
        var cpuMs = (process.TotalProcessorTime - cpu).TotalMilliseconds / frames;
        Array.Sort(times);
        // For an even count this is the upper middle value: of 300 frames, the 151st fastest. At
        // least one frame is required, or there is no entry to read.
        return (times[frames / 2], cpuMs);
    }

    public void Dispose()
    {
        foreach (var mesh in uploaded.Values) Raylib.UnloadMesh(mesh);
        foreach (var program in programs) Raylib.UnloadShader(program);
        textures.Dispose();
        Raylib.MemFree(maps);
    }

    private void Add(MeshRenderer renderer, Camera camera)
    {
        // Empty meshes, meshes too large for 16-bit indices and transparent materials are left
        // out, so Surfaces can be lower than the number of renderers.
        if (renderer.Mesh is not { TriangleCount: > 0, FitsShortIndices: true } mesh || renderer.Material is not { IsTransparent: false } material) return;
        if (!renderer.Enabled || !renderer.GameObject.ActiveInHierarchy || !camera.DrawsLayer(renderer.GameObject.Layer)) return;
        if (!uploaded.TryGetValue(mesh, out var gpu)) uploaded[mesh] = gpu = Upload(mesh);
        // System.Numerics keeps the translation in the bottom row and raylib in the last column,
        // hence the transpose here and for the camera matrices in Frame.
        surfaces.Add((gpu, Matrix4x4.Transpose(renderer.Transform.LocalToWorld), renderer.WorldBounds, material));
    }

    private void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(clear);
        // Flushes anything still batched before the matrices it was queued under are replaced.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // EndMode3D pops this projection again and turns the depth test off, so the two calls must
        // stay paired.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        if (order.Length < surfaces.Count) order = new (float, int)[surfaces.Count];
        var count = 0;
        for (var i = 0; i < surfaces.Count; i++)
        {
            var bounds = surfaces[i].Bounds;
            if (!frustum.Intersects(bounds)) continue;
            // Distance from the eye to the nearest point of the box, not to its centre: a box
            // centred 10 away along x with extent 2 gives 8, and an eye inside it gives 0.
            var outside = Vector3.Max(Vector3.Abs(eye - bounds.Center) - bounds.Extents, Vector3.Zero);
            order[count++] = (outside.Length(), i);
        }
        // Only the first count entries belong to this frame. Near surfaces go first so the depth
        // test can reject hidden pixels behind them; equal distances fall back to the index.
        order.AsSpan(0, count).Sort();
        for (var k = 0; k < count; k++)
        {
            var (mesh, transform, _, material) = surfaces[order[k].Index];
            var t = material.Texture is null ? 0 : 1;
            maps[0].Texture = textures.Get(material.Texture);
            maps[0].Color = material.Color.WithAlpha(1f).ToNative();
            var tiling = material.Texture is null ? Vector2.One : material.Tiling;
            var emission = new Vector3(material.Emission.R, material.Emission.G, material.Emission.B);
            Raylib.SetShaderValue(programs[t], tilingLocations[t], &tiling, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(programs[t], emissionLocations[t], &emission, ShaderUniformDataType.Vec3);
            // DrawMesh issues its draw call at once, so the shared maps can be overwritten for the
            // next surface.
            Raylib.DrawMesh(mesh, new RlMaterial { Shader = programs[t], Maps = maps }, transform);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    private Shader Compile(Light[] lights, bool textured, int slot)
    {
        var fog = RenderSettings.FogMode switch { FogMode.Linear => 1, FogMode.Exponential => 2, FogMode.ExponentialSquared => 3, _ => 0 };
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.FragmentFor(lights.Length, fog, textured));
        // DrawMesh sends the normal and model matrices only to the locations recorded in Locs.
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        tilingLocations[slot] = Raylib.GetShaderLocation(shader, "uvTiling");
        emissionLocations[slot] = Raylib.GetShaderLocation(shader, "emission");
        var ambient = RenderSettings.AmbientColor;
        Set(shader, "ambient", new Vector3(ambient.R, ambient.G, ambient.B));
        // Normalizing a zero vector gives NaN, so a missing sun or a direction shorter than 1e-6
        // becomes straight down; a missing sun also gets a black colour below.
        Set(shader, "sunDirection", sun is null || sun.Direction.LengthSquared() < 1e-12f ? -Vector3.UnitY : Vector3.Normalize(sun.Direction));
        Set(shader, "sunColor", sun is null ? Vector3.Zero : new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity);
        Set(shader, "fogColor", new Vector3(RenderSettings.FogColor.R, RenderSettings.FogColor.G, RenderSettings.FogColor.B));
        Set(shader, "fogParams", new Vector3(RenderSettings.FogDensity, RenderSettings.FogStart, RenderSettings.FogEnd));
        Set(shader, "viewPosition", eye);
        if (lights.Length > 0)
        {
            // The fourth component carries the inverse range, 0.25 for a range of 4; the
            // constructor kept only ranges above zero. Positions and colours share one order, so
            // an index means the same light in both.
            var positions = lights.Select(l => new Vector4(l.Transform.Position, 1f / l.Range)).ToArray();
            var colors = lights.Select(l => new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity).ToArray();
            fixed (Vector4* p = positions) Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "pointPositionInverseRange"), p, ShaderUniformDataType.Vec4, lights.Length);
            fixed (Vector3* c = colors) Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "pointColor"), c, ShaderUniformDataType.Vec3, lights.Length);
        }
        return shader;
    }

    private static void Set(Shader shader, string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), &value, ShaderUniformDataType.Vec3);

    /// <summary>The mesh in GPU buffers, uploaded the way raylib's own examples do.</summary>
    private static RlMesh Upload(EngineMesh mesh)
    {
        // The counts come first because the Alloc calls size their buffers from them.
        var gpu = new RlMesh { VertexCount = mesh.VertexCount, TriangleCount = mesh.TriangleCount };
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var vertices = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        mesh.Vertices.CopyTo(vertices);
        mesh.Normals.CopyTo(normals);
        mesh.Uvs.CopyTo(uvs);
        var indices = gpu.IndicesAs<ushort>();
        // The narrowing loses nothing, since Add admits only meshes whose indices fit in 16 bits.
        for (var i = 0; i < mesh.Indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        if (mesh.Colors is { } colors)
        {
            gpu.AllocColors();
            var bytes = gpu.ColorsAs<Color>();
            for (var i = 0; i < colors.Length; i++) bytes[i] = colors[i].ToNative();
        }
        // Uploads as static buffers and writes their ids into gpu, so the struct is copied to the
        // caller only afterwards. UnloadMesh later frees both the buffers and the arrays filled
        // above.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }
}
