using System.Numerics;

namespace NetCafe.Engine.Render;

/// <summary>One live particle. <see cref="Position"/> is in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;

    /// <summary>Current size (edge of the billboard, metres).</summary>
    public float Size;

    /// <summary>Current colour.</summary>
    public Color Color;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? MathF.Min(1f, Age / Lifetime) : 1f;
}
