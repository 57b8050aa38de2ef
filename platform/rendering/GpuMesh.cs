using RlMesh = Raylib_cs.Mesh;

namespace NetCafe.Platform.Rendering;

/// <summary>One mesh's GPU parts and the version they were uploaded from.</summary>
internal sealed class GpuMesh
{
    public readonly List<RlMesh> Parts = new();
    public int Version = -1;
    public long Triangles;
    public long LastUsedFrame;
}
