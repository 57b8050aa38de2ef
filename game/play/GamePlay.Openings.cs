using System.Collections;
using NetCafe.Engine.Core;

namespace NetCafe.Game.Play;

/// <summary>The opening cut-scenes of levels 1 and 2, the held weapon, and the player's reach.</summary>
public sealed partial class GamePlay
{
    public SceneObject WakingUp_CutScene = null!, SkipCutSceneButton1 = null!, SkipCutSceneButton2 = null!;

    /// <summary>The five things the player can hold, in the player in control (see <see cref="PlayerParts"/>).</summary>
    public SceneObject Bat_FPS = null!, Mop_FPS = null!, Chairs_FPS = null!, Nothing_FPS = null!;

    /// <summary>The weapon held now: 0 bat, 1 mop, 2 carried chair, 3 empty hands, 4 fire extinguisher.</summary>
    public int HeldWeapon = 3;

    /// <summary>How far the player reaches to use things, in metres.</summary>
    public float ReachDistance = 2.1f;

    public void SelectWeapon(int whichWeapon)
    {
        if (whichWeapon is < 0 or > 4) return;
        HeldWeapon = whichWeapon;
        Bat_FPS.SetActive(whichWeapon == 0);
        Mop_FPS.SetActive(whichWeapon == 1);
        Chairs_FPS.SetActive(whichWeapon == 2);
        Nothing_FPS.SetActive(whichWeapon == 3);
        Fire_Extinghser.SetActive(whichWeapon == 4);
    }

    public IEnumerator Dreaming_CutScene_Co()
    {
        Old_House.SetActive(false);
        New_House.SetActive(true);
        yield return Wait.Seconds(5f);
        SkipCutSceneButton1.SetActive(true);
        SkipCutSceneButton2.SetActive(true);
        yield return Wait.Seconds(22f);
        Dreaming_CutScene.SetActive(false);
        WakingUp_CutScene.SetActive(true);
        yield return Wait.Seconds(7f);
        WakingUp_CutScene.SetActive(false);
        Old_House.SetActive(true);
        New_House.SetActive(false);
        ControlsActive(true);
    }

    public IEnumerator CutBackFromHome_Co()
    {
        yield return Wait.Seconds(8f);
        ComingBackFromHome_CutScene.SetActive(false);
        ControlsActive(true);
    }

    private void SetReachDistance(float metres) => ReachDistance = metres;
}
