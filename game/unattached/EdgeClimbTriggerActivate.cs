using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;

namespace NetCafe.Game.Unattached;

/// <summary>Arms another trigger when anything enters this one.</summary>
public sealed class EdgeClimbTriggerActivate : Component
{
    public BoxCollider? triggerToActivate;

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggerToActivate is not null) triggerToActivate.Enabled = true;
    }
}
