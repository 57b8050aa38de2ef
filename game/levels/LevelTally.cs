using System.Numerics;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;

namespace NetCafe.Game.Levels;

/// <summary>
/// A level's count of things done, shown in the HUD as "椅子 2/4": what is counted, how many
/// there are, and how many are done now.
/// </summary>
public sealed record LevelTally(string Noun, int Of, Func<GamePlay, int> Done)
{
    /// <summary>The HUD's box of the count, under the lives where the clock also sits.</summary>
    private const string Box = "TallyUI";

    /// <summary>In a timed level the clock takes the place under the lives: the count goes under the clock.</summary>
    public static void PlaceUnderClock(GamePlay play)
    {
        if (play.TimerUI.Transform.Parent?.Find(Box) is { } tally)
            tally.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(30f, 305f);
    }
}
