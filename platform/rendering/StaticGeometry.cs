using System.Numerics;
using NetCafe.Engine.Render;
using RlMesh = Raylib_cs.Mesh;

namespace NetCafe.Platform.Rendering;

/// <summary>
/// The scene's static renderers merged per material, per layer (cameras draw by layer) and per area of the floor plan, uploaded
/// once and rebuilt only when the static set changes. Areas keep the merged meshes small
/// enough to be culled when out of view.
/// </summary>
internal sealed class StaticGeometry : IDisposable
{
    /// <summary>Edge of one area of the floor plan, in metres.</summary>
    public const float CellSize = 64f;

    private readonly List<StaticDrawable> drawables = new();
    private int builtVersion = -1;
    private RenderRegistry? builtFor;

    public IReadOnlyList<StaticDrawable> Drawables => drawables;

    /// <summary>Milliseconds the last rebuild took (merge and upload).</summary>
    public double LastBuildMs { get; private set; }

    public void Refresh(RenderRegistry registry)
    {
        if (ReferenceEquals(builtFor, registry) && builtVersion == registry.StaticVersion) return;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        Release();
        builtFor = registry;
        builtVersion = registry.StaticVersion;
        var cells = new Dictionary<(int X, int Z, int Layer), List<MeshRenderer>>();
        foreach (var renderer in registry.StaticRenderers)
        {
            if (renderer.Mesh is null || renderer.Material is null) continue;
            var center = renderer.WorldBounds.Center;
            var key = ((int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize), renderer.GameObject.Layer);
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<MeshRenderer>();
            list.Add(renderer);
        }
        foreach (var (key, list) in cells)
            foreach (var batch in StaticBatchBuilder.Build(list))
            {
                var parts = new List<RlMesh>();
                MeshUploader.Upload(batch.Mesh, parts);
                drawables.Add(new StaticDrawable(batch.Material, batch.Bounds, parts, batch.Mesh.TriangleCount, key.Layer));
            }
        LastBuildMs = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    public void Dispose() => Release();

    private void Release()
    {
        foreach (var drawable in drawables) MeshUploader.Unload(drawable.Parts);
        drawables.Clear();
    }
}
