namespace NetCafe.Game.Play;

/// <summary>Level 1: the end of the dream, skipped or watched out.</summary>
public sealed partial class GamePlay
{
    /// <summary>
    /// The skip buttons: every routine of the controller stops and the level goes on as the dream
    /// would have left it: dream and waking-up off, the old cafe back, controls on, buttons gone.
    /// </summary>
    public void Stop_Dreaming_CutScene_Co()
    {
        StopAllRoutines();
        EndDream();
    }

    /// <summary>Where the dream leaves the level, skipped or watched to its end: the player awake in the flat and in control.</summary>
    private void EndDream()
    {
        Dreaming_CutScene.SetActive(false);
        WakingUp_CutScene.SetActive(false);
        Old_House.SetActive(true);
        New_House.SetActive(false);
        SkipCutSceneButton1.SetActive(false);
        SkipCutSceneButton2.SetActive(false);
        ControlsActive(true);
    }
}
