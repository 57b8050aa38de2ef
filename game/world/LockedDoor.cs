using NetCafe.Engine.Core;
using NetCafe.Game.Hud;

namespace NetCafe.Game.World;

/// <summary>
/// The flat's front door before the key is found: using it says it is locked. The key's pick-up
/// (<see cref="KeyPickUp"/>) gives the door its "Door" tag, and from then on the look-and-use
/// dispatch opens it like any other.
/// </summary>
public sealed class LockedDoor : Component, IUseActivation
{
    public bool Locked = true;

    public void Looked(bool usePressed)
    {
        if (Locked && usePressed) Text_Handler.Instance?.Find_The_MainDoor_Key();
    }

    public void Unlock()
    {
        Locked = false;
        GameObject.Tag = WorldTags.Door;
    }
}
