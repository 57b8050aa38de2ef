/*
 * Checks when the HUD may be seen: not during the opening dream, the seated close-up or the fire's
 * cut-scene, and at a level's start only with that level's own number and a filled objective. The
 * tests step a headless level and ask the host which HUD paths are visible. The cut-scene checks
 * look before and after a set wait, while the level-start test looks at each frame.
 */
using NetCafe.Engine.Ui;
using NetCafe.Engine.Host;
using NetCafe.Game.Play;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.Hud;

/// <summary>The HUD stays off cut-scenes and close-ups, and never shows another level's number or an empty objective.</summary>
public class HudDuringCutSceneTests
{
    private static readonly string[] PlayHud = ["HUD/LevelNumber", "HUD/LivesObject", "HUD/TaskBar", "HUD/PauseButton", "HUD/Hint_UI"];

    /// <summary>
    /// One visible part is enough to make this true, so asserting it false means that the whole
    /// list is hidden.
    /// </summary>
    private static bool AnyShown(GameHost host) => PlayHud.Any(host.IsVisible);

    [Fact]
    public void The_dream_shows_its_skip_button_and_no_hud_until_it_is_skipped()
    {
        using var host = CafeHost.Open(0);
        host.StepSeconds(6f);
        Assert.True(host.IsVisible("HUD/SkipCutSceneButton1"));
        Assert.False(AnyShown(host), "the HUD over the dream's letterbox");
        // Both skips are shown, and the player sees them as one button.
        var one = host.Get("HUD/SkipCutSceneButton1").GetComponent<RectTransform>()!;
        var two = host.Get("HUD/SkipCutSceneButton2").GetComponent<RectTransform>()!;
        Assert.Equal((one.AnchorMin, one.AnchoredPosition, one.SizeDelta), (two.AnchorMin, two.AnchoredPosition, two.SizeDelta));
        Assert.Equal(host.TextOf("HUD/SkipCutSceneButton1/Text"), host.TextOf("HUD/SkipCutSceneButton2/Text"));

        Assert.True(host.Click("HUD/SkipCutSceneButton1"));
        // Leaves time for the skip to finish and the level to bring up its HUD.
        host.StepSeconds(2.5f);
        Assert.True(host.IsVisible("HUD/LevelNumber"));
        Assert.True(host.IsVisible("HUD/LivesObject"));
    }

    [Fact]
    public void The_seated_close_up_hides_the_hud_until_the_shop_opens()
    {
        using var host = CafeHost.Started(5);
        host.StepSeconds(2f);
        // Shows that the HUD was up before the close-up, so its absence afterwards is the
        // close-up's doing.
        Assert.True(host.IsVisible("HUD/LivesObject"));

        CafeHost.Play.Start_Mini_Game();
        host.Step();
        Assert.False(AnyShown(host), "the HUD over the close-up");
        // By 3.1 seconds the close-up must be over and the HUD back.
        host.StepSeconds(3.1f);
        Assert.True(host.IsVisible("HUD/LivesObject"));
    }

    /// <summary>Every frame of each level's first seconds: whatever of the HUD is seen is this level's.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    public void A_level_start_never_shows_another_levels_number_or_an_empty_objective(int levelIndex)
    {
        // Open is used and not Started, so the frames before the player is placed are checked too.
        using var host = CafeHost.Open(levelIndex);
        // Indices count from zero and shown numbers from one: index 1 must read the prefix
        // followed by 2.
        var own = Level_N_TaskManager.LevelNumberPrefix + (levelIndex + 1);
        var seenPlayable = false;
        // Checking 600 single frames catches a wrong text that flashes up for just one of them.
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            host.Step();
            if (host.IsVisible("HUD/LevelNumber")) Assert.Equal(own, host.TextOf("HUD/LevelNumber"));
            if (host.IsVisible("HUD/TaskBar")) Assert.NotEqual("", host.TextOf("HUD/TaskBar/TaskText"));
            if (levelIndex == GamePlay.LastLevelIndex && CafeHost.Play.FireAI_CutScene.ActiveSelf) Assert.False(AnyShown(host), $"frame {frame}: the HUD over the fire's cut-scene");
            // Remembers whether the number was ever visible; without it, a HUD that never came up
            // would pass the checks above.
            seenPlayable |= host.IsVisible("HUD/LevelNumber");
        }
        Assert.True(seenPlayable, "the level's HUD comes up once it is playable");
    }
}
