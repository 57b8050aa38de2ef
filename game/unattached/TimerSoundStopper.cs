using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;

namespace NetCafe.Game.Unattached;

/// <summary>Keeps every sound silent for as long as its object is active.</summary>
public sealed class TimerSoundStopper : Component
{
    protected override void Update() => AudioListener.Volume = 0f;
}
