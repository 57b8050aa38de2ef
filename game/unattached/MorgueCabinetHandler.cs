using NetCafe.Engine.Core;
using NetCafe.Game.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Unattached;

/// <summary>A drawer: like a cabinet, but its sound plays even when the clip is missing.</summary>
public sealed class MorgueCabinetHandler : Component
{
    public bool DoorStatus;

    public void Cabard_Handler()
    {
        var open = DoorStatus;
        DoorToggle.Request(this, open, "DoorClosed", "DoorOpen", logLines: true);
        var play = GamePlay.Instance;
        WorldSound.Play(open ? play?.Drawer_Close_Sound : play?.Drawer_Open_Sound);
    }

    public void DoorOpen() => DoorStatus = true;

    public void DoorClosed() => DoorStatus = false;
}
