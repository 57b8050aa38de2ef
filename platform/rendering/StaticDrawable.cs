using NetCafe.Engine.Render;
using RlMesh = Raylib_cs.Mesh;

namespace NetCafe.Platform.Rendering;

/// <summary>One merged static mesh on the GPU, in world space.</summary>
internal sealed record StaticDrawable(Material Material, Bounds Bounds, List<RlMesh> Parts, long Triangles, int Layer);
