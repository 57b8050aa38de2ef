using NetCafe.Engine.Core;
using NetCafe.Game.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Unattached;

/// <summary>The mop animation's events: a wipe forward and a wipe back.</summary>
public sealed class MopSounds : Component
{
    public void MopForward() => WorldSound.Play(GamePlay.Instance?.WiperForward);

    public void MopReverse() => WorldSound.Play(GamePlay.Instance?.WiperBackward);
}
