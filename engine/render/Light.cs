using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Render;

/// <summary>A directional or point light.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The way a directional light shines: the object's forward axis.</summary>
    public Vector3 Direction => Transform.Forward;
}
