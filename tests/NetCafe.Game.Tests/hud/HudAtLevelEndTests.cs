/*
 * Ends levels in each way they can end and checks that the play HUD, the held item, the arrows and
 * the ride's pads are gone, both a frame later and once the outcome panel is up; a second test
 * checks that a revive brings them back. End triggers the outcome through the game's own methods.
 * ShownHudParts and Shows then decide what a player could see by walking the HUD tree, so a part
 * added to the HUD later is covered without being listed here.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.Hud;

/// <summary>Once a level is won or lost, nothing of the play HUD is left over the closing shot or the outcome panels.</summary>
public class HudAtLevelEndTests
{
    /// <summary>
    /// How a level is ended; End turns each value into calls on the game.
    /// </summary>
    public enum Outcome { Completed, Killed, TimeOver, LivesLost }

    /// <summary>Each level with a HUD of its own (the ride's pads, a tally, the clock, health, arrows), ended as it ends in play.</summary>
    [Theory]
    [InlineData(1, Outcome.Completed)]
    [InlineData(1, Outcome.LivesLost)]
    [InlineData(3, Outcome.Completed)]
    [InlineData(4, Outcome.Completed)]
    [InlineData(6, Outcome.Completed)]
    [InlineData(7, Outcome.Completed)]
    [InlineData(8, Outcome.Completed)]
    [InlineData(8, Outcome.Killed)]
    [InlineData(9, Outcome.Completed)]
    [InlineData(9, Outcome.TimeOver)]
    public void Nothing_of_the_play_hud_stays_at_the_end_or_on_the_panel(int levelIndex, Outcome outcome)
    {
        using var host = CafeHost.Started(levelIndex);
        // Waits for the task bar, because a HUD that had not come up yet would pass the emptiness
        // checks below without proving anything.
        host.StepUntil(() => ShownHudParts(host).Contains("HUD/TaskBar"), 60 * 15);
        host.StepSeconds(1f);
        var play = CafeHost.Play;
        Assert.Contains("HUD/LivesObject", ShownHudParts(host));
        if (levelIndex == CafeHost.FireLevel) TurnUntilAFireMarkShows(host, play);

        End(play, outcome);
        host.Step();
        Assert.Empty(ShownHudParts(host));
        AssertPlayViewClean(play, "as the level ends");

        // Checks again after the closing shot, since a part could come back when the panel opens.
        host.StepSeconds(2.1f);
        Assert.True(play.LevelComplete.ActiveSelf || play.GameOver.ActiveSelf, "the outcome panel is up");
        Assert.Empty(ShownHudParts(host));
        AssertPlayViewClean(play, "under the outcome panel");
    }

    [Fact]
    public void A_revive_brings_the_hud_the_held_bat_and_the_arrows_back()
    {
        using var host = CafeHost.Started(8);
        host.StepSeconds(2f);
        var play = CafeHost.Play;
        // Kept for its count: after the revive the same number of parts must show, which catches a
        // part that stays hidden as well as one left over.
        var shownBefore = ShownHudParts(host);
        End(play, Outcome.Killed);
        host.StepSeconds(2.1f);

        play.Access();
        host.StepSeconds(1.1f);
        Assert.False(play.LevelOver);
        Assert.Contains("HUD/LivesObject", ShownHudParts(host));
        Assert.Contains("HUD/HealthPanel", ShownHudParts(host));
        Assert.Equal(shownBefore.Count, ShownHudParts(host).Count);
        // The eye is looked up afresh through the controller, since the revive puts a new player
        // in play.
        Assert.True(PlayerEye(play)!.DrawsLayer(FirstPersonRig.HeldItemLayer), "the new player's hands are drawn");
        Assert.Contains(Arrows(play), a => a.ActiveSelf);
    }

    /// <summary>The fire level's marks are HUD the level adds of its own: one is up when the level ends.</summary>
    private static void TurnUntilAFireMarkShows(GameHost host, GamePlay play)
    {
        var look = play.CurrentController!.GetComponentInChildren<FirstPersonLook>()!;
        // Twelve turns of 30 degrees make one full circle, so a mark that depends on the view has
        // a chance to show from each side; the loop stops at the first one.
        for (var turn = 0; turn < 12 && !ShownHudParts(host).Exists(p => p.StartsWith("HUD/FireTo", StringComparison.Ordinal)); turn++)
        {
            look.Yaw += 30f;
            host.Step(2);
        }
        Assert.Contains(ShownHudParts(host), p => p.StartsWith("HUD/FireTo", StringComparison.Ordinal));
    }

    /// <summary>
    /// Takes the path that play would take for each outcome. For LivesLost the count is set to zero
    /// first, so that the failure action finds no lives left.
    /// </summary>
    private static void End(GamePlay play, Outcome outcome)
    {
        switch (outcome)
        {
            case Outcome.Completed: play.LevelCompleteAction(); break;
            case Outcome.Killed: play.PlayerController!.ApplyDamage(1000f); break;
            case Outcome.TimeOver: play.LevelTimeOverAction(); break;
            case Outcome.LivesLost:
                play.Lives = 0;
                play.LevelFailedAction();
                break;
        }
    }

    private static void AssertPlayViewClean(GamePlay play, string when)
    {
        // With no player camera there is no held item to be drawn, so this check is skipped.
        if (PlayerEye(play) is { } eye) Assert.False(eye.DrawsLayer(FirstPersonRig.HeldItemLayer), $"the held item {when}");
        Assert.DoesNotContain(Arrows(play), a => a.ActiveInHierarchy);
        Assert.False(Shows(play.VehicleControlsCanvas), $"the ride's pads {when}");
    }

    private static Camera? PlayerEye(GamePlay play) => play.PlayerController?.View?.GameObject.GetComponent<Camera>();

    /// <summary>
    /// OfType drops null entries as well as casting, so arrows that the current level does not have
    /// are left out.
    /// </summary>
    private static IEnumerable<SceneObject> Arrows(GamePlay play) =>
        new[] { play.Arrow1_Level7, play.Arrow2_Level7, play.Arrow3_Level7, play.Arrow_Level8, play.Arrow1_Level9, play.Arrow2_Level9, play.Arrow3_Level9 }
            .OfType<SceneObject>();

    /// <summary>The HUD's top-level parts of which anything is drawn now.</summary>
    private static List<string> ShownHudParts(GameHost host)
    {
        // Looks at direct children only and gives their paths; anything visible deeper down is
        // reported under its top-level parent.
        var hud = host.Get("HUD").Transform;
        var shown = new List<string>();
        for (var i = 0; i < hud.ChildCount; i++)
            if (Shows(hud.GetChild(i).GameObject)) shown.Add("HUD/" + hud.GetChild(i).GameObject.Name);
        return shown;
    }

    /// <summary>
    /// Tells whether a part or anything below it would be drawn, stopping at the first thing found.
    /// </summary>
    private static bool Shows(SceneObject part)
    {
        // An inactive part or a fully transparent group hides its children too, so the search need
        // not go further down.
        if (!part.ActiveInHierarchy || CanvasGroup.AlphaAt(part) <= 0f) return false;
        // An empty label draws nothing and does not count by itself, but the search goes on to its
        // children: an empty label holding a visible image is still shown.
        if (part.GetComponent<Graphic>() is { Enabled: true } graphic && graphic.EffectiveAlpha > 0f && graphic is not Label { Text.Length: 0 }) return true;
        for (var i = 0; i < part.Transform.ChildCount; i++)
            if (Shows(part.Transform.GetChild(i).GameObject)) return true;
        return false;
    }
}
