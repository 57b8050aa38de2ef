/*
 * Asks DoorToggle to move a cabinet door, passing the current DoorStatus and one of two pairs of
 * clip names. The request methods do not write DoorStatus themselves; it changes when DoorOpen or
 * DoorClosed is called.
 */
using NetCafe.Engine.Core;
using NetCafe.Game.World;

namespace NetCafe.Game.Unattached;

/// <summary>A cabinet door, silent; its clips' end events flip <see cref="DoorStatus"/>.</summary>
public sealed class CabardHandler : Component
{
    public bool DoorStatus;

    public void Cabard_Handler() => DoorToggle.Request(this, DoorStatus, "CabardClosed", "CabardOpen", logLines: true);

    public void Cabard_Handler2() => DoorToggle.Request(this, DoorStatus, "CabardClosed1", "CabardOpen1", logLines: true);

    public void DoorOpen() => DoorStatus = true;

    public void DoorClosed() => DoorStatus = false;
}
