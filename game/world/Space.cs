namespace NetCafe.Game.World;

/// <summary>The axes a motion is applied along: the driven object's own, or the world's.</summary>
public enum Space
{
    Self,
    World,
}
