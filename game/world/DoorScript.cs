using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using RenderColor = NetCafe.Engine.Render.Color;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;

namespace NetCafe.Game.World;

/// <summary>
/// A room door: the player's use asks for its open or close clip; <see cref="DoorStatus"/> flips
/// only at the clips' end events (<see cref="RoomDoorOpen"/>, <see cref="DoorOpenClosed"/>).
/// </summary>
public sealed class DoorScript : Component
{
    public RenderColor DoorColor = RenderColor.White;
    public string Color = "";
    public bool DoorStatus;

    public void Door_Handler() => Toggle("RoomDoorClosed", "RoomDoorOpen", logLines: true);

    public void Door_Handler2() => Toggle("RoomDoorClosed 1", "RoomDoorOpen 1", logLines: false);

    public void Door_Handler_Theater() => Toggle("RoomDoorClosed Theater", "RoomDoorOpen Theater", logLines: false);

    /// <summary>End event of an opening clip.</summary>
    public void RoomDoorOpen() => DoorStatus = true;

    /// <summary>End event of a closing clip.</summary>
    public void DoorOpenClosed() => DoorStatus = false;

    /// <summary>Names the door's colour and records that a door of that colour was seen; white is the default room.</summary>
    public string GetColorHandle()
    {
        var name = ColorNames.Primary(DoorColor);
        if (name is not null)
        {
            Color = name;
            PrefStore.SetInt(PrefKeys.DoorColor(name), 1);
        }
        else if (ColorNames.IsWhite(DoorColor))
        {
            Color = ColorNames.White;
            Log.Debug("Default Room");
        }
        return Color;
    }

    private void Toggle(string closeClip, string openClip, bool logLines)
    {
        var open = DoorStatus;
        var started = DoorToggle.Request(this, open, closeClip, openClip, logLines);
        var play = GamePlay.Instance;
        DoorToggle.Sound(started, open, play?.Door_Closed_Sound, play?.Door_Open_Sound);
    }
}
