using System.Numerics;

namespace NetCafe.Game.World;

/// <summary>A velocity and the axes it is applied along; a new one is zero, along the object's own axes.</summary>
public sealed class Vector3andSpace
{
    public Vector3 value;
    public Space space = Space.Self;
}
