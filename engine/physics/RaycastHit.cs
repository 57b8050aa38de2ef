using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Physics;

/// <summary>What a cast hit: where, the surface normal there, how far along the cast, and what.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;
    public SceneObject SceneObject;
    public Rigidbody? Rigidbody;
}
