/*
 * Stages the closing shot in Start: the stored keys pick the vehicle, a random number picks the
 * camera, and a routine then waits four seconds before calling LevelCompleteAction on the GamePlay
 * instance current at that time.
 */
using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;

namespace NetCafe.Game.World;

/// <summary>The end-of-level scooter shot: one vehicle, seen from one of four cameras at random; the level completes four seconds later.</summary>
public sealed class CutSceneBike : Component
{
    public SceneObject? Bike1, Bike2, Bike3;
    public SceneObject? Camera1, Camera2, Camera3, Camera4;

    protected override void Start()
    {
        // The first key reading 0 wins; with all three non-zero no branch runs, and the vehicles
        // keep the active state they already had.
        if (PrefStore.GetInt(PrefKeys.Bike1) == 0) Show(true, false, false);
        else if (PrefStore.GetInt(PrefKeys.Bike2) == 0) Show(false, true, false);
        else if (PrefStore.GetInt(PrefKeys.Bike3) == 0) Show(false, false, true);
        var r = GameRandom.Range(0, 4);
        Camera1?.SetActive(r == 0);
        Camera2?.SetActive(r == 1);
        Camera3?.SetActive(r == 2);
        Camera4?.SetActive(r == 3);
        StartRoutine(LevelComplete_Co());
    }

    public IEnumerator LevelComplete_Co()
    {
        yield return Wait.Seconds(4f);
        GamePlay.Instance?.LevelCompleteAction();
    }

    private void Show(bool one, bool two, bool three)
    {
        Bike1?.SetActive(one);
        Bike2?.SetActive(two);
        Bike3?.SetActive(three);
    }
}
