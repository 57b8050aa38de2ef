using NetCafe.Engine.Animation;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;

namespace NetCafe.Game.World;

/// <summary>
/// The request half shared by doors, cabinets and drawers: ask for the open or close clip by the
/// current state; the state itself changes only when the clip reaches its end event.
/// </summary>
public static class DoorToggle
{
    /// <summary>Plays the clip for the state and tells whether it could start.</summary>
    public static bool Request(Component owner, bool isOpen, string closeClip, string openClip, bool logLines)
    {
        if (logLines) Log.Debug(isOpen ? "Door Closed Successfully" : "Door Opened Successfully");
        var animation = owner.GetComponent<Animation>();
        return animation is not null && animation.Play(isOpen ? closeClip : openClip);
    }

    /// <summary>The door sound for the state just requested, when the clip started.</summary>
    public static void Sound(bool started, bool isOpen, AudioSource? close, AudioSource? open)
    {
        if (started) WorldSound.Play(isOpen ? close : open);
    }
}
