using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Game.Levels;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>A tutorial trigger of levels 2 and 3: asks the controller for its hint once, then goes away.</summary>
public sealed class TutorialController : Component
{
    public bool isOneTime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != WorldTags.Player) return;
        var play = GamePlay.Instance;
        if (play is null || isOneTime) return;
        var message = LevelTable.Find(play.currentLevelIndex)?.TutorialMessage;
        if (message is null) return;
        play.GameObject.SendMessage(message);
        GameObject.SetActive(false);
        isOneTime = true;
    }
}
