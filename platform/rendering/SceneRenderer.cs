using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Settings;
using NetCafe.Platform.Diagnostics;
using NetCafe.Platform.Rendering.Lighting;
using NetCafe.Platform.Ui;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace NetCafe.Platform.Rendering;

/// <summary>
/// Draws the world as the main camera sees it (and first, as each render-texture camera whose picture is on screen sees it):
/// opaque surfaces (static ones merged) nearest first, the sky where they left the depth empty, see-through surfaces back to front, then particles. Everything out of
/// view is culled by its bounds, and each camera draws only the layers of its culling mask; meshes and textures go to the GPU once per version.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly SceneLighting lighting = new();
    private readonly TextureCache textures = new();
    private readonly GpuMeshCache meshes = new();
    private readonly StaticGeometry statics = new();
    private readonly SurfaceDrawer surfaces;
    private readonly SkyRenderer sky;
    private readonly ParticleRenderer particles = new();
    private readonly RenderTargetCache targets = new();
    private readonly OffscreenWorld offscreen = new();
    private readonly Dictionary<NetCafe.Engine.Render.RenderTexture, long> shownAt = new(ReferenceEqualityComparer.Instance);
    private QueuedSurface[] opaque = new QueuedSurface[256];
    private QueuedSurface[] transparent = new QueuedSurface[64];
    private int opaqueCount;
    private int transparentCount;
    private Scene? drawnScene;
    private readonly HashSet<GeneratedTexture> sceneTextures = new();
    private long sceneChangedFrame = -1;
    private bool paintAhead;
    private bool compileAhead;
    private long sceneChangedFrameForPrograms;
    private long frame;

    public SceneRenderer()
    {
        surfaces = new SurfaceDrawer(lighting, textures);
        sky = new SkyRenderer(textures);
    }

    /// <summary>Milliseconds the last merge of the static geometry took.</summary>
    public double LastStaticBuildMs => statics.LastBuildMs;

    public int StaticBatchCount => statics.Drawables.Count;

    /// <summary>
    /// Draws the world into the current target, <paramref name="width"/> by <paramref name="height"/>
    /// pixels, after drawing every camera that has a render texture into it.
    /// </summary>
    public void Draw(GameEngine engine, int width, int height, RenderStats stats)
    {
        frame++;
        TrackScene(engine.ActiveScene);
        var registry = engine.GetSystem<RenderRegistry>();
        if (registry is null)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        statics.Refresh(registry);
        if (paintAhead) PaintSceneTexturesAhead(registry);
        var camera = registry.MainCamera;
        if (camera is null || width <= 0 || height <= 0)
        {
            DrawTargets(registry, stats);
            Raylib.ClearBackground(Color.Black);
        }
        else
        {
            var scale = PlayerSettings.RenderScale / 100f;
            var frozen = GameClock.TimeScale == 0f;
            if (!frozen) offscreen.LetGo();
            if (frozen || scale < 1f) DrawOffscreen(registry, camera, width, height, scale, frozen, stats);
            else
            {
                DrawTargets(registry, stats);
                DrawCamera(registry, camera, width, height, stats);
            }
        }

        // One program a frame, once the scene's first frame has taken its fog; a scene without a camera needs none.
        if (compileAhead && camera is not null && frame > sceneChangedFrameForPrograms) compileAhead = lighting.CompileOneAhead(registry);

        if (sceneChangedFrame >= 0 && frame > sceneChangedFrame)
        {
            meshes.ReleaseUnusedSince(sceneChangedFrame);
            sceneChangedFrame = -1;
        }
    }

    /// <summary>
    /// Whether drawing the world now would put the same picture on screen as the last frame did: the scene has
    /// no camera (a black backdrop) and no camera picture on show, or the game is frozen and the held picture
    /// still shows the world as it would be drawn.
    /// </summary>
    public bool IsStill(GameEngine engine, int width, int height)
    {
        if (!ReferenceEquals(engine.ActiveScene, drawnScene) || paintAhead || sceneChangedFrame >= 0) return false;
        var registry = engine.GetSystem<RenderRegistry>();
        if (registry is null) return true;
        var camera = registry.MainCamera;
        if (camera is null || width <= 0 || height <= 0) return !AnyTargetShown(registry);
        if (GameClock.TimeScale != 0f) return false;
        var (pictureWidth, pictureHeight) = PictureSize(width, height, PlayerSettings.RenderScale / 100f);
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(width / (float)height);
        return offscreen.Shows(pictureWidth, pictureHeight, viewProjection, registry.Renderers.Count, registry.StaticVersion);
    }

    /// <summary>
    /// The GPU picture a render texture's camera drew this frame (stored upside down, as render targets are), if any.
    /// Asking marks the picture as shown: only shown pictures are drawn again next frame.
    /// </summary>
    public bool TryGetTargetTexture(NetCafe.Engine.Render.RenderTexture texture, out Texture2D gpuTexture)
    {
        shownAt[texture] = frame;
        var found = targets.TryGet(texture, out var target);
        gpuTexture = found ? target.Texture : default;
        return found;
    }

    public void Dispose()
    {
        offscreen.Dispose();
        targets.Dispose();
        statics.Dispose();
        meshes.Dispose();
        particles.Dispose();
        sky.Dispose();
        surfaces.Dispose();
        textures.Dispose();
        lighting.Dispose();
    }

    /// <summary>
    /// Draws the world at <paramref name="scale"/> of the screen's size off screen and copies it up. With the clock
    /// stopped the world stands still: it is shaded once and that picture shown until something in view changes.
    /// </summary>
    private void DrawOffscreen(RenderRegistry registry, Camera camera, int width, int height, float scale, bool frozen, RenderStats stats)
    {
        var (pictureWidth, pictureHeight) = PictureSize(width, height, scale);
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(width / (float)height);
        var renderers = registry.Renderers.Count;
        if (!frozen || !offscreen.Shows(pictureWidth, pictureHeight, viewProjection, renderers, registry.StaticVersion))
        {
            DrawTargets(registry, stats);
            offscreen.BeginCapture(pictureWidth, pictureHeight, viewProjection, renderers, registry.StaticVersion);
            DrawCamera(registry, camera, pictureWidth, pictureHeight, stats);
            offscreen.EndCapture();
        }
        offscreen.Draw(width, height);
    }

    private static (int Width, int Height) PictureSize(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    // Whether a camera picture was on show last frame, and so is drawn again in the next.
    private bool AnyTargetShown(RenderRegistry registry)
    {
        var cameras = registry.Cameras;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetTexture is { } texture && shownAt.TryGetValue(texture, out var shown) && shown >= frame) return true;
        return false;
    }

    private void DrawTargets(RenderRegistry registry, RenderStats stats)
    {
        var cameras = registry.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not { } texture) continue;
            // A picture no panel showed last frame (the minimap outside the riding levels) costs nothing.
            if (!shownAt.TryGetValue(texture, out var shown) || shown < frame - 1) continue;
            var target = targets.Get(texture);
            Raylib.BeginTextureMode(target);
            DrawCamera(registry, camera, texture.Width, texture.Height, stats);
            Raylib.EndTextureMode();
        }
    }

    private void DrawCamera(RenderRegistry registry, Camera camera, int width, int height, RenderStats stats)
    {
        var skyMaterial = RenderSettings.Skybox;
        var drawSky = camera.ClearMode == CameraClearMode.Skybox && skyMaterial is not null;
        Raylib.ClearBackground(camera.ClearMode == CameraClearMode.DepthOnly ? Color.Black : camera.ClearColor.WithAlpha(1f).ToNative());

        var aspect = width / (float)height;
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(aspect);
        var frustum = Frustum.FromViewProjection(view * projection);
        var cameraTransform = camera.Transform;
        var eye = cameraTransform.Position;
        CameraMatrices.Begin(view, projection);
        lighting.Gather(registry, eye, frustum);
        DrawOpaque(registry, camera, frustum, eye, overlay: false, stats);
        surfaces.EndPass();
        if (drawSky) sky.Draw(skyMaterial!, eye, stats);
        DrawTransparent(stats);
        surfaces.EndPass();
        particles.Draw(registry, camera, frustum, cameraTransform.Right, cameraTransform.Up, stats);
        Raylib.EndMode3D();
        if (camera.OverlayMask == 0) return;

        // The held item: the same view, its depth in front of the scene's.
        CameraMatrices.Begin(view, Camera.OverlayProjection(projection));
        DrawOpaque(registry, camera, frustum, eye, overlay: true, stats);
        DrawTransparent(stats);
        surfaces.EndPass();
        Raylib.EndMode3D();
    }

    private void DrawOpaque(RenderRegistry registry, Camera camera, Frustum frustum, Vector3 eye, bool overlay, RenderStats stats)
    {
        opaqueCount = 0;
        transparentCount = 0;
        var merged = statics.Drawables;
        for (var i = 0; i < merged.Count; i++)
        {
            var drawable = merged[i];
            if (!Draws(camera, drawable.Layer, overlay) || !frustum.Intersects(drawable.Bounds)) continue;
            Enqueue(new QueuedSurface { Bounds = drawable.Bounds, Static = drawable }, drawable.Material.IsTransparent, eye);
        }
        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh;
            var material = renderer.Material;
            if (mesh is null || material is null || mesh.TriangleCount == 0 || !Draws(camera, renderer.GameObject.Layer, overlay)) continue;
            var bounds = renderer.WorldBounds;
            if (!frustum.Intersects(bounds)) continue;
            Enqueue(new QueuedSurface { Bounds = bounds, Renderer = renderer }, material.IsTransparent, eye);
        }
        opaque.AsSpan(0, opaqueCount).Sort(NearestFirst.Order);
        DrawQueued(opaque, opaqueCount, stats);
    }

    private static bool Draws(Camera camera, int layer, bool overlay) =>
        overlay ? camera.DrawsLayerOver(layer) : camera.DrawsLayerInScene(layer);

    private void DrawTransparent(RenderStats stats)
    {
        if (transparentCount == 0) return;
        transparent.AsSpan(0, transparentCount).Sort(FarthestFirst.Order);
        Rlgl.DisableDepthMask();
        DrawQueued(transparent, transparentCount, stats);
        Rlgl.EnableDepthMask();
    }

    private void DrawQueued(QueuedSurface[] queue, int count, RenderStats stats)
    {
        for (var i = 0; i < count; i++)
        {
            ref var item = ref queue[i];
            if (item.Static is { } drawable)
                surfaces.Draw(drawable.Parts, drawable.Triangles, drawable.Material, Matrix4x4.Identity, item.Bounds, stats);
            else if (item.Renderer is { Mesh: { } mesh, Material: { } material } renderer)
            {
                var gpu = meshes.Get(mesh, frame);
                surfaces.Draw(gpu.Parts, gpu.Triangles, material, renderer.Transform.LocalToWorld, item.Bounds, stats);
            }
            item = default;
        }
    }

    /// <summary>
    /// Queues a surface in view. Opaque ones sort by the distance to the nearest point of their bounds (a room's shell around
    /// the camera comes first, and hides what lies beyond its walls); see-through ones by the distance to their centre.
    /// </summary>
    private void Enqueue(QueuedSurface item, bool isTransparent, Vector3 eye)
    {
        if (isTransparent)
        {
            item.Distance = Vector3.Distance(item.Bounds.Center, eye);
            if (transparentCount == transparent.Length) Array.Resize(ref transparent, transparent.Length * 2);
            transparent[transparentCount++] = item;
            return;
        }
        var outside = Vector3.Max(Vector3.Abs(eye - item.Bounds.Center) - item.Bounds.Extents, Vector3.Zero);
        item.Distance = outside.Length();
        if (opaqueCount == opaque.Length) Array.Resize(ref opaque, opaque.Length * 2);
        opaque[opaqueCount++] = item;
    }

    private void TrackScene(Scene? scene)
    {
        if (ReferenceEquals(scene, drawnScene)) return;
        drawnScene = scene;
        textures.Clear();
        targets.Clear();
        shownAt.Clear();
        offscreen.LetGo();
        sceneChangedFrame = frame;
        sceneChangedFrameForPrograms = frame;
        paintAhead = true;
        compileAhead = true;
    }

    // Every texture the scene's surfaces use, whether in view yet or not: a surface coming into view later
    // would otherwise paint it, and allocate, in the middle of play.
    private void PaintSceneTexturesAhead(RenderRegistry registry)
    {
        paintAhead = false;
        sceneTextures.Clear();
        var merged = statics.Drawables;
        for (var i = 0; i < merged.Count; i++)
            if (merged[i].Material.Texture is { } texture) sceneTextures.Add(texture);
        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].Material?.Texture is { } texture) sceneTextures.Add(texture);
        textures.PaintAhead(sceneTextures);
    }
}
