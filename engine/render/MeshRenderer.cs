using NetCafe.Engine.Animation;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Render;

/// <summary>
/// Draws a mesh with a material at its object's transform. A <see cref="Static"/> renderer is
/// merged with the other static ones of its material when the scene is drawn; it must not move.
/// Animating its colour gives the renderer a material of its own first, so objects sharing the
/// material keep theirs.
/// </summary>
public sealed class MeshRenderer : Component, IColorTarget, IAlphaTarget
{
    private Mesh? mesh;
    private Material? material;
    private bool isStatic;

    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; StaticChanged(); }
    }

    /// <summary>The material drawn with, possibly shared with other renderers.</summary>
    public Material? Material
    {
        get => material;
        set { material = value; StaticChanged(); }
    }

    /// <summary>The transform version the merged static geometry was last built with.</summary>
    internal int BatchedTransformVersion { get; set; } = -1;

    /// <summary>Kept for scene data; the renderer casts no shadows.</summary>
    public bool CastShadows { get; set; } = true;

    public bool Static
    {
        get => isStatic;
        set
        {
            if (isStatic == value) return;
            // Only a renderer the registry was told of is on one of its lists; one disabled while its
            // scene was built never was, and must not be put there (it would be drawn, disabled).
            var registry = EnableNotified ? RenderRegistry.Current : null;
            registry?.Remove(this);
            isStatic = value;
            registry?.Add(this);
        }
    }

    /// <summary>Box around the mesh in world space (a zero box at the object when there is no mesh).</summary>
    public Bounds WorldBounds => mesh is null
        ? new Bounds(Transform.Position, default)
        : mesh.Bounds.Transform(Transform.LocalToWorld);

    Color IColorTarget.Color
    {
        get => material?.Color ?? Color.White;
        set => GetInstanceMaterial().Color = value;
    }

    float IAlphaTarget.Alpha
    {
        get => material?.Color.A ?? 1f;
        set
        {
            var own = GetInstanceMaterial();
            own.Color = own.Color.WithAlpha(value);
        }
    }

    /// <summary>This renderer's own material, copied from the shared one the first time it is asked for.</summary>
    public Material GetInstanceMaterial()
    {
        if (material is not null && ReferenceEquals(material.InstanceOwner, this)) return material;
        var own = material?.Copy(material.Name + " (Instance)") ?? new Material("Instance");
        own.InstanceOwner = this;
        Material = own;
        return own;
    }

    private void StaticChanged()
    {
        if (isStatic && IsActiveAndEnabled) RenderRegistry.Current?.MarkStaticChanged();
    }
}
