using Mesh = NetCafe.Engine.Render.Mesh;

namespace NetCafe.Platform.Rendering;

/// <summary>GPU copies of the meshes drawn one by one, uploaded once per mesh version.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<Mesh, GpuMesh> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = new();

    public int Count => entries.Count;

    /// <summary>Uploads made since start (re-uploads after a change included).</summary>
    public int Uploads { get; private set; }

    public GpuMesh Get(Mesh mesh, long frame)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new GpuMesh();
            entries.Add(mesh, entry);
        }
        if (entry.Version != mesh.Version)
        {
            MeshUploader.Unload(entry.Parts);
            MeshUploader.Upload(mesh, entry.Parts);
            entry.Version = mesh.Version;
            entry.Triangles = mesh.TriangleCount;
            Uploads++;
        }
        entry.LastUsedFrame = frame;
        return entry;
    }

    /// <summary>Frees meshes not drawn since <paramref name="frame"/> (the previous scene's).</summary>
    public void ReleaseUnusedSince(long frame)
    {
        foreach (var pair in entries)
            if (pair.Value.LastUsedFrame < frame) stale.Add(pair.Key);
        foreach (var mesh in stale)
        {
            MeshUploader.Unload(entries[mesh].Parts);
            entries.Remove(mesh);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) MeshUploader.Unload(entry.Parts);
        entries.Clear();
    }
}
