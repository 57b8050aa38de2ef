using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>
/// A hazard of the street (a cone row, an oil patch): riding into it costs a life, except in the
/// short grace after a respawn.
/// </summary>
public sealed class Hazard : Component
{
    /// <summary>What the rider is told after the respawn, or null for nothing.</summary>
    public string? Line;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != WorldTags.Player || GamePlay.Instance is { InRespawnGrace: true }) return;
        Checkpoint.LoseLife(Line);
    }
}
