/*
 * Draws particles as textured quads through raylib's batch, sharing one gradient texture made in
 * the constructor and freed by Dispose. Draw walks the registered systems, skips particles that
 * are out of view, without size or fully transparent, and queues four corners for each of the
 * rest. SceneRenderer calls it at the end of the scene pass, while the camera matrices are still
 * loaded.
 */
using System.Numerics;
using NetCafe.Engine.Render;
using NetCafe.Platform.Diagnostics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace NetCafe.Platform.Rendering;

/// <summary>Every live particle as a soft round billboard facing the camera, in one batched pass after the surfaces.</summary>
internal sealed class ParticleRenderer : IDisposable
{
    private readonly Texture2D dot;

    public ParticleRenderer()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.1f, Color.White, new Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    public void Draw(RenderRegistry registry, Camera camera, Frustum frustum, Vector3 cameraRight, Vector3 cameraUp, RenderStats stats)
    {
        var systems = registry.ParticleSystems;
        var quads = 0L;
        // Batched vertices are drawn with the state in force when the batch is flushed, so earlier
        // work must go out before the state changes.
        Rlgl.DrawRenderBatchActive();
        // Depth testing stays on, so nearer surfaces still hide particles, but overlapping
        // particles do not cut each other out.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            var particles = system.Particles;
            if (particles.Length == 0 || !camera.DrawsLayerInScene(system.GameObject.Layer)) continue;
            var toWorld = system.SimulationToWorld;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                var center = Vector3.Transform(p.Position, toWorld);
                var half = p.Size * 0.5f;
                if (half <= 0f || !frustum.Intersects(new Bounds(center, new Vector3(half)))) continue;
                var (r, g, b, a) = p.Color.ToBytes();
                if (a == 0) continue;
                var right = cameraRight * half;
                var up = cameraUp * half;
                // May flush a full batch, so it comes before Begin: a quad's four corners must
                // land in one batch.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(dot.Id);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(r, g, b, a);
                Corner(center - right + up, 0f, 0f);
                Corner(center - right - up, 0f, 1f);
                Corner(center + right - up, 1f, 1f);
                Corner(center + right + up, 1f, 0f);
                Rlgl.End();
                quads++;
            }
        }
        Rlgl.SetTexture(0);
        // The quads must be flushed before culling and depth writes come back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        // Each quad is two triangles, so 10 particles count as 20.
        if (quads > 0) stats.AddDraw(quads * 2);
    }

    public void Dispose() => Raylib.UnloadTexture(dot);

    private static void Corner(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
