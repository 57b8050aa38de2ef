using System.Collections;
using NetCafe.Game.Play;

namespace NetCafe.Game.Levels;

/// <summary>The opening that most levels share: no cut-scene, the controls simply come on.</summary>
public static class LevelOpenings
{
    public static IEnumerator ControlsOn(GamePlay play)
    {
        play.ControlsActive(true);
        yield break;
    }
}
