/*
 * Polls the player in control each frame and, when it is a different object from the last one
 * bound, hands it to whichever of the four behaviours Awake found on this enemy.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>Points an enemy's chase and strike at the player in control, again after every respawn.</summary>
public sealed class EnemyTargets : Component
{
    private ChaseTarget? chase;
    private StrikeAtReach? strike;
    private PathFollower? flee;
    private BullyRally? rally;
    private SceneObject? bound;

    protected override void Awake()
    {
        chase = GetComponent<ChaseTarget>();
        strike = GetComponent<StrikeAtReach>();
        flee = GetComponent<PathFollower>();
        rally = GetComponent<BullyRally>();
    }

    protected override void Update()
    {
        var player = GamePlay.Instance?.CurrentController;
        // With no live player the old targets stay and the check simply repeats next frame.
        if (player is null || player.IsDestroyed || ReferenceEquals(player, bound)) return;
        bound = player;
        var controller = player.GetComponent<FirstPersonPlayer>();
        if (chase is not null)
        {
            chase.Target = player.Transform;
            chase.TargetView = controller?.View;
        }
        // Null when the player object has no FirstPersonPlayer, though chase, flee and rally still
        // get its transform.
        if (strike is not null) strike.Target = controller;
        if (flee is not null) flee.Threat = player.Transform;
        if (rally is not null) rally.Player = player.Transform;
    }
}
