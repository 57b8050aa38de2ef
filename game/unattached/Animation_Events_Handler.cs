/*
 * Sends one of three truck gate sounds from the current GamePlay instance to WorldSound.Play per
 * call; with no instance, null is passed in place of a sound.
 */
using NetCafe.Engine.Core;
using NetCafe.Game.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Unattached;

/// <summary>The truck gate's animation events voice its three moments.</summary>
public sealed class Animation_Events_Handler : Component
{
    public void SelfSound() => WorldSound.Play(GamePlay.Instance?.Truck_Gate_Missed_Sound);

    public void StartedSound() => WorldSound.Play(GamePlay.Instance?.Truck_Gate_Start_DriveOff);

    public void DoorHitSound() => WorldSound.Play(GamePlay.Instance?.Truck_Gate_Hit_Sound);
}
