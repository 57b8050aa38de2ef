using NetCafe.Game.Hud;

namespace NetCafe.Game.Play;

/// <summary>The gameplay scene's statics, put back to their start-up values with the game's.</summary>
public static class PlayStatics
{
    public static void Reset()
    {
        GamePlay.Instance = null;
        GamePlay.Counter = 0;
        Level_N_TaskManager.Instance = null;
        Task_Bar_Handler.Instance = null;
        HintText.Instance = null;
        Text_Handler.Instance = null;
        TimerGame.Instance = null;
    }
}
