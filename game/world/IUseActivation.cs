namespace NetCafe.Game.World;

/// <summary>
/// An object that answers the player looking at it with the use ray, beyond the tag actions
/// (the locked front door, the key): told every frame it is looked at, and whether use is pressed.
/// </summary>
public interface IUseActivation
{
    void Looked(bool usePressed);
}
