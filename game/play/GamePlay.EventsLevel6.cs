using System.Collections;
using NetCafe.Engine.Core;

namespace NetCafe.Game.Play;

/// <summary>Level 6: the office computer, the shop mini game and the delivery.</summary>
public sealed partial class GamePlay
{
    public SceneObject SittingOnPC_CutScene = null!, MiniGameStart = null!, HorseComingWithBoxes = null!;

    private bool purchased;

    /// <summary>The player reached the office computer: sit down, then the shop opens.</summary>
    public void Start_Mini_Game()
    {
        ControlsActive(false);
        SittingOnPC_CutScene.SetActive(true);
        StartRoutine(Start_Mini_Game_Co());
    }

    public IEnumerator Start_Mini_Game_Co()
    {
        yield return Wait.Seconds(3f);
        ControlsActive(true);
        MiniMap_UI.SetActive(false);
        TouchControlsPanel.SetActive(false);
        Hint_UI.SetActive(false);
        SittingOnPC_CutScene.SetActive(false);
        MiniGameStart.SetActive(true);
    }

    /// <summary>The order was paid; a second payment orders nothing more.</summary>
    public void Purchased_Complete()
    {
        if (purchased) return;
        purchased = true;
        MiniGameStart.SetActive(false);
        HorseComingWithBoxes_Func();
    }

    public void HorseComingWithBoxes_Func()
    {
        Old_House.SetActive(false);
        New_House.SetActive(true);
        HorseComingWithBoxes.SetActive(true);
        StartRoutine(HorseComingWithBoxes_Co());
    }

    public IEnumerator HorseComingWithBoxes_Co()
    {
        ControlsActive(false);
        yield return Wait.Seconds(3f);
        LevelCompleteAction();
        yield return Wait.Seconds(2f);
        HorseComingWithBoxes.SetActive(false);
    }
}
