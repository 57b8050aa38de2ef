/*
 * Runs level 3's ending from the switchboard. Lighting_Setup plays the switch sound, shows the
 * cut-scene and takes the controls away, then AllLighting_Co whitens the bulbs, turns on the
 * lights and completes the level.
 */
using System.Collections;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.World;

namespace NetCafe.Game.Play;

/// <summary>Level 3: the switchboard lights the cafe.</summary>
public sealed partial class GamePlay
{
    public SceneObject All_Lights_CutScene = null!;
    public SceneObject[] All_Lights_Level3 = Array.Empty<SceneObject>();
    public SceneObject Bulb1_Level3 = null!, Bulb2_Level3 = null!, Bulb3_Level3 = null!;
    public Material White_Mat_Level3 = null!;
    public AudioSource? MainSwitchBoard;

    /// <summary>
    /// Set before the routine starts, so uses during its 1.5 second wait cannot start a second one
    /// and complete the level twice.
    /// </summary>
    private bool lightsSwitched;

    /// <summary>The player used the switchboard. Held down it is used every frame; only the first use counts.</summary>
    public void Lighting_Setup()
    {
        if (lightsSwitched) return;
        lightsSwitched = true;
        WorldSound.Play(MainSwitchBoard);
        All_Lights_CutScene.SetActive(true);
        ControlsActive(false);
        StartRoutine(AllLighting_Co());
    }

    public IEnumerator AllLighting_Co()
    {
        // Leaves the cut-scene 1.5 seconds on screen before the bulbs change.
        yield return Wait.Seconds(1.5f);
        SetMaterial(Bulb1_Level3, White_Mat_Level3);
        SetMaterial(Bulb2_Level3, White_Mat_Level3);
        SetMaterial(Bulb3_Level3, White_Mat_Level3);
        foreach (var light in All_Lights_Level3) light.SetActive(true);
        LevelCompleteAction();
    }
}
