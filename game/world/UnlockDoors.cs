using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>From level 5 on a closed door is no longer a coloured one: one second after start it turns white.</summary>
public sealed class UnlockDoors : Component
{
    protected override void Start() => StartRoutine(Door_Setup_C0());

    public IEnumerator Door_Setup_C0()
    {
        yield return Wait.Seconds(1f);
        UnlockDoorForFuture();
    }

    public void UnlockDoorForFuture()
    {
        var play = GamePlay.Instance;
        var door = GetComponent<DoorScript>();
        if (play is null || door is null || play.currentLevelIndex < 4 || door.DoorStatus) return;
        Log.Debug("Door Opened Successfully");
        door.DoorColor = Color.White;
    }
}
