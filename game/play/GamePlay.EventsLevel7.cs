using System.Collections;
using NetCafe.Engine.Core;

namespace NetCafe.Game.Play;

/// <summary>Level 7: the customer's computer starts and the customers come in.</summary>
public sealed partial class GamePlay
{
    public SceneObject UserComingIn_CutScene = null!;
    public SceneObject Arrow1_Level7 = null!, Arrow2_Level7 = null!, Arrow3_Level7 = null!;

    private bool customerComing;

    /// <summary>The player pressed the tower's power button. Held down it is pressed every frame; only the first counts.</summary>
    public void UserComingIn()
    {
        if (customerComing) return;
        customerComing = true;
        StartRoutine(UserComingIn_Co());
        ControlsActive(false);
        Door_1_Level7.SetActive(false);
        Door_2_Level7.SetActive(false);
        UserComingIn_CutScene.SetActive(true);
        Arrow1_Level7.SetActive(false);
        Arrow2_Level7.SetActive(false);
        Arrow3_Level7.SetActive(false);
        SetMaterial(Level7_MonitorScreen1, GameScreen1_Mat);
        SetMaterial(Level7_MonitorScreen3, GameScreen1_Mat);
        SetMaterial(Level7_MonitorScreen2, GameScreen2_Mat);
    }

    public IEnumerator UserComingIn_Co()
    {
        yield return Wait.Seconds(3f);
        LevelCompleteAction();
        yield return Wait.Seconds(2f);
        UserComingIn_CutScene.SetActive(false);
    }
}
