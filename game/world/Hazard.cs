using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;

namespace NetCafe.Game.World;

/// <summary>A hazard of the street (a cone row, an oil patch): riding into it costs a life.</summary>
public sealed class Hazard : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == WorldTags.Player) Checkpoint.LoseLife();
    }
}
