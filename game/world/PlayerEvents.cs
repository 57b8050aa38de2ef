using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>On the player: reaching a level's waypoint completes the level, or starts the shop mini game in level 6.</summary>
public sealed class PlayerEvents : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        var play = GamePlay.Instance;
        if (play is null) return;
        var waypoint = other.GameObject;
        switch (waypoint.Tag)
        {
            case WorldTags.Level1WayPoint1:
            case WorldTags.Level2WayPoint1:
                waypoint.SetActive(false);
                play.LevelCompleteAction();
                break;
            case WorldTags.Level6WayPoint1:
                waypoint.SetActive(false);
                play.Start_Mini_Game();
                break;
        }
    }
}
