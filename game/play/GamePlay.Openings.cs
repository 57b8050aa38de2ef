using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;

namespace NetCafe.Game.Play;

/// <summary>The opening cut-scenes of levels 1 and 2, the held weapon, and the player's reach.</summary>
public sealed partial class GamePlay
{
    public SceneObject WakingUp_CutScene = null!, SkipCutSceneButton1 = null!, SkipCutSceneButton2 = null!;

    /// <summary>The five things the player can hold, in the player in control (see <see cref="PlayerParts"/>).</summary>
    public SceneObject Bat_FPS = null!, Mop_FPS = null!, Chairs_FPS = null!, Nothing_FPS = null!;

    /// <summary>The first-person kit's player and input of the player in control.</summary>
    public FirstPersonPlayer? PlayerController;
    public FirstPersonInput? PlayerInput;

    /// <summary>The held items <see cref="SelectWeapon"/> takes.</summary>
    public const int BatWeapon = 0, MopWeapon = 1, ChairWeapon = 2, EmptyHands = 3, ExtinguisherWeapon = 4;

    /// <summary>Holds exactly the chosen weapon (0 bat, 1 mop, 2 carried chair, 3 empty hands, 4 fire extinguisher) and lets the kit switch to it.</summary>
    public void SelectWeapon(int whichWeapon)
    {
        if (whichWeapon is >= 0 and <= 4)
        {
            SetHasWeapon(Bat_FPS, whichWeapon == 0);
            SetHasWeapon(Mop_FPS, whichWeapon == 1);
            SetHasWeapon(Chairs_FPS, whichWeapon == 2);
            SetHasWeapon(Nothing_FPS, whichWeapon == 3);
            SetHasWeapon(Fire_Extinghser, whichWeapon == 4);
        }
        if (PlayerInput is not null) PlayerInput.ScrollWheel = TouchInput.GetAxis(TouchInput.ScrollAxis) + 1.0f;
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
        // Watched to its end, the dream leaves the same level as a skip, skip buttons gone too.
        EndDream();
    }

    public IEnumerator CutBackFromHome_Co()
    {
        yield return Wait.Seconds(8f);
        ComingBackFromHome_CutScene.SetActive(false);
        ShowHomecomingCamera(false);
        SeatOnLevelScooter();
        ControlsActive(true);
    }

    internal void SetReachDistance(float metres)
    {
        if (PlayerController is not null) PlayerController.ReachDistance = metres;
    }

    private static void SetHasWeapon(SceneObject holder, bool held)
    {
        var weapon = holder.GetComponent<Weapon>();
        if (weapon is not null) weapon.HasWeapon = held;
    }
}
